namespace Vantor.Content.RaceScene;

/// <summary>Does something once, as the player passes a share of the track.</summary>
internal sealed class ProgressCue(RaceControl control, float progress, Action action) : Component
{
    protected override void OnUpdate()
    {
        if (control.player.progress >= progress)
        {
            Enabled = false;
            action();
        }
    }
}
