/*
 * Registers the builders of two dialogs that stand in for a full-screen ad. Each builder receives
 * an empty root, adds the dialog's component to it, lays out the views, and hands the component
 * the ones it changes later, with its methods as the buttons' actions.
 */
using Quelt.Ads;
using Vantor.Content.Foundation;
using Vantor.Content.Services;

namespace Vantor.Content.Ads;

/// <summary>What is shown in place of a full-screen ad: the local network's card, and the developers' mock.</summary>
internal sealed class AdScreens : IContentModule
{
    public void Register()
    {
        Template.Register(IAdCard.TemplatePath, BuildCard);
        Template.Register(MockAd.TemplatePath, BuildMock);
    }

    private static void BuildCard(SceneObject root)
    {
        var card = DialogKit.Dialog<AdCard>(root);
        // The negative inset makes the backdrop reach 80 units past the screen's edges.
        Kit.Fill(root, Box.Screen.Inset(-80), Shape.Solid, Theme.Ink).AtDepth(14);

        var frame = Box.Sized(880, 600);
        Box inside = Kit.Frame(root, frame, "ad_card_label");
        DialogKit.CloseButton(root, frame, card);

        Box poster = inside.CutBottom(108);
        SceneObject picture = Kit.Group(root, poster, "Poster");
        // The harbour picture is 1200 wide and the frame only 880, so the group cuts off what
        // sticks out of the poster.
        picture.Add(new ClipArea { Size = poster.Size });
        Kit.Picture(picture, Box.Sized(1200, 512).Moved(0, -14), LoaderScenes.HarbourPath);
        Kit.Picture(picture, poster.Local.CutTop(22).Top(96), LoaderScenes.LogoPath);
        card.progress = Kit.Bar(root, poster.Below(8, gap: 0), Theme.Amber);

        Box footer = inside.Bottom(Theme.ButtonHeight + Theme.Gap);
        Box action = footer.Right(240).Middle(240, Theme.ButtonHeight);
        card.hint = Kit.Text(root, footer.CutRight(260), "", TextStyle.Body.Left);
        // The countdown and the Continue button share the right 240 units of the footer, so the
        // button starts hidden as the finished view. The hint stops 260 from the right, which
        // leaves 20 between them.
        card.secondsLeft = Kit.Text(root, footer.Right(240), "", TextStyle.Banner.Right.In(Theme.Amber));
        card.finishedView = DialogKit.Button(root, action, "Continue", "ad_card_continue", card.Back, ButtonStyle.Go).Hidden();
    }

    private static void BuildMock(SceneObject root)
    {
        var ad = DialogKit.Dialog<MockAd>(root);
        Kit.Fill(root, Box.Screen, Shape.Solid, Theme.Raised);
        ad.description = Kit.Text(root, Box.Safe, "", TextStyle.Number);

        ad.rewardedButtons = Kit.Group(root, "Outcomes");
        // The two outcomes split the top fifth of the screen, and differ in that Failure goes
        // through Back.
        Box[] halves = Box.Screen.Top(Box.Screen.Height / 5).Columns(2, gap: 0);
        Outcome(halves[0], "Success", ad.SuccessAction);
        Outcome(halves[1], "Failure", ad.Back);

        var anywhere = Kit.Hotspot<DialogButton>(root, Box.Screen, "Close");
        anywhere.action = ad.SuccessAction;
        ad.interstitialButton = anywhere.Owner;

        // The label's parent is the tile, so it is placed by the box's local coordinates.
        void Outcome(Box box, string name, Action action) =>
            Kit.Text(DialogKit.Tile(ad.rewardedButtons, box, name, action), box.Local, name, TextStyle.Number);
    }
}
