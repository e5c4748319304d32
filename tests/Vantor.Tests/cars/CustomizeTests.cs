using System.Globalization;
using System.Text;

namespace Vantor.Tests;

public sealed class CustomizeTests
{
    private static PlayerCar Car => CarManager.Instance.CurrentPlayerCar!;

    private static CustomizeDecalsWindow Window => MenuControl.Current.carPane.paintAndDecalsWindow;

    private static CarModelColorDecal OnShow => MenuControl.Current.mainShowcase.model!;

    [Fact]
    public void A_new_paint_and_a_bought_decal_survive_a_restart_and_go_racing()
    {
        using var game = new HeadlessGame();
        string chosen = game.Read(player =>
        {
            player.StartAfterTutorial(() => PlayerData.Cash = 100_000).Tap("MainPane/Customize").WaitSeconds(1);
            string stock = LookOf(OnShow);
            player.Tap("Paint/Previous").Tap("Decal/Next");
            int price = Window.currentDecal.price.Cash;
            player.Tap("CustomizeCarPane/Buy").Tap("popup_buy").Tap("DecalColor/Next");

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
            Assert.Equal(chosen, LookOf(Stage.Find("Car_1_summary")!.Require<CarModelColorDecal>()));
        });
    }

    [Fact]
    public void A_decal_that_is_too_dear_costs_nothing_and_a_voucher_pays_for_it() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial(() => PlayerData.Cash = 1).Tap("MainPane/Customize").Tap("Decal/Next");
        string decal = Window.currentDecal.decalId;
        game.Tap("CustomizeCarPane/Buy").WaitSeconds(0.5f);
        Assert.False(game.CanTap("popup_buy"));
        Assert.False(Car.IsDecalOwned(decal));

        PlayerData.AddFreeDecalsTokens(1);
        game.Press(Key.Escape).Tap("Decal/Next").Tap("Decal/Previous");
        Assert.True(Window.freeDecalToken.IsActive);
        game.Tap("CustomizeCarPane/Buy").Tap("popup_buy").Tap("Decal/Next");
        Assert.Equal((decal, 1, 0), (Car.GetCurrentDecalId(), PlayerData.Cash, PlayerData.FreeDecalTokens));
        Assert.False(Window.freeDecalToken.IsActive);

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
        Assert.False(game.TryTap("popup_buy"));
        Assert.Equal((true, 100_000 - price), (Car.IsDecalOwned(decal), PlayerData.Cash));

        // A confirmation still open when the decal is had another way charges nothing.
        game.Tap("Decal/Next");
        (string next, int cash) = (Window.currentDecal.decalId, PlayerData.Cash);
        game.Tap("CustomizeCarPane/Buy");
        Car.UnlockDecal(next);
        game.Tap("popup_buy").Settle();
        Assert.Equal(cash, PlayerData.Cash);
    });

    [Fact]
    public void A_body_kit_is_seen_before_it_is_bought_and_races_in_the_paint_of_its_car() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial(() => PlayerData.Cash = 1_000_000, carId: "7").Tap("MainPane/Customize").Tap("BodyKit/Next");
        Assert.False(game.CanTap("Decal/Next"));
        Assert.Equal("Car_7_street", Assert.Single(OnShow.Owner.GetAllInChildren<CarModelPartGroup>()).Owner.Name);

        game.Tap("CustomizeCarPane/Buy").Tap("popup_buy").Tap("Paint/Next");
        game.LoadRace(RaceManager.Instance.GetTierData(1).influenceRaceGroup.races[0]);
        CarModel model = new RaceDriver(game).Control.player.car.model!;
        Assert.Equal("Car_7_street", model.currentPartGroup!.Name);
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
            player.Type("HARBOURSIDE").Press(Key.Escape);
            Assert.False(player.CanTap("BuyPlate"));
            player.Tap("PlateWindow/Edit").Press(Key.Enter).Tap("BuyPlate");
            Assert.Equal(("HARBOURS", 5), (Car.customPlateText, PlayerData.PremiumCurrency));
        });

        game.Restart().Play(player =>
        {
            player.Tap("MainPane/Customize").Tap("CustomizeCarPane/Plate");
            Assert.True(player.Shows("HARBOURS"));
            player.Press(Key.Backspace).Tap("PlateWindow/Confirm").Tap("BuyPlate");
            Assert.Equal(("HARBOURS", 5), (Car.customPlateText, PlayerData.PremiumCurrency));
        });
    }

    /// <summary>The plate is opened on the text that the car carries, rewritten as typed, and bought.</summary>
    [Theory]
    [InlineData(null, null, 0)]
    [InlineData("HARBOURS", null, 0)]
    [InlineData("HARBOURS", "harbours", 0)]
    [InlineData("HARBOURS", "DOCKS", 10)]
    [InlineData(null, "DOCKS", 10)]
    public void A_plate_costs_gold_only_when_it_changes_what_the_car_carries(string? carried, string? typed, int cost) =>
        HeadlessGame.Run(player =>
        {
            player.StartAfterTutorial(() => (PlayerData.PremiumCurrency, Car.customPlateText) = (15, carried));
            player.Tap("MainPane/Customize").Tap("CustomizeCarPane/Plate");
            if (typed is not null)
            {
                Array.ForEach([.. carried ?? ""], _ => player.Press(Key.Backspace));
                player.Type(typed);
            }

            player.Press(Key.Enter).Tap("BuyPlate");
            Assert.Equal((15 - cost, cost > 0 ? typed : carried), (PlayerData.PremiumCurrency, Car.customPlateText));
            Assert.False(player.CanTap("BuyPlate"));
        });

    /// <summary>
    /// Every character of the whole range that the plate's lettering paints as nothing, before, inside and after the letters
    /// that the car carries, leaves the plate as it is, free of charge. A format character that the lettering does paint is
    /// a new plate.
    /// </summary>
    [Fact]
    public void A_plate_typed_with_characters_that_paint_nothing_is_the_plate_that_the_car_carries() =>
        HeadlessGame.Run(player =>
        {
            const string Carried = "DOCKS";
            player.StartAfterTutorial(() => (PlayerData.PremiumCurrency, Car.customPlateText) = (100, Carried));
            Font lettering = MenuControl.Current.carPane.plateWindow.plateTextDisplay.Font;
            Rune[] characters = [.. Enumerable.Range(0, 0x110000).Where(Rune.IsValid).Select(value => new Rune(value))];
            string[] blanks = [.. characters.Where(lettering.PaintsNothing).Select(blank => blank.ToString())];
            Rune painted = characters.First(character =>
                Rune.GetUnicodeCategory(character) == UnicodeCategory.Format && !lettering.PaintsNothing(character));

            Assert.NotEmpty(blanks);
            foreach (string typed in blanks.SelectMany(blank => new[] { blank + Carried, "DO" + blank + "CKS", Carried + blank }))
            {
                BuyPlate(player, typed);
                Assert.Equal((100, Carried), (PlayerData.PremiumCurrency, Car.customPlateText));
            }

            BuyPlate(player, Carried + painted);
            Assert.Equal((90, Carried + painted), (PlayerData.PremiumCurrency, Car.customPlateText));
        });

    private static void BuyPlate(Playthrough player, string typed)
    {
        player.Tap("MainPane/Customize").Tap("CustomizeCarPane/Plate");
        Array.ForEach([.. Car.customPlateText ?? ""], _ => player.Press(Key.Backspace));
        player.Type(typed).Press(Key.Enter).Tap("BuyPlate").Tap("InfoBar/Back");
    }

    private static string LookOf(CarModelColorDecal car)
    {
        Material body = car.bodyRenderer.Material;
        Texture? texture = body.GetTexture(CarShading.DecalTexture);
        DecalData decal = CarManager.Instance.decals.Values.First(decal => decal.GetTexture() == texture);
        return $"{body.Name}, {decal.name} in {body.GetColor(CarShading.DecalColor)}";
    }
}
