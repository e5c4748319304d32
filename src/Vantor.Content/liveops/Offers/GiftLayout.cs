namespace Vantor.Content.LiveOps;

/// <summary>The special gift. The window places the amounts and the button itself: beside the car, or in the middle.</summary>
internal static class GiftLayout
{
    public static SpecialGiftWindow Build(SceneObject screens)
    {
        // Its amounts stand far in front of it, and must still be behind a popup.
        var window = Kit.Window<SpecialGiftWindow>(screens, Theme.WindowDepth + 20);
        SceneObject root = window.Owner;
        Box inside = Kit.Frame(root, new Box(0, 10, 900, 460), "gift_title");
        Box car = inside.Left(470);

        window.carSprites = [Kit.Art(RewardArt.CoveredCar)];
        window.idTable = [7, 10, 30, 46, 59];
        window.carImage = Kit.Picture(root, car.CutBottom(70).Inset(20, 0));
        RewardArt.Spotlight(Kit.Group(window.carImage.Owner, "Light").AtDepth(1), car.Local, Theme.Violet);
        window.carName = Kit.Text(root, car.Bottom(64), "", TextStyle.Title);
        window.softCash = Amount(root, "Cash");
        window.hardCash = Amount(root, "Gold");

        var claim = Box.Sized(300, 72);
        window.claimButton = Kit.Button(root, claim, "daily_cal_btn_claim", ButtonStyle.Go).Named("Claim")
            .Calls(window, nameof(window.ClaimRewards)).Shining().Owner;
        Kit.Picture(window.claimButton, claim.Above(112, 6), RewardArt.Gift);
        return window;
    }

    private static TextRenderer Amount(SceneObject window, string name)
    {
        var size = Box.Sized(300, 52);
        return Kit.Text(Kit.Fill(window, size, Shape.Well).Named(name).Owner, size.Inset(20, 0), "", TextStyle.Number);
    }
}
