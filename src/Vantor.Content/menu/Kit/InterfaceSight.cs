namespace Vantor.Content.Menu;

/// <summary>What of the interface a player sees: where a thing lies on screen, how opaque it is, and which scrim hides it.</summary>
public static class InterfaceSight
{
    /// <summary>Below this opacity a thing is not seen.</summary>
    public const float VisibleAlpha = 0.1f;

    private const float ScrimShare = 0.95f;

    /// <summary>
    /// The nearest scrim, a collider that fills the screen and dims it, as a popup's does: the rank of the camera that
    /// sees it, and the depth behind which nothing is seen. An invisible hotspot, such as a turntable's or "tap to skip",
    /// takes presses but hides nothing.
    /// </summary>
    public static (int Rank, float Depth)? NearestScrim(List<Camera> cameras, List<BoxCollider> colliders)
    {
        (int Rank, float Depth)? top = null;
        BoxCollider.CollectEnabled(colliders);
        foreach (BoxCollider collider in colliders)
        {
            int rank = LastSeeing(cameras, collider.Owner);
            if (!collider.IsActiveAndEnabled || rank < 0
                || collider.Owner.Get<SpriteRenderer>() is not { IsActiveAndEnabled: true } scrim
                || scrim.Color.A * Opacity(scrim.Owner) < VisibleAlpha)
                continue;
            Rect screen = cameras[rank].PixelRect;
            Rect covered = Intersection(OnScreen(cameras[rank], collider.WorldBounds), screen);
            float depth = collider.WorldBounds.Center.Z;
            if (covered.Width * covered.Height >= ScrimShare * screen.Width * screen.Height
                && (top is not { } found || rank > found.Rank || (rank == found.Rank && depth < found.Depth)))
                top = (rank, depth);
        }

        return top;
    }

    /// <summary>The rank of the last of the cameras that sees the object's layer; -1 when none does.</summary>
    public static int LastSeeing(List<Camera> cameras, SceneObject owner)
    {
        for (int rank = cameras.Count - 1; rank >= 0; rank--)
        {
            if ((cameras[rank].Sees & owner.Layer) != 0)
                return rank;
        }

        return -1;
    }

    /// <summary>
    /// What a notice that comes by itself leaves clear, whatever lies under it: a text with words, a button's face, or a
    /// picture that shows the player something. Panels, glass and the ground of a screen are not among them.
    /// </summary>
    public static bool Tells(FlatRenderer drawn) => drawn switch
    {
        TextRenderer text => !string.IsNullOrWhiteSpace(text.Text),
        SpriteRenderer picture => IsButtonFace(picture) || IsTellingPicture(picture),
        _ => false,
    };

    /// <summary>The face of a button that takes presses now.</summary>
    public static bool IsButtonFace(SpriteRenderer face) =>
        face.Sprite is not null && face.Owner.Get<Touchable>() is { IsActiveAndEnabled: true }
        && face.Owner.Get<BoxCollider>() is { IsActiveAndEnabled: true };

    /// <summary>An icon, a portrait, a pack, a card, a bar or any other picture of the kit that is not a screen's ground.</summary>
    public static bool IsTellingPicture(SpriteRenderer picture) =>
        picture.Sprite is not null && picture.Owner.Get<TellingPicture>() is not null;

    /// <summary>The object's own opacity times its parents'.</summary>
    public static float Opacity(SceneObject owner)
    {
        float opacity = 1;
        for (SceneObject? level = owner; level is not null; level = level.Parent)
            opacity *= level.Opacity;
        return opacity;
    }

    /// <summary>In the screen's pixels.</summary>
    public static Rect OnScreen(Camera camera, Bounds bounds)
    {
        Vector2 a = camera.WorldToScreen(bounds.Min).AsVector2(), b = camera.WorldToScreen(bounds.Max).AsVector2();
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    public static Rect Intersection(Rect a, Rect b)
    {
        Vector2 min = Vector2.Max(a.Min, b.Min), max = Vector2.Min(a.Max, b.Max);
        return Rect.Between(min, Vector2.Max(min, max));
    }
}
