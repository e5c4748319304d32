namespace Vantor.Content.Menu;

/// <summary>
/// Where on screen, in pixels, the player sees a button, a text or a picture that shows something, and, over a popup's
/// scrim, any of the popup's art: what a notice that comes by itself must leave clear. Only what lies in front of the
/// nearest full-screen blocker counts.
/// </summary>
internal sealed class ScreenControls
{
    private const float ScrimShare = 0.95f;

    private readonly List<Camera> cameras = [];
    private readonly List<FlatRenderer> drawn = [];
    private readonly List<BoxCollider> colliders = [];

    /// <summary>Fills the list with what the cameras drawn before that order show, but for what lies within the notice.</summary>
    public void Collect(List<Rect> taken, float beforeOrder, SceneObject notice)
    {
        taken.Clear();
        Camera.CollectEnabled(cameras);
        for (int rank = cameras.Count - 1; rank >= 0; rank--)
        {
            Camera camera = cameras[rank];
            if (!camera.IsOrthographic || camera.Target is not null || camera.Order >= beforeOrder)
                cameras.RemoveAt(rank);
        }

        int cleared = cameras.FindLastIndex(static camera => camera.Background is not null);
        (int Rank, float Depth)? cover = InterfaceSight.NearestScrim(cameras, colliders);

        // Read every frame while a notice is up, so it makes no garbage.
        Renderer.CollectEnabled(drawn);
        foreach (FlatRenderer shown in drawn)
        {
            if (!shown.Owner.IsWithin(notice) && IsControl(shown, cover is not null) && Seen(shown) is { } seen && seen.Rank >= cleared
                && (cover is not { } top || IsInFront(seen.Rank, shown.WorldBounds.Center.Z, top)))
            {
                taken.Add(seen.Area);
            }
        }
    }

    private static bool IsInFront(int rank, float depth, (int Rank, float Depth) cover) =>
        rank > cover.Rank || (rank == cover.Rank && depth <= cover.Depth);

    /// <summary>A text, a button's face, a picture that shows something, or, over a scrim, any picture but the scrim.</summary>
    private bool IsControl(FlatRenderer drawn, bool isOverScrim)
    {
        if (!drawn.IsActiveAndEnabled || drawn.Color.A * InterfaceSight.Opacity(drawn.Owner) < InterfaceSight.VisibleAlpha)
            return false;
        if (InterfaceSight.Tells(drawn))
            return true;
        return isOverScrim && drawn is SpriteRenderer { Sprite: not null } && Seen(drawn) is { } seen
            && seen.Area.Width * seen.Area.Height < ScrimShare * Screen.Width * Screen.Height;
    }

    private (int Rank, Rect Area)? Seen(FlatRenderer drawn)
    {
        int rank = InterfaceSight.LastSeeing(cameras, drawn.Owner);
        return rank < 0 ? null : (rank, InterfaceSight.OnScreen(cameras[rank], drawn.WorldBounds));
    }
}
