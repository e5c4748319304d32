namespace Vantor.Game.RaceScene;

/// <summary>The flourish at the finish line: a picture that swells and fades.</summary>
public sealed class FinishDisplay : Component
{
    public Template finishDisplay = null!;
    public float time = 1;
    public float scaleFactor = 2;

    public void Play()
    {
        Owner.SetActive(true);
        SceneObject flourish = finishDisplay.Spawn(Owner);
        flourish.TweenScale(flourish.LocalScale * scaleFactor, time);
        flourish.TweenOpacity(0, time).Eased(Ease.InQuad);
    }
}
