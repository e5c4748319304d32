namespace Vantor.Content.Career;

/// <summary>The credits: the logo and the text under it, scrolling in a window.</summary>
internal static class CreditsLayout
{
    // The text scrolls by its own height, so its last line comes to rest this far down: in the middle of the window.
    private const float LogoHeight = 250;

    public static CreditsWindow Build(SceneObject screens)
    {
        var window = Kit.Window<CreditsWindow>(screens);
        var frame = Box.Sized(720, 660);
        Box inside = Kit.Frame(window.Owner, frame, "options_credits");
        Kit.CloseButton(window.Owner, frame).Calls(window, nameof(window.HideAction));

        window.roller = Kit.Scroll<VerticalRoller>(window.Owner, inside);
        SceneObject content = window.roller.Owner;
        Kit.Picture(content, inside.Local.Top(LogoHeight).Inset(60, 0), "Sprites/Loader/logo");
        window.label = Kit.Text(content, inside.Local.CutTop(LogoHeight).Top(0), "", TextStyle.Body.Top);
        Kit.Fill(window.Owner, inside.Bottom(64).Moved(0, -2), Shape.FadeUp, Theme.WindowFoot);
        return window;
    }
}
