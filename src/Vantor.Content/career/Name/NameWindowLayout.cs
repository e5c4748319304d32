/*
 * Lays out the window in which a new player types a name, signs in to an account or skips. Build
 * stacks title, prompt, field and account buttons down from the top of the frame, and the buttons
 * and links up from its bottom. Input and clicks go to the window's methods by name, and the
 * window keeps the name field and the two account rims for later changes.
 */
namespace Vantor.Content.Career;

/// <summary>Mara asks a new player for a name.</summary>
internal static class NameWindowLayout
{
    public static InitialNameWindow Build(SceneObject screens)
    {
        var window = Kit.Window<InitialNameWindow>(screens);
        SceneObject root = window.Owner;
        var frame = new Box(0, 0, 960, 500);
        // The left 300 is kept for the character, so everything placed by inside starts to the
        // right of her.
        Box inside = Kit.Frame(root, frame).CutLeft(300);
        Kit.Fill(root, frame.Left(340).Bottom(400), Shape.Glow, Theme.Cyan.WithAlpha(0.4f));
        Kit.Picture(root, frame.Left(366).Bottom(440).Moved(-18, 1), "Sprites/Characters/" + GameConstants.CharAgent);

        // Each box is measured from the one before, so a taller title or prompt pushes down all
        // that follows, towards the rows fixed to the bottom.
        Box title = inside.Top(Theme.TitleHeight);
        Box prompt = title.Below(64, 0);
        Box field = prompt.Below(72);
        Kit.Label(root, title, "name_choose_title", TextStyle.Title.Left.In(Theme.Amber));
        Kit.Label(root, prompt, "name_choose_body", TextStyle.Body.Left);
        // The limit is shared with the profile's name field, so both accept the same length.
        window.nameField = Kit.TextField(root, field, window, nameof(window.NameAction), ProfileLayout.MaxNameLength);

        Box[] accounts = field.Below(Theme.ButtonHeight, 20).Columns(2);
        // Both fields receive the rim drawn on the button, not the button itself.
        window.GPSUnderlay = Account(window, accounts[0], "name_choose_game_services", "gamepad", nameof(window.LoginGPSAction));
        window.fbButtonUnderlay = Account(window, accounts[1], "name_choose_social", "people", nameof(window.LoginFBAction));

        Box[] buttons = inside.Bottom(Theme.ButtonHeight).Columns(2);
        Kit.Button(root, buttons[0], "name_choose_skip").Calls(window, nameof(window.SkipAction));
        Kit.Button(root, buttons[1], "name_choose_confirm", ButtonStyle.Go).Calls(window, nameof(window.ConfirmAction));

        // Repeats the strip of the buttons to place the links 16 above it; change both heights
        // together.
        Box[] links = inside.Bottom(Theme.ButtonHeight).Above(32, 16).Columns(2);
        Kit.Link(root, links[0], "privacy_policy").Calls(window, nameof(window.PrivacyPolicy));
        Kit.Link(root, links[1], "terms_of_use").Calls(window, nameof(window.TermsOfPolicy));
        return window;
    }

    /// <summary>Adds a sign-in button, and returns the rim that lights it up.</summary>
    private static SpriteRenderer Account(InitialNameWindow window, Box box, string labelId, string icon, string action)
    {
        MenuButton button = Kit.IconTile(window.Owner, box, labelId, icon).Calls(window, action);
        // The rim is a child of the button, so it needs the box in the button's own coordinates.
        return Kit.Fill(button.Owner, box.Local, Shape.Outline, Theme.Cyan);
    }
}
