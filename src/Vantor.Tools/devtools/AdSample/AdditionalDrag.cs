namespace Vantor.Tools.DevTools;

/// <summary>A further touch area for the player's paddle.</summary>
public sealed class AdditionalDrag : Component
{
    public PlayerControls playerControls = null!;

    protected override void OnUpdate() => playerControls.FollowTouches();
}
