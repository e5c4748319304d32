/*
 * Registers the stock message boxes and coloured buttons as templates. Each box builder draws a
 * frame, adds its popup component and passes the remaining room to Fill, which makes the texts and
 * the hidden privacy link. Buttons are not part of a box: Fill only records where their row is and
 * how far apart they go. PopupBodyFitter settles the body's final size once the popup starts.
 */
using Vantor.Content.LiveOps;

namespace Vantor.Content.Menu;

/// <summary>The stock popups and their buttons.</summary>
public static class PopupLayouts
{
    private const float ButtonWidth = 280;
    private const float HeaderHeight = 64;

    private static Box ButtonSize => Box.Sized(ButtonWidth, Theme.ButtonHeight);

    /// <summary>A message box with a title and a body.</summary>
    public static void Plain(SceneObject root)
    {
        var frame = Box.Sized(700, 360);
        Box inside = Kit.Frame(Kit.Modal(root), frame);
        Popup popup = root.Add<Popup>();
        Fill(popup, inside, inside.Bottom(Theme.ButtonHeight), TextStyle.Message);
        AgentCameo.AddTo(popup, frame);
    }

    /// <summary>A character who leans out of the frame on the left, and speaks on the right.</summary>
    public static CharacterPopup Character(SceneObject root, Box frame)
    {
        Box inside = Kit.Frame(Kit.Modal(root), frame);
        CharacterPopup popup = root.Add<CharacterPopup>();
        // The strip shares the frame's bottom edge, so at 440 high it rises 70 above a frame of
        // 370, plus the 1 it is moved.
        popup.pic = Portrait(root, frame.Left(320).Bottom(440).Moved(0, 1));
        // Cut before the button row is taken, so text and buttons both keep to the right of the
        // character.
        inside = inside.CutLeft(300);
        Fill(popup, inside, inside.Bottom(Theme.ButtonHeight), TextStyle.Message.Left);
        return popup;
    }

    internal static void Register()
    {
        Template.Register(PopupManager.NormalPopupPath, Plain);
        Template.Register(PopupManager.CharacterPopupPath, root => Character(root, new Box(0, -30, 960, 370)));
        Template.Register(PopupManager.CharacterBigPopupPath, BigCharacter);
        Template.Register(PopupButton.GreyButtonPrefabPath, root => Button(root, ButtonStyle.Plain));
        Template.Register(PopupButton.GreenButtonPrefabPath, root => Button(root, ButtonStyle.Go));
        Template.Register(PopupButton.OrangeButtonPrefabPath, root => Button(root, ButtonStyle.Primary));
    }

    /// <summary>The character stands on a ledge, which leaves the whole width for three buttons.</summary>
    private static void BigCharacter(SceneObject root)
    {
        var frame = new Box(0, -30, 960, 480);
        Box inside = Kit.Frame(Kit.Modal(root), frame);
        // A line without height, 120 above the frame's bottom edge; the portrait stands on it and
        // the rule is drawn along it.
        Box ledge = frame.Bottom(120).Top(0);
        CharacterPopup popup = root.Add<CharacterPopup>();
        popup.pic = Portrait(root, ledge.Left(320).Above(440, 0));
        Kit.Rule(root, ledge);
        Fill(popup, inside.CutLeft(300).CutBottom(20), inside.Bottom(Theme.ButtonHeight), TextStyle.Message.Left);
    }

    /// <summary>
    /// The button row is separate from the room because BigCharacter narrows only the text, while
    /// its buttons span the full inside.
    /// </summary>
    private static void Fill(Popup popup, Box room, Box buttonRow, TextStyle bodyStyle)
    {
        SceneObject root = popup.Owner;
        Box text = room.CutBottom(Theme.ButtonHeight + 20);
        TextStyle titleStyle = TextStyle.Title.In(Theme.Amber) with { Alignment = bodyStyle.Alignment };
        // The title is 64 - 12 = 52 high, but the fitter reserves all 64, which leaves 12 between
        // title and body.
        popup.labelDisplay = Kit.Label(root, text.Top(HeaderHeight - 12), "", titleStyle).Named("Title");
        // Covers the title's place too, until the fitter cuts the title's height off at the start.
        popup.bodyDisplay = Kit.Label(root, text, "", bodyStyle).Named("Body");
        popup.buttonPivot = new Vector2(buttonRow.X, buttonRow.Y);
        // Wider than a button by one gap, so it serves as the step from one button to the next.
        popup.buttonWidth = ButtonWidth + Theme.Gap;
        // Hidden at first. The fitter checks it just once, at the start, so it must be shown
        // before then for the body to make room.
        popup.privacyPolicy = Kit.Link(root, buttonRow.Above(32, 8).Middle(ButtonWidth, 32), "privacy_policy")
            .Calls(popup, nameof(popup.PrivacyPolicy)).Hidden().Owner;
        root.Add(new PopupBodyFitter(popup, text, HeaderHeight));
    }

    private static SpriteRenderer Portrait(SceneObject root, Box box)
    {
        Kit.Fill(root, box.Bottom(340).Middle(340, 340), Shape.Glow, Theme.Cyan.WithAlpha(0.4f));
        SpriteRenderer picture = Kit.Picture(root, box.Middle(340, box.Height));
        // With its pivot at the bottom centre, the picture is then placed on the box's lower edge,
        // so the feet stay there whatever the picture's height.
        picture.Pivot = new Vector2(0.5f, 0);
        picture.Owner.LocalPosition = box.Bottom(0).Center;
        return picture;
    }

    private static void Button(SceneObject root, ButtonStyle style)
    {
        PopupButton button = Kit.MakeButton<PopupButton>(root, ButtonSize, "", style);
        button.label = button.Label();
    }
}
