namespace Vantor.Game.RaceScene;

/// <summary>Replaces the scene's sun by a fresh copy at the top of the scene.</summary>
public sealed class SunRestart : Component
{
    public SceneObject? sun;

    protected override void OnEnable()
    {
        if (!sun.Exists())
        {
            return;
        }

        var copy = new SceneObject(sun.Name) { Position = sun.Position, Rotation = sun.Rotation };
        if (sun.Get<Light>() is { } light)
        {
            copy.Add(new Light { Color = light.Color, Shadows = light.Shadows });
        }

        sun.Destroy();
    }
}
