namespace Vantor.Game.Menu;

/// <summary>Flashes the race display, if the scene has one, whenever this object is shown.</summary>
public sealed class FlashOnEnable : Component
{
    public float time = 0.5f;

    protected override void OnEnable() => RaceUI.instance?.Flash(time);
}
