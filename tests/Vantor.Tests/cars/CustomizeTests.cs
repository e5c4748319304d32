/*
 * Plays the customize screen with taps and key presses, then checks what the player paid and what
 * the car shows. Tests of saved state keep one HeadlessGame and call Restart between two sessions,
 * while the others need a single run. Balances and ownership come from PlayerData and the current
 * car. LookOf and PlateOf read the shown model's materials instead, so a purchase that is recorded
 * but not drawn fails too.
 */
using System.Globalization;
using System.Text;

namespace Vantor.Tests;

public sealed class CustomizeTests
{
    /// <summary>
    /// This and the two properties below look their object up at each use, so a test does not hold
    /// on to one from before a restart or a change of scene.
    /// </summary>
    private static PlayerCar Car => CarManager.Instance.CurrentPlayerCar!;

    private static CustomizeDecalsWindow Window => MenuControl.Current.carPane.paintAndDecalsWindow;

    private static CarModelColorDecal OnShow => MenuControl.Current.mainShowcase.model!;

    [Fact]
    public void A_new_paint_and_a_bought_decal_survive_a_restart_and_go_racing()
    {
        using var game = new HeadlessGame();
        // The look leaves the session as text, which can still be compared with models built after
        // the restart.
        string chosen = game.Read(player =>
        {
            player.StartAfterTutorial(() => PlayerData.Cash = 100_000).Tap("MainPane/Customize").WaitSeconds(1);
            string stock = LookOf(OnShow);
            player.Tap("Paint/Previous").Tap("Decal/Next");
            int price = Window.currentDecal.price.Cash;
            player.Tap("CustomizeCarPane/Buy").Tap("popup_buy").Tap("DecalColor/Next");

            // The paint and the decal colour were changed as well, so this exact balance shows
            // that only the decal was charged.
            Assert.Equal(100_000 - price, PlayerData.Cash);
            Assert.NotEqual(stock, LookOf(OnShow));
            string bought = LookOf(OnShow);

            // A decal that is only tried on is not kept.
            player.Tap("Decal/Next").Tap("InfoBar/Back").Tap("MainPane/Customize").WaitSeconds(1);
            Assert.Equal(bought, LookOf(OnShow));
            return bought;
        });

        game.Restart().Play(player =>
        {
            player.LoadRace(RaceManager.Instance.GetTierData(1).influenceRaceGroup.races[0]);
            var driver = new RaceDriver(player);
            Assert.Equal(chosen, LookOf(driver.Control.player.car.model!.carModelColorDecal));

            driver.Finish();
            player.WaitForScene("Menu").WaitSeconds(1);
            // The summary car is a separate model from the one that raced, so the look has to
            // reach it on its own.
            Assert.Equal(chosen, LookOf(Stage.Find("Car_1_summary")!.Require<CarModelColorDecal>()));
        });
    }

    [Fact]
    public void A_decal_that_is_too_dear_costs_nothing_and_a_voucher_pays_for_it() => HeadlessGame.Run(game =>
    {
        // One unit of cash cannot pay for the decal, and finding it untouched at the end shows
        // that the voucher paid.
        game.StartAfterTutorial(() => PlayerData.Cash = 1).Tap("MainPane/Customize").Tap("Decal/Next");
        string decal = Window.currentDecal.decalId;
        game.Tap("CustomizeCarPane/Buy").WaitSeconds(0.5f);
        Assert.False(game.CanTap("popup_buy"));
        Assert.False(Car.IsDecalOwned(decal));

        PlayerData.AddFreeDecalsTokens(1);
        // The token is added directly to the player's data, so stepping away and back selects the
        // same decal afresh before the window is checked for it.
        game.Press(Key.Escape).Tap("Decal/Next").Tap("Decal/Previous");
        Assert.True(Window.freeDecalToken.IsActive);
        // Moving on to the next decal after buying shows that the bought one stays on the car
        // while another is only tried.
        game.Tap("CustomizeCarPane/Buy").Tap("popup_buy").Tap("Decal/Next");
        Assert.Equal((decal, 1, 0), (Car.GetCurrentDecalId(), PlayerData.Cash, PlayerData.FreeDecalTokens));
        Assert.False(Window.freeDecalToken.IsActive);

        // The window stands one past the bought decal, so the first step back reaches that decal
        // and the second reaches none. With no decal there is no colour to choose, and going
        // without is used at no cost.
        game.Tap("Decal/Previous").Tap("Decal/Previous");
        Assert.False(game.CanTap("DecalColor/Next"));
        game.Tap("CustomizeCarPane/Use");
        Assert.Equal(DecalData.NoneId, Car.GetCurrentDecalId());
    });

    [Fact]
    public void A_decal_pressed_twice_asks_once_and_is_paid_for_once() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial(() => PlayerData.Cash = 100_000).Tap("MainPane/Customize").Tap("Decal/Next");
        (string decal, int price) = (Window.currentDecal.decalId, Window.currentDecal.price.Cash);

        game.DoubleTap("CustomizeCarPane/Buy").Tap("popup_buy").Settle();
        // A second confirmation opened by the double tap would still be waiting here, and could
        // take the price again.
        Assert.False(game.TryTap("popup_buy"));
        Assert.Equal((true, 100_000 - price), (Car.IsDecalOwned(decal), PlayerData.Cash));

        // A confirmation still open when the decal is had another way charges nothing.
        game.Tap("Decal/Next");
        (string next, int cash) = (Window.currentDecal.decalId, PlayerData.Cash);
        game.Tap("CustomizeCarPane/Buy");
        // Unlocked behind the open confirmation, so ownership has to be judged when the purchase
        // is confirmed, not just when the question is asked.
        Car.UnlockDecal(next);
        game.Tap("popup_buy").Settle();
        Assert.Equal(cash, PlayerData.Cash);
    });

    [Fact]
    public void A_body_kit_is_seen_before_it_is_bought_and_races_in_the_paint_of_its_car() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial(() => PlayerData.Cash = 1_000_000, carId: "7").Tap("MainPane/Customize").Tap("BodyKit/Next");
        // Decals cannot be chosen while this kit is tried on.
        Assert.False(game.CanTap("Decal/Next"));
        // Assert.Single hands back the part group and also fails if a second one hangs on the car
        // beside the kit.
        Assert.Equal("Car_7_street", Assert.Single(OnShow.Owner.GetAllInChildren<CarModelPartGroup>()).Owner.Name);

        game.Tap("CustomizeCarPane/Buy").Tap("popup_buy").Tap("Paint/Next");
        game.LoadRace(RaceManager.Instance.GetTierData(1).influenceRaceGroup.races[0]);
        CarModel model = new RaceDriver(game).Control.player.car.model!;
        Assert.Equal("Car_7_street", model.currentPartGroup!.Name);
        // Body and kit must share one material object, not two of equal colour, so paint applied
        // to the one shows on the other.
        Assert.Same(model.bodyRenderer!.Material, model.currentPartGroup.GetInChildren<MeshRenderer>()!.Material);
    });

    [Fact]
    public void A_plate_is_cut_to_eight_characters_paid_for_once_and_still_there_after_a_restart()
    {
        using var game = new HeadlessGame();
        game.Play(player =>
        {
            player.StartAfterTutorial(() => PlayerData.PremiumCurrency = 15);
            player.Tap("MainPane/Customize").Tap("CustomizeCarPane/Plate");
            // Eleven letters are typed and the first eight are kept. Escape leaves the text
            // unconfirmed, so it cannot be bought until it is edited again and ended with Enter.
            player.Type("HARBOURSIDE").Press(Key.Escape);
            Assert.False(player.CanTap("BuyPlate"));
            player.Tap("PlateWindow/Edit").Press(Key.Enter).Tap("BuyPlate");
            Assert.Equal(("HARBOURS", 5), (Car.customPlateText, PlayerData.PremiumCurrency));
        });

        game.Restart().Play(player =>
        {
            player.Tap("MainPane/Customize").Tap("CustomizeCarPane/Plate");
            Assert.True(player.Shows("HARBOURS"));
            // Backspace leaves HARBOUR, which is a new plate at a price of 10. Only 5 gold remain,
            // so the purchase must fail and the saved text must stay.
            player.Press(Key.Backspace).Tap("PlateWindow/Confirm").Tap("BuyPlate");
            Assert.Equal(("HARBOURS", 5), (Car.customPlateText, PlayerData.PremiumCurrency));
        });
    }

    /// <summary>
    /// The plate is opened on the text that the car carries, rewritten as typed, and bought. A Greek or Cyrillic capital
    /// that the lettering paints as the Latin one paints the same plate.
    /// </summary>
    [Theory]
    [InlineData(null, null, 0)]
    [InlineData("HARBOURS", null, 0)]
    [InlineData("HARBOURS", "harbours", 0)]
    [InlineData("HARBOURS", "DOCKS", 10)]
    [InlineData(null, "DOCKS", 10)]
    [InlineData("DOCKS", "D\u039fCKS", 0)]
    [InlineData("DOCKS", "D\u041eCKS", 0)]
    [InlineData("DOCKS", "DOC\u039aS", 0)]
    public void A_plate_costs_gold_only_when_it_changes_what_the_car_carries(string? carried, string? typed, int cost) =>
        HeadlessGame.Run(player =>
        {
            player.StartAfterTutorial(() => (PlayerData.PremiumCurrency, Car.customPlateText) = (15, carried));
            player.Tap("MainPane/Customize").Tap("CustomizeCarPane/Plate");
            if (typed is not null)
            {
                // One Backspace for each character carried, and none for null, so the typed text
                // replaces the old one instead of following it.
                Array.ForEach([.. carried ?? ""], _ => player.Press(Key.Backspace));
                player.Type(typed);
            }

            player.Press(Key.Enter).Tap("BuyPlate");
            // When nothing is charged the stored text stays exactly as carried: a lookalike typed
            // over DOCKS must not replace its Latin letters.
            Assert.Equal((15 - cost, cost > 0 ? typed : carried), (PlayerData.PremiumCurrency, Car.customPlateText));
            Assert.False(player.CanTap("BuyPlate"));
        });

    /// <summary>
    /// Every character, typed inside the letters that the car carries, is either painted on the plate and makes a new plate
    /// that costs gold, or refused as it is typed and leaves the plate as it is, free of charge: one that the lettering
    /// lacks, paints as nothing, or that a text shows as nothing, such as a soft hyphen. An accent may be kept with the letter
    /// before it as the one letter that stands for both.
    /// </summary>
    [Fact]
    public void Every_character_is_painted_on_the_plate_as_typed_or_refused_free_of_charge() =>
        HeadlessGame.Run(player =>
        {
            const string Carried = "DOCKS";
            // U+E000 is a private-use code. The plate painted with it is the yardstick for a
            // character that is kept but drawn as missing.
            const string Lacking = "DO\ue000CKS";
            player.StartAfterTutorial(() => (PlayerData.PremiumCurrency, Car.customPlateText) = (100, Carried));
            Font lettering = MenuControl.Current.carPane.plateWindow.plateTextDisplay.Font;
            List<string> faults = [];
            List<Rune> painted = [];
            // The range covers all code points up to U+10FFFF. Surrogates are filtered out first,
            // because the Rune constructor throws on them.
            foreach (Rune character in Enumerable.Range(0, 0x110000).Where(Rune.IsValid).Select(value => new Rune(value)))
            {
                // Placed in the middle, an accent has the O before it to join, and a space is not
                // at either end of the text.
                string typed = $"DO{character}CKS";
                bool paints = PlateLettering.Paints(character, lettering);
                (string kept, bool free) = (PlateLettering.Typed(typed, lettering), Goods.Plate(Car, typed, lettering).GivesNothing);
                // A painted character must be kept and cost gold, and a refused one must leave
                // DOCKS and be free. Both texts are normalized because O followed by U+0301 may be
                // kept as the single letter Ó.
                if (paints ? kept.Normalize() != typed.Normalize() || free : kept != Carried || !free)
                {
                    faults.Add($"{character.Value:X4}: kept as \"{kept}\", {(free ? "free" : "charged")}");
                }
                else if (paints && PlateLettering.PaintsAlike(PlateLettering.Shown(Car, typed, lettering), Lacking, lettering))
                {
                    faults.Add($"{character.Value:X4}: kept, and painted as a character that the lettering lacks");
                }

                if (paints)
                {
                    painted.Add(character);
                }
            }

            // Faults are collected over the whole loop, so one failing run names up to twenty
            // characters at once.
            Assert.True(faults.Count == 0, string.Join('\n', faults.Take(20)));
            // Without this the loop would also pass if the lettering refused everything, since a
            // refused character only has to be free.
            Assert.Empty("ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789 -ÅÉÑØ".EnumerateRunes().Except(painted));

            BuyPlate(player, "DO\u00adCKS\u2764\ufe0f");
            Assert.Equal((100, Carried), (PlayerData.PremiumCurrency, Car.customPlateText));
            // The loop climbs through the code points, so this is the highest one that is painted.
            // Added to five letters it stays within the eight that a plate holds.
            string other = Carried + painted.Last();
            BuyPlate(player, other);
            Assert.Equal((90, other), (PlayerData.PremiumCurrency, Car.customPlateText));
        });

    /// <summary>
    /// Two plates that differ only in what the lettering lacks, or in an accent with no letter to carry it, paint the same
    /// plate: the window shows the letters that the car paints, without a framed code, before and after typing, and asks
    /// no gold for what the car already carries.
    /// </summary>
    [Theory]
    [InlineData("DOCKS\U0001F600", "DOCKS\U0001F697", "DOCKS")]
    [InlineData("\ue000", "\ue001", "DH 237")]
    [InlineData("١٢٣", "٤٥٦", "DH 237")]
    [InlineData("東京", "大阪", "DH 237")]
    [InlineData("DOCKS", "\u0301DOCKS", "DOCKS")]
    public void A_plate_the_car_paints_as_before_shows_so_in_the_window_and_costs_nothing(string carried, string typed, string letters) =>
        HeadlessGame.Run(player =>
        {
            player.StartAfterTutorial(() => (PlayerData.PremiumCurrency, Car.customPlateText) = (15, carried));
            player.Tap("MainPane/Customize").Tap("CustomizeCarPane/Plate").Settle();
            byte[] before = PlateOf(OnShow);
            TextRenderer display = MenuControl.Current.carPane.plateWindow.plateTextDisplay;
            Assert.Equal(letters, string.Concat(display.ShownCharacters().Select(character => character.Written)));

            // The spread counts UTF-16 units, and an emoji has two, so DOCKS with one gets seven
            // presses. That is at least one for each character carried.
            Array.ForEach([.. carried], _ => player.Press(Key.Backspace));
            player.Type(typed).Settle();
            Assert.Equal(letters, string.Concat(display.ShownCharacters().Select(character => character.Written)));
            player.Press(Key.Enter).Tap("BuyPlate").Settle();

            // The carried text is kept whole, with the part that cannot be painted, and is not
            // swapped for the typed one.
            Assert.Equal((15, carried), (PlayerData.PremiumCurrency, Car.customPlateText));
            Assert.Equal(before, PlateOf(OnShow));
        });

    /// <summary>
    /// Starts from the main pane and goes back to it, so calls can follow one another. It taps Buy
    /// even when the text changes nothing, and leaves it to the caller to check gold and plate.
    /// </summary>
    private static void BuyPlate(Playthrough player, string typed)
    {
        player.Tap("MainPane/Customize").Tap("CustomizeCarPane/Plate");
        Array.ForEach([.. Car.customPlateText ?? ""], _ => player.Press(Key.Backspace));
        player.Type(typed).Press(Key.Enter).Tap("BuyPlate").Tap("InfoBar/Back");
    }

    /// <summary>
    /// Copies the pixels into a new array, so a picture taken before typing cannot change when the
    /// plate is painted again. Single throws unless exactly one renderer is named Plate.
    /// </summary>
    private static byte[] PlateOf(CarModelColorDecal car) =>
        [.. car.Owner.GetAllInChildren<MeshRenderer>().Single(plate => plate.Owner.Name == "Plate").Material.MainTexture!.Pixels];

    /// <summary>
    /// Works back from the texture on the body to the decal that owns it, so it tells what is drawn
    /// and not what was chosen. A body without a texture matches a decal that has none, and First
    /// throws when no decal fits.
    /// </summary>
    private static string LookOf(CarModelColorDecal car)
    {
        Material body = car.bodyRenderer.Material;
        Texture? texture = body.GetTexture(CarShading.DecalTexture);
        DecalData decal = CarManager.Instance.decals.Values.First(decal => decal.GetTexture() == texture);
        return $"{body.Name}, {decal.name} in {body.GetColor(CarShading.DecalColor)}";
    }
}
