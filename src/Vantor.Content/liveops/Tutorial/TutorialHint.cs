namespace Vantor.Content.LiveOps;

/// <summary>Frames a control and points at it with a few words. It follows the control, and shows only while that does.</summary>
public sealed class TutorialHint : Component
{
    private const float WidestText = 420;
    private const float PointerLength = 26;
    private const float PointerOverlap = 4;
    private const float BobHeight = 5;
    private const float BobsPerSecond = 1.4f;

    private static readonly Vector2 Padding = new(36, 22);

    private readonly Func<SceneObject?> findTarget;
    private readonly SceneObject view;
    private readonly SpriteRenderer frame;
    private readonly SceneObject pointer;
    private readonly SpriteRenderer bubble;
    private readonly TextRenderer text;

    /// <param name="owner">The object that the hint is added to, which the game shows and hides.</param>
    /// <param name="textId">What the hint says.</param>
    /// <param name="findTarget">The control; none while the screen does not have it.</param>
    public TutorialHint(SceneObject owner, string textId, Func<SceneObject?> findTarget)
    {
        this.findTarget = findTarget;
        view = Kit.Group(owner, "View").Hidden();
        frame = Kit.Fill(view, Box.Sized(1, 1), Shape.Outline, Theme.Amber);
        pointer = Kit.Picture(view, Box.Sized(34, 28), "Sprites/Tutorial/pointer").Owner;
        bubble = Kit.Fill(view, Box.Sized(1, 1), Shape.Plate, Theme.Amber);
        text = Kit.Label(bubble.Owner, Box.Sized(WidestText, 96), textId, TextStyle.SmallNumber.Wrapped.In(Theme.Ink))
            .Owner.Require<TextRenderer>();
    }

    /// <summary>The control that is being pointed at, if any.</summary>
    public SceneObject? Target => findTarget() is { IsActiveInScene: true } target ? target : null;

    protected override void OnLateUpdate()
    {
        SceneObject? target = Target;
        view.SetActive(target is not null && !PopupManager.HasActivePopups());
        if (target is not null && (target.Get<BoxCollider>()?.WorldBounds ?? target.Get<Renderer>()?.WorldBounds) is { } bounds)
        {
            PointAt(new Box(bounds.Center.X, bounds.Center.Y, bounds.Size.X, bounds.Size.Y).Inset(-6));
        }
    }

    /// <summary>Towards the middle of the screen; but beside the back button, below which stands a title.</summary>
    private static Vector2 SideFor(Box control) => control switch
    {
        { Y: < 0 } => Vector2.UnitY,
        _ when control.Y > Box.Page.MaxY && control.MinX < Box.Page.MinX => Vector2.UnitX,
        _ => -Vector2.UnitY,
    };

    private void PointAt(Box control)
    {
        float beat = MathF.Sin(Time.RealNow * MathF.Tau * BobsPerSecond);
        frame.Size = control.Size;
        frame.Alpha = 0.75f + 0.25f * beat;
        frame.Owner.LocalPosition = control.Center;

        Vector2 side = SideFor(control);
        Vector2 tip = control.Center.AsVector2() + side * (control.Size / 2 + new Vector2(BobHeight * (1.5f + beat)));
        pointer.LocalPosition = new Vector3(tip + side * PointerLength / 2, 0);
        pointer.LocalEuler = new Vector3(0, 0, float.RadiansToDegrees(MathF.Atan2(-side.X, side.Y)));

        bubble.Size = text.Size + Padding;
        Vector2 reach = (Box.Screen.Inset(Theme.Gap, 0).Size - bubble.Size) / 2;
        Vector2 place = tip + side * (new Vector2(PointerLength - PointerOverlap) + bubble.Size / 2);
        bubble.Owner.LocalPosition = new Vector3(Vector2.Clamp(place, -reach, reach), 0);
    }
}
