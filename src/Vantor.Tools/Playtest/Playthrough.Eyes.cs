namespace Vantor.Tools.Playtest;

public sealed partial class Playthrough
{
    private static readonly Vector3[] AimPoints =
        [new(0, 0, 0), new(-0.7f, 0, 0), new(0.7f, 0, 0), new(0, -0.7f, 0), new(0, 0.7f, 0)];

    private readonly List<Camera> cameras = [];

    /// <summary>The texts that are switched on and in some camera's view, covered or not.</summary>
    public List<TextRenderer> Labels =>
        Stage.FindComponents<TextRenderer>().FindAll(label =>
            label.Enabled && label.Text != "" && CameraOf(label.Owner, label.WorldBounds.Center) is not null);

    public List<string> Texts => Labels.ConvertAll(label => label.Text);

    /// <summary>Every object that a click could reach now, with the pixel to click.</summary>
    public List<(SceneObject Target, Vector2 Pixel)> Targets =>
        [.. from collider in Stage.FindComponents<BoxCollider>()
            let pixel = PixelOf(collider)
            where pixel is not null
            select (collider.Owner, pixel.Value)];

    // A race has no menu, and a system dialog does not ask it.
    private static bool IsInputBlocked =>
        MenuControl.instance.Exists() && !MenuControl.InputEnabled && SystemDialog.Current is null;

    public bool Shows(string text) => Texts.Exists(shown => shown.Contains(text, StringComparison.OrdinalIgnoreCase));

    /// <summary>The active object of that name; see <see cref="Tap(string)"/>.</summary>
    public SceneObject? Find(string name) => Named(name).FirstOrDefault();

    /// <summary>An exception that says what the player sees.</summary>
    public PlaythroughException Stuck(string why) => new($"""
        {why} in the scene {Stage.ActiveScene.Name}{(IsInputBlocked ? " (menu input is blocked)" : "")}.
        Within reach: {string.Join(", ", Targets.Select(found => $"{found.Target.Parent?.Name}/{found.Target.Name}"))}
        On screen: {string.Join(" | ", Texts)}
        Logged: {string.Join(" | ", Problems.TakeLast(5))}
        """);

    private static IEnumerable<SceneObject> Named(string name)
    {
        string[] names = name.Split('/');
        return Stage.Objects().Where(found => found.Name == names[^1] && HasAncestors(found, names.AsSpan(..^1)));
    }

    private static bool HasAncestors(SceneObject found, ReadOnlySpan<string> names) =>
        names.IsEmpty || (found.Parent is { } parent && HasAncestors(parent, parent.Name == names[^1] ? names[..^1] : names));

    /// <summary>
    /// A pixel at which a click now reaches one of them. Where a click was just answered, what came under it since is out
    /// of reach until the double-click time has passed, as the game takes such a click for the second of a double click.
    /// </summary>
    private Vector2? Reach(IEnumerable<SceneObject> candidates) => IsInputBlocked
        ? null
        : candidates.SelectMany(found => found.GetAllInChildren<BoxCollider>())
            .Select(collider => PixelOf(collider) is { } pixel && !IsSecondClick(collider, pixel) ? pixel : (Vector2?)null)
            .FirstOrDefault(pixel => pixel is not null);

    private static bool IsSecondClick(BoxCollider collider, Vector2 pixel) =>
        ((Component?)collider.Owner.Get<Touchable>() ?? collider.Owner.Get<MultiTouchable>()) is { } target
        && MenuAnswer.IsSecondClickOnAnother(target, pixel);

    /// <summary>A pixel at which the same ray as a player's finds this collider first.</summary>
    private Vector2? PixelOf(BoxCollider collider)
    {
        foreach (Vector3 aim in AimPoints)
        {
            Vector3 point = collider.Owner.ToWorld(collider.Center + collider.Size * aim / 2);
            if (CameraOf(collider.Owner, point) is { } camera)
            {
                Vector2 pixel = camera.WorldToScreen(point).AsVector2();
                if (Colliders.Raycast(camera.ScreenToRay(pixel), out RayHit hit, layers: camera.Sees) && hit.Collider == collider)
                {
                    return pixel;
                }
            }
        }

        return null;
    }

    private Camera? CameraOf(SceneObject shown, Vector3 point)
    {
        Camera.CollectEnabled(cameras);
        return cameras.FindLast(camera => camera.Target is null && (camera.Sees & shown.Layer) != 0
            && camera.WorldToViewport(point) is { X: > 0 and < 1, Y: > 0 and < 1, Z: >= 0 });
    }
}
