using Vantor.Content.Menu;

namespace Vantor.Tools.Screenshots;

/// <summary>
/// Finds texts drawn over other texts or over buttons that they are not on, texts, buttons or pictures that show something
/// that an overlay of a later camera (a notice) covers, and texts or buttons cut by the screen's edge. Only what the
/// interface cameras show in front of the nearest full-screen blocker counts: a popup's scrim hides the rest, and so does
/// a camera that clears the picture.
/// </summary>
public static class LayoutProblems
{
    // A text's measured box holds the font's whole ascent and descent, so rows set close together touch by a little.
    private const float OverlapUnits = 3;
    private const float EdgeUnits = 1;

    // A tint at full alpha, which a colour's bytes may round to a hair below 1.
    private const float SolidAlpha = 0.999f;

    public static IEnumerable<string> OnScreen()
    {
        List<Camera> cameras = [];
        Camera.CollectEnabled(cameras);
        cameras.RemoveAll(camera => !camera.IsOrthographic || camera.Target is not null);
        List<FlatRenderer> drawn = Stage.FindComponents<FlatRenderer>();
        List<Shown> shown = [.. Texts(drawn, cameras), .. Buttons(drawn, cameras)];
        List<Shown> seen = [.. Pictures(drawn, cameras)];
        (int Rank, float Depth)? cover = InterfaceSight.NearestScrim(cameras, []);
        int cleared = cameras.FindLastIndex(camera => camera.Background is not null);
        bool IsHidden(Shown item) => item.Order.Rank < cleared || (cover is { } top && item.IsUnder(top));
        seen.RemoveAll(IsHidden);
        List<Shown> pictures = seen.FindAll(picture => picture.IsSolid);

        // What an overlay's solid picture hides is what it covers, and is told as such.
        bool IsCovered(Shown item) => IsHidden(item)
            || pictures.Exists(picture => picture.Order.Rank == item.Order.Rank && picture.Hides(item));
        shown.RemoveAll(IsCovered);
        List<Shown> telling = [.. TellingPictures(drawn, cameras)];
        telling.RemoveAll(IsCovered);
        return [.. Overlaps(shown, pictures), .. UnderOverlays([.. shown, .. telling], seen), .. OutsideTheScreen(shown, cameras)];
    }

    private static IEnumerable<Shown> Texts(List<FlatRenderer> drawn, List<Camera> cameras) =>
        from label in drawn.OfType<TextRenderer>()
        where label.IsActiveAndEnabled && !string.IsNullOrWhiteSpace(label.Text)
        let shown = Place(label, drawn, cameras, $"\"{label.Text}\"")
        where shown is not null
        select shown with { IsText = true };

    /// <summary>Buttons with a face: an invisible hotspot, such as "tap anywhere", covers texts on purpose.</summary>
    private static IEnumerable<Shown> Buttons(List<FlatRenderer> drawn, List<Camera> cameras) =>
        from button in Stage.FindComponents<Touchable>()
        let face = button.Owner.Get<SpriteRenderer>()
        where face is { IsActiveAndEnabled: true } && InterfaceSight.IsButtonFace(face)
        let shown = Place(face, drawn, cameras, "the button")
        where shown is not null
        select shown;

    /// <summary>The icons, portraits, packs, cards and other pictures that show the player something, which no overlay covers.</summary>
    private static IEnumerable<Shown> TellingPictures(List<FlatRenderer> drawn, List<Camera> cameras) =>
        from picture in drawn.OfType<SpriteRenderer>()
        where picture.IsActiveAndEnabled && !InterfaceSight.IsButtonFace(picture) && InterfaceSight.IsTellingPicture(picture)
        let shown = Place(picture, drawn, cameras, $"the picture {picture.Sprite!.Name}")
        where shown is not null
        select shown;

    /// <summary>
    /// Every picture that shows. Only a solid one, whose art and tint let nothing through, may hide on purpose what lies
    /// wholly under it, such as a caption under a slab: under glass, what it covers still shows.
    /// </summary>
    private static IEnumerable<Shown> Pictures(List<FlatRenderer> drawn, List<Camera> cameras) =>
        from picture in drawn.OfType<SpriteRenderer>()
        where picture.IsActiveAndEnabled && picture.Sprite is not null
        let shown = Place(picture, drawn, cameras, "the picture")
        where shown is not null
        select shown with
        {
            IsSolid = picture.Sprite!.IsOpaque && picture.Color.A * InterfaceSight.Opacity(picture.Owner) >= SolidAlpha,
        };

    private static Shown? Place(FlatRenderer renderer, List<FlatRenderer> drawn, List<Camera> cameras, string what)
    {
        int rank = cameras.FindLastIndex(camera => (camera.Sees & renderer.Owner.Layer) != 0);
        if (rank < 0 || renderer.Color.A * InterfaceSight.Opacity(renderer.Owner) < InterfaceSight.VisibleAlpha)
        {
            return null;
        }

        Camera camera = cameras[rank];
        Bounds bounds = renderer.WorldBounds;
        Rect area = InterfaceSight.OnScreen(camera, bounds);
        if (renderer.Owner.GetInParent<ClipArea>() is { } clip)
        {
            area = InterfaceSight.Intersection(area, InterfaceSight.OnScreen(camera, new Bounds(new Vector3(clip.Center, 0), new Vector3(clip.Size, 0))
                .Transformed(clip.Owner.WorldMatrix)));
        }

        // What lies wholly off the screen, such as a drawer parked beside it, is not shown at all.
        Rect seen = InterfaceSight.Intersection(area, camera.PixelRect);
        float unit = camera.PixelRect.Height / (2 * camera.OrthographicSize);
        var order = new DrawOrder(rank, renderer.SortingOrder, bounds.Center.Z, drawn.IndexOf(renderer));
        return seen.Width > 0 && seen.Height > 0 ? new Shown(renderer.Owner, what, area, unit, order) : null;
    }

    /// <summary>
    /// Each text that overlaps another text or a button, unless one of the two sits on a solid plate of its own, such as a
    /// hint's bubble, which covers what lies under it.
    /// </summary>
    private static IEnumerable<string> Overlaps(List<Shown> shown, List<Shown> pictures)
    {
        for (int i = 0; i < shown.Count; i++)
        {
            for (int j = 0; j < shown.Count; j++)
            {
                Shown text = shown[i], other = shown[j];
                bool isPair = text.IsText && (other.IsText ? j > i : !text.Owner.IsWithin(other.Owner));
                if (isPair && text.Overlaps(other) && !IsOnPlate(text, other, pictures) && !IsOnPlate(other, text, pictures))
                {
                    yield return $"overlaps {other.What} at {other.Owner.Path}: {text.What} at {text.Owner.Path}";
                }
            }
        }
    }

    /// <summary>
    /// Each text, button or picture that shows something, of a screen, that a picture of a later camera, such as a notice's
    /// panel, lies over. The buttons that a developer's host draws over every screen are meant to lie there, and no player
    /// sees them.
    /// </summary>
    private static IEnumerable<string> UnderOverlays(List<Shown> shown, List<Shown> pictures) =>
        from overlay in pictures
        where overlay.Owner.Layer != Layers.Debug
        from item in shown
        where item.Order.Rank < overlay.Order.Rank && overlay.Overlaps(item)
        select $"covered by an overlay's picture at {overlay.Owner.Path}: {item.What} at {item.Owner.Path}";

    private static bool IsOnPlate(Shown top, Shown under, List<Shown> pictures) =>
        pictures.Exists(plate => plate.Covers(top) && under.Order.IsBefore(plate.Order) && plate.Order.IsBefore(top.Order));

    private static IEnumerable<string> OutsideTheScreen(List<Shown> shown, List<Camera> cameras) =>
        from item in shown
        let screen = cameras[item.Order.Rank].PixelRect
        let edge = EdgeUnits * item.Unit
        where item.Area.X < screen.X - edge || item.Area.Y < screen.Y - edge
            || item.Area.Max.X > screen.Max.X + edge || item.Area.Max.Y > screen.Max.Y + edge
        select $"outside the screen: {item.What} at {item.Owner.Path}";

    /// <param name="Unit">Pixels in one of the interface's 768 units.</param>
    private sealed record Shown(SceneObject Owner, string What, Rect Area, float Unit, DrawOrder Order)
    {
        public bool IsText { get; init; }

        public bool IsSolid { get; init; }

        public bool IsUnder((int Rank, float Depth) cover) =>
            Order.Rank < cover.Rank || (Order.Rank == cover.Rank && Order.Depth > cover.Depth);

        public bool Overlaps(Shown other)
        {
            Rect common = InterfaceSight.Intersection(Area, other.Area);
            float least = OverlapUnits * Unit;
            return common.Width > least && common.Height > least;
        }

        public bool Hides(Shown other) => other.Order.IsBefore(Order) && Covers(other);

        public bool Covers(Shown other)
        {
            Rect common = InterfaceSight.Intersection(Area, other.Area);
            float edge = EdgeUnits * Unit;
            return common.Width >= other.Area.Width - edge && common.Height >= other.Area.Height - edge;
        }
    }

    /// <summary>Where a renderer comes in its cameras' drawing: by camera, sorting order, from far to near, then as built.</summary>
    /// <param name="Depth">Larger is further from the camera.</param>
    private readonly record struct DrawOrder(int Rank, int SortingOrder, float Depth, int Index)
    {
        public bool IsBefore(DrawOrder other) =>
            (Rank, SortingOrder, -MathF.Round(Depth, 2), Index).CompareTo(
                (other.Rank, other.SortingOrder, -MathF.Round(other.Depth, 2), other.Index)) < 0;
    }
}
