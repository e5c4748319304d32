/*
 * Keeps a pool of plates, labels and colliders and hands them out in call order, so a widget is
 * known only by its place in the frame. OnUpdate records where a press began, the Gui calls then
 * test that point and show their widgets, and OnLateUpdate hides the leftovers and restarts the
 * counters.
 */
namespace Vantor.Engine.Immediate;

/// <summary>
/// Shows the <see cref="Gui"/>'s widgets over everything else, with objects that it reuses from frame to frame.
/// </summary>
internal sealed class GuiCanvas : Component
{
    private const float Gap = 3;
    private const float Padding = 10;

    private readonly List<(SpriteRenderer Plate, TextRenderer Label, BoxCollider Collider)> widgets = [];
    private Camera camera = null!;
    /// <summary>
    /// Outlives the touch, so WasPressedIn also asks for a finger; one that has just ended is still
    /// listed, which lets a button see its click end.
    /// </summary>
    private Vector2? pressedAt;
    private int shown;
    private int stacked;

    /// <summary>
    /// Touches measure y from the lower edge, areas from the upper: on a screen 720 high, y 700
    /// becomes 20.
    /// </summary>
    public static Vector2 Pointer => Touches.PointerPosition with { Y = Screen.Height - Touches.PointerPosition.Y };

    public (Rect Area, TextEntry Entry)? Typing { get; set; }

    protected override int UpdateOrder => int.MinValue;

    public static GuiCanvas Create()
    {
        var root = new SceneObject(nameof(Gui)) { Layer = Layers.Debug };
        return root.Add(new GuiCanvas { camera = Camera.ForInterface(root, "Camera", float.MaxValue, Layers.Debug) });
    }

    public int NextStackedRow() => stacked++;

    public bool WasPressedIn(Rect area) => Touches.Count > 0 && pressedAt is { } point && area.Contains(point);

    public void Show(Rect area, string text, Color color)
    {
        if (shown == widgets.Count)
        {
            SceneObject added = Owner.AddChild("");
            widgets.Add((
                added.Add(new SpriteRenderer { Sprite = Sprite.Solid }),
                added.Add(new TextRenderer { Font = Font.Medium, FontSize = 18, MinFontSize = 8, Wraps = true, ReadsTags = false }),
                added.Add<BoxCollider>()));
        }

        (SpriteRenderer plate, TextRenderer label, BoxCollider collider) = widgets[shown++];
        Vector2 size = area.Size * Camera.InterfaceHeight / Screen.Height;
        plate.Owner.SetActive(true);
        plate.Owner.Name = text;
        plate.Owner.Position = camera.ScreenToWorld(area.Center with { Y = Screen.Height - area.Center.Y }) with { Z = 0 };
        (plate.Size, plate.Color) = (size - new Vector2(Gap), color);
        (label.Box, label.Text) = (size - new Vector2(Padding), text);
        collider.Size = new Vector3(size, 0);
    }

    protected override void OnUpdate()
    {
        if (Touches.Count > 0 && Touches.Get(0).Phase == TouchPhase.Began)
        {
            pressedAt = Pointer;
        }
    }

    protected override void OnLateUpdate()
    {
        // With 5 widgets pooled and 3 shown, numbers 3 and 4 are switched off but stay pooled for
        // later frames.
        for (int i = shown; i < widgets.Count; i++)
        {
            widgets[i].Plate.Owner.SetActive(false);
        }

        shown = stacked = 0;
    }
}
