namespace Vantor.Game.Career;

/// <summary>The place for a picture and name of the car that a race asks for.</summary>
public sealed class RaceRequirementDisplay : Component
{
    public SpriteRenderer? pic;
    public TextRenderer? carNameDisplay;

    public void SetActive(bool active) => Owner.SetActive(active);
}
