namespace Vantor.Content.Menu;

/// <summary>Finishing touches that chain onto the kit's widgets, and the way to their parts.</summary>
public static class WidgetExtensions
{
    /// <param name="method">A parameterless method of the target, given with <c>nameof</c>.</param>
    /// <param name="tutorialAction">The name by which the tutorial allows the button while it restricts the player.</param>
    public static T Calls<T>(this T button, Component target, string method, string tutorialAction = "") where T : MenuButton
    {
        (button.control, button.methodToCall, button.actionName) = (target, method, tutorialAction);
        return button;
    }

    public static T Named<T>(this T widget, string name) where T : SceneElement
    {
        ObjectOf(widget).Name = name;
        return widget;
    }

    public static T Hidden<T>(this T widget) where T : SceneElement
    {
        ObjectOf(widget).SetActive(false);
        return widget;
    }

    /// <summary>Sets the local z: below 0 is in front of the parent.</summary>
    public static T AtDepth<T>(this T widget, float depth) where T : SceneElement
    {
        SceneObject owner = ObjectOf(widget);
        owner.LocalPosition = owner.LocalPosition with { Z = depth };
        return widget;
    }

    /// <summary>Marks a picture or a plate, such as a card's, as showing the player something that a notice leaves clear.</summary>
    public static T Telling<T>(this T widget) where T : SceneElement
    {
        SceneObject owner = ObjectOf(widget);
        if (owner.Get<TellingPicture>() is null)
            owner.Add<TellingPicture>();
        return widget;
    }

    /// <summary>Swells to that scale and back, again and again.</summary>
    public static T Pulsing<T>(this T widget, float scale = 1.05f) where T : SceneElement
    {
        var swollen = new Vector3(scale, scale, 1);
        ObjectOf(widget).Add(new ScaleAnimation { useMaxScale = true, maxScale = swollen, loopTime = 0.7f, repeatPause = 1 });
        return widget;
    }

    /// <summary>Sweeps a glint across the button's face every few seconds.</summary>
    public static T Shining<T>(this T button) where T : Touchable
    {
        button.Face().Material = new Material("sprite_shine");
        button.Owner.Add(new SpriteShine { underlay = button.Face(), interval = 3 });
        return button;
    }

    /// <summary>The background of a button, tab or tile.</summary>
    public static SpriteRenderer Face(this Touchable button) => button.Owner.Require<SpriteRenderer>();

    /// <summary>The first picture on a button or tile.</summary>
    public static SpriteRenderer Icon(this Touchable button) => FirstOn<SpriteRenderer>(button);

    /// <summary>The first label on a button or tile.</summary>
    public static TMProLocalizedLabel Label(this Touchable button) => FirstOn<TMProLocalizedLabel>(button);

    private static T FirstOn<T>(Touchable button) where T : Component =>
        button.Owner.Children.Select(child => child.Get<T>()).OfType<T>().FirstOrDefault()
        ?? throw new InvalidOperationException($"{button} carries no {typeof(T).Name}.");

    private static SceneObject ObjectOf(SceneElement widget) => widget as SceneObject ?? ((Component)widget).Owner;
}
