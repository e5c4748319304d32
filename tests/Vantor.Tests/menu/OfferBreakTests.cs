/*
 * Plays a table of named cases, each with three steps: Open brings the offer up, GiveNothing hands
 * over what it sells by another route, and Press presses it. One theory runs all three and expects
 * that nothing is taken. The other leaves out the middle step and expects that something is, which
 * shows that the press does reach a working offer. PressOnce compares the player's holdings before
 * and after, while Answer agrees to whatever comes up and notes it in a Till.
 */
using static Vantor.Tests.AnswerTests;
using static Vantor.Tests.CareerScripts;
using static Vantor.Tests.MenuScripts;

namespace Vantor.Tests;

/// <summary>
/// Offers pressed after what they sell has reached the player another way: by the fuel timer, by a store purchase or a
/// restored one, by a delivery that came at the press, or by the first of two presses. None may charge, ask or play.
/// </summary>
public sealed class OfferBreakTests
{
    private const string StoreCar = "77";
    /// <summary>
    /// The car that ArriveCar looks up, so a case that uses ArriveCar must have bought this very
    /// car while opening.
    /// </summary>
    private const string OnItsWay = "3";
    private const string Plate = "DOCKS";

    /// <summary>
    /// Read anew at each use, because every test starts a game of its own while the table of cases
    /// is static and outlives them.
    /// </summary>
    private static MenuControl Menu => MenuControl.Current;

    /// <summary>How each offer is brought up, how what it sells then reaches the player, and how it is pressed.</summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        // Fuel for gold or a video, with the tank filled behind the screen's back.
        ["mechanic's refill, the tank filled while the game was away"] = new(
            game => ShowMechanic(game, MechanicPane.Mode.Fuel),
            AwayTillFull,
            Taps("Refill")),
        ["mechanic's refill, unlimited fuel bought from its own card"] = new(
            game => ShowMechanic(game, MechanicPane.Mode.Fuel),
            game => BuyInStore(game, "Unlimited"),
            Taps("Refill")),
        ["mechanic's video, the tank filled while the game was away"] = new(
            game => ShowMechanic(game, MechanicPane.Mode.Fuel).Tap("FreeFuel").Settle(),
            AwayTillFull,
            Taps("Watch")),
        ["mechanic's video, unlimited fuel restored"] = new(
            game => ShowMechanic(game, MechanicPane.Mode.Fuel).Tap("FreeFuel").Settle(),
            _ => Restore(ShopData.UnlimitedFuelId),
            Taps("Watch")),
        ["pause's refill, the tank filled while the game was away"] = new(
            PauseShort,
            AwayTillFull,
            Taps("race_pause_refill")),
        ["pause's video, unlimited fuel restored"] = new(
            PauseShort,
            _ => Restore(ShopData.UnlimitedFuelId),
            Taps("race_pause_free_fuel")),
        ["map's low-fuel prompt, the tank filled while the game was away"] = new(
            game =>
            {
                // Leaves too little fuel for the race, so that tapping Race brings up the prompt.
                SpendFuelDownTo(2);
                // Cleared so that an earlier question cannot keep this one from coming up.
                GameSessionInfo.askedAboutLowFuel = false;
                game.WaitInRealTimeUntil(AdManager.Instance.IsRewardedVideoReady, "a video")
                    .Tap("MainPane/Race").WaitUntil(() => game.CanTap("popup_ok"), "the low-fuel prompt");
            },
            AwayTillFull,
            Taps("popup_ok")),
        ["results' refill, the tank filled while the game was away"] = new(
            ShowResultsShort,
            AwayTillFull,
            Calls(() => Menu.resultsPane.RefillAction())),
        ["results' video, the tank filled while the game was away"] = new(
            ShowResultsShort,
            AwayTillFull,
            Calls(() => Menu.resultsPane.FreeFuelAction())),

        // Store products that the player holds already, or that can give them nothing.
        ["mechanic's unlimited fuel, bought through it a moment ago"] = new(
            game => ShowMechanic(game, MechanicPane.Mode.Fuel),
            game => BuyInStore(game, "Unlimited"),
            Taps("Unlimited")),
        ["mechanic's unlimited fuel, come with a starter pack"] = new(
            game => ShowMechanic(game, MechanicPane.Mode.Fuel),
            _ => Restore("starterpack_1"),
            Taps("Unlimited")),
        ["mechanic's tank extension, opened with unlimited fuel"] = new(
            game => ShowMechanic(game, MechanicPane.Mode.Fuel),
            game =>
            {
                Restore(ShopData.UnlimitedFuelId);
                // The pane is left and opened again, so this case tests what it offers when it is
                // built with unlimited fuel already there, not a button left over from before.
                Reset(game);
                ShowMechanic(game, MechanicPane.Mode.Fuel);
            },
            TapsUnder("Extension")),
        ["mechanic's tank extension, bought through it a moment ago"] = new(
            game => ShowMechanic(game, MechanicPane.Mode.Fuel),
            game => BuyInStore(game, ButtonUnder(game, "Extension")!),
            TapsUnder("Extension")),
        ["results' tank extension, with unlimited fuel restored"] = new(
            ShowResultsShort,
            _ => Restore(ShopData.UnlimitedFuelId),
            Calls(() => Menu.resultsPane.ExtendAction())),
        ["pause's tank extension, with unlimited fuel restored"] = new(
            PauseShort,
            _ => Restore(ShopData.UnlimitedFuelId),
            Taps("race_pause_extend")),
        ["shop's unlimited fuel, come with a starter pack"] = new(
            game => game.Tap("InfoBar/Shop").Settle(),
            _ => Restore("starterpack_1"),
            Taps("Unlimited")),
        ["starter pack, bought through its window"] = new(
            ShowStarterPack,
            game =>
            {
                BuyInStore(game, "StarterPackWindow/Buy");
                // The window is brought up again after the purchase, to give the press a chance to
                // find a Buy button that still works.
                Menu.starterPackWindow.ShowForCurrent();
            },
            Taps("StarterPackWindow/Buy")),
        ["boss car, bought through its screen"] = new(
            ShowBossCar,
            game =>
            {
                BuyInStore(game, "BossCarPane/Buy");
                ShowBossCar(game);
            },
            Taps("BossCarPane/Buy")),
        ["dealer's store car, given as a gift"] = new(
            game => ShowAtDealer(game, StoreCar),
            game =>
            {
                CarManager.Instance.BuyCar(StoreCar, skipDelivery: true, colorId: 0);
                // Here the dealer is opened anew after the gift. The next case gives the same car
                // without a reset, so its press meets the screen as it was drawn before.
                Reset(game);
                ShowAtDealer(game, StoreCar);
            },
            Taps("BuyFromStore")),
        ["dealer's store car, given as a gift while it shows"] = new(
            game => ShowAtDealer(game, StoreCar),
            _ => CarManager.Instance.BuyCar(StoreCar, skipDelivery: true, colorId: 0, setAsUsedIfSkipped: false),
            Taps("BuyFromStore")),

        // Skips pressed as the delivery arrives.
        ["dealer's skip, at the car's arrival"] = new(
            game =>
            {
                // With the delivery not skipped, the car is on its way when the dealer shows it,
                // and that is when there is a wait to skip.
                CarManager.Instance.BuyCar(OnItsWay, skipDelivery: false, colorId: 0);
                ShowAtDealer(game, OnItsWay);
            },
            ArriveCar,
            Taps("Skip")),
        ["garage's skip, at the car's arrival"] = new(
            game =>
            {
                CarManager.Instance.BuyCar(OnItsWay, skipDelivery: false, colorId: 0);
                // Chosen before the garage opens, so that it opens on the car that is on its way.
                Menu.garagePane.ForceCar(OnItsWay);
                game.Tap("MainPane/Garage").Settle();
            },
            ArriveCar,
            Taps("Skip")),
        ["delivery window's skip, at the car's arrival"] = new(
            game => ShowAtDealer(game, OnItsWay).Tap("DealerPane/Buy").Tap("popup_buy").Settle(),
            ArriveCar,
            Taps("Skip")),
        ["delivery window's skip, at the part's arrival"] = new(
            BuyPart,
            ArrivePart,
            Taps("Skip")),
        ["upgrade screen's skip, at the part's arrival"] = new(
            game =>
            {
                BuyPart(game);
                // Buying the part leaves the delivery window up. It has a skip of its own, so it
                // is hidden to leave the one on the upgrade screen.
                Menu.deliveryWindow.Hide();
                game.Settle();
            },
            ArrivePart,
            Taps("Delivery/Skip")),
        ["upgrade's confirmation, the stage fitted while it is up"] = new(
            game => game.Tap("MainPane/Upgrades").Tap($"Tabs/{UpgradeType.Engine}").Tap("UpgradePane/Buy").Settle(),
            _ => CurrentCar.SetOwnedUpgradeStage(
                UpgradeType.Engine, CurrentCar.GetMaxOwnedStage(UpgradeType.Engine, true) + 1, forceNoDelivery: true),
            Taps("popup_buy")),

        // The mechanic's help while races of it are left.
        ["mechanic's boosts, pressed after one was bought"] = new(
            game => ShowMechanic(game, MechanicPane.Mode.Race),
            game => game.Tap("Boost2").Tap("popup_buy").Settle(),
            Taps("Boost1", "Boost3")),
        ["mechanic's boost confirmation, races given while it is up"] = new(
            game => ShowMechanic(game, MechanicPane.Mode.Race).Tap("Boost2").Settle(),
            _ => PlayerData.MechanicRaces = 2,
            Taps("popup_buy")),

        // A look that the car has by the time of the press.
        ["decal's voucher confirmation, the decal bought while it is up"] = new(
            game =>
            {
                game.Tap("MainPane/Customize").Settle();
                CarDecalData[] all = CurrentCar.Data.decals;
                int worn = Array.FindIndex(all, decal => decal.decalId == CurrentCar.GetCurrentDecalId());
                CustomizeDecalsWindow window = Menu.carPane.paintAndDecalsWindow;
                // ChangeDecal takes a step from the decal worn now, so the target's index is
                // turned into a distance that wraps round and is not negative: with 6 decals, from
                // 4 to 1 is (1 - 4 + 6) % 6 = 3 steps.
                window.ChangeDecal((Array.IndexOf(all, PricedDecal()) - worn + all.Length) % all.Length);
                // The test has handed out vouchers by now, so this asks for a confirmation.
                // Nothing is owned until it is answered, so PricedDecal in the next step still
                // finds the same decal.
                window.BuyCurrent();
                game.Settle();
            },
            _ => CurrentCar.UnlockDecal(PricedDecal().decalId),
            Taps("popup_buy")),
        ["plate, as the car carries it in other case"] = TypedPlate("docks"),
        ["plate, as the car carries it with a space before and after"] = TypedPlate($" {Plate} "),
        ["plate, only spaces on a car that carries none"] = TypedPlate("   ", carried: "", first: "AB"),
    };

    /// <summary>
    /// The theories get only the names and look the steps up in Cases, since the steps are
    /// delegates. The name also tells in a test report which offer failed.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    /// <summary>Cash, gold, versus currency, free-decal vouchers, and store purchases.</summary>
    private static int[] Holdings =>
    [
        PlayerData.Cash, PlayerData.PremiumCurrency, PlayerData.VersusCurrency, PlayerData.FreeDecalTokens,
        -StoreManager.totalPurchasedCount,
    ];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void An_offer_pressed_once_its_goods_reached_the_player_another_way_charges_asks_and_plays_nothing(string name) =>
        HeadlessGame.Run(game =>
        {
            Case offer = Cases[name];
            Start(game);
            // Vouchers for the decal case. They are handed out in all cases, and before the
            // holdings are first read, so they do not disturb the comparison.
            PlayerData.AddFreeDecalsTokens(2);
            offer.Open(game);
            game.Settle();
            // The screen is already open, so the offer on it may be out of date by the time it is
            // pressed.
            offer.GiveNothing(game);
            game.Settle();

            // The name is part of the compared tuple so that a failure shows which offer took
            // something, and in which of the three ways.
            Assert.Equal((name, false, (string?)null, false), PressOnce(game, offer, name));
        });

    /// <summary>The same presses with the goods still lacking: each one reaches an offer that takes something.</summary>
    [Theory]
    [MemberData(nameof(CaseNames))]
    public void The_same_press_while_the_goods_are_lacking_takes_something(string name) => HeadlessGame.Run(game =>
    {
        // Opened in the same way, but with GiveNothing left out. Without this check a misspelt
        // button name would pass the other theory, as a button that is not found takes nothing.
        Case offer = Cases[name];
        Start(game);
        PlayerData.AddFreeDecalsTokens(2);
        offer.Open(game);
        game.Settle();

        var (_, isCharged, asked, played) = PressOnce(game, offer, name);
        // One sign is enough: a video offer may play without charging, and a purchase may ask
        // first.
        Assert.True(isCharged || asked is not null || played, $"{name}: the press took nothing even so.");
    });

    private static (string Name, bool IsCharged, string? Asked, bool Played) PressOnce(Playthrough game, Case offer, string name)
    {
        // Read only now, because GiveNothing may itself spend money or buy in the store, and that
        // must not count against the press.
        int[] before = Holdings;
        var till = new Till();
        offer.Press(game, till);
        int[] after = Holdings;
        // Only a drop counts as a charge, so a press that gives something passes. Store purchases
        // are held as a negative count for this reason: going from 1 purchase to 2 reads as -1 to
        // -2, a drop.
        return (name, after.Where((amount, i) => amount < before[i]).Any(), till.Asked, till.Played);
    }

    /// <summary>Typed over the plate that the car carries at first, after which it carries another one.</summary>
    private static Case TypedPlate(string typed, string carried = Plate, string first = "") => new(
        game =>
        {
            // The plate that the car carries when the screen opens is the one that the input
            // starts from, and it must differ from what is typed for the control run to have
            // something to sell.
            CurrentCar.SetCustomPlateText(first);
            game.Tap("MainPane/Customize").Tap("CustomizeCarPane/Plate");
            // One Backspace for each letter of the first plate empties the input. An empty first
            // plate needs none.
            foreach (char _ in first)
            {
                game.Press(Key.Backspace);
            }

            game.Type(typed).Press(Key.Enter).Settle();
        },
        _ => CurrentCar.SetCustomPlateText(carried),
        Taps("BuyPlate"));

    /// <summary>The first look of the car with a price that it does not own.</summary>
    private static CarDecalData PricedDecal() =>
        CurrentCar.Data.decals.First(decal => decal.price.HasAnyPrice() && !CurrentCar.IsDecalOwned(decal.decalId));

    /// <summary>
    /// Calls the pane's action directly, so it runs even where the button is hidden or disabled,
    /// and the action itself has to refuse.
    /// </summary>
    private static Press Calls(Action press) => (game, till) => Answer(game, till, press);

    /// <summary>
    /// Presses the buttons in turn and answers each before the next. A button that cannot be tapped
    /// is passed over, which counts as an offer rightly withdrawn.
    /// </summary>
    private static Press Taps(params string[] names) => (game, till) =>
    {
        foreach (string name in names)
        {
            if (game.TryTap(name))
            {
                Answer(game, till);
            }
        }
    };

    private static Press TapsUnder(string group) => (game, till) =>
    {
        // Found through its group, and skipped when the group, the button or the chance to tap it
        // is missing.
        if (ButtonUnder(game, group) is { } button && game.CanTap(button))
        {
            game.Tap(button);
            Answer(game, till);
        }
    };

    /// <summary>Notes what the press brought up, and says yes to it: a sheet of the store, a confirmation, a video.</summary>
    private static void Answer(Playthrough game, Till till, Action? press = null)
    {
        // Null when the caller has already tapped a button; only Calls passes an action to run
        // here.
        press?.Invoke();
        game.Settle();
        // Looked at before any question is answered, so Played stands for a video that the press
        // started by itself.
        if (SystemDialog.Current is AdCard)
        {
            till.Played = true;
        }

        // One pass in this order, so a question is also answered when an earlier entry in the list
        // brought it up, such as "popup_go_shop" after "popup_buy". Saying yes lets the charge go
        // through, where the holdings will show it.
        foreach (string asked in (string[])["PurchaseSheet/Buy", "popup_buy", "popup_go_shop", "race_pause_shop"])
        {
            if (game.CanTap(asked))
            {
                // Keeps the first question, the one nearest to the press, if several follow one
                // another.
                till.Asked ??= asked;
                game.Tap(asked).Settle();
            }
        }
    }

    /// <summary>
    /// Gives the first button in the group, or null if there is no such group or it holds no
    /// button.
    /// </summary>
    private static SceneObject? ButtonUnder(Playthrough game, string group) =>
        game.Find(group)?.GetInChildren<MenuButton>()?.Owner;

    private static Playthrough ShowMechanic(Playthrough game, MechanicPane.Mode mode)
    {
        // Three short of a full tank, so that a refill has something to sell.
        SpendFuelDownTo(PlayerData.MaxFuel - 3);
        // The video has to be ready before the pane opens, or its free offer could not be pressed.
        // Loading it takes real time, not the game's clock.
        game.WaitInRealTimeUntil(AdManager.Instance.IsRewardedVideoReady, "a video");
        Menu.ShowMechanic(mode);
        return game.Settle();
    }

    private static void ShowResultsShort(Playthrough game)
    {
        // Spent before the return from the race, so the results come up with the tank already
        // short.
        SpendFuelDownTo(2);
        game.WaitInRealTimeUntil(AdManager.Instance.IsRewardedVideoReady, "a video")
            .ReturnFromRace(FirstTier.zoneRaceGroup.GetCurrentRace(), won: false);
    }

    /// <summary>As races spend it, so that the timer that fills the tank again runs.</summary>
    private static void SpendFuelDownTo(int fuel) => PlayerData.TrySpendingFuel(PlayerData.Fuel - fuel);

    /// <summary>The pause window's fuel offers, the tank too short for a restart.</summary>
    private static void PauseShort(Playthrough game)
    {
        // A copy, so that the cost set on the next line stays out of the tier's own race data.
        RaceData race = FirstTier.influenceRaceGroup.races[0].Clone();
        race.fuelCost = 1;
        new RaceDriver(game.LoadRace(race));
        // Emptied only after the race has loaded. The restart costs 1 and the tank holds 0, so
        // tapping it leads to the fuel offers.
        PlayerData.TrySpendingFuel(PlayerData.Fuel);
        game.WaitInRealTimeUntil(AdManager.Instance.IsRewardedVideoReady, "a video")
            .Tap("Pause").Tap("Main/race_pause_restart").Settle();
    }

    /// <summary>
    /// Three hours pass while the game is minimised, but the timer adds the fuel only once the game
    /// runs again, so the step waits until the tank is seen to be full.
    /// </summary>
    private static void AwayTillFull(Playthrough game) =>
        game.Minimise(TimeSpan.FromHours(3)).WaitUntil(PlayerData.IsFuelFull, "the timer to fill the tank");

    /// <summary>A purchase made earlier, on this or another device, that the store hands back.</summary>
    private static void Restore(string productId) => StoreManager.Instance.AwardItem(productId);

    private static Playthrough BuyInStore(Playthrough game, string button) => Bought(game.Tap(button));

    private static Playthrough BuyInStore(Playthrough game, SceneObject button) => Bought(game.Tap(button));

    /// <summary>
    /// Confirms the store's sheet, then clears the popups that the purchase may have brought up, so
    /// that they neither cover the next button nor get answered as if the tested press had raised
    /// them.
    /// </summary>
    private static Playthrough Bought(Playthrough game)
    {
        game.Tap("PurchaseSheet/Buy").Settle();
        PopupManager.ClearAll();
        return game.Settle();
    }

    private static void ShowStarterPack(Playthrough game)
    {
        // The window shows whichever pack is current, so one has to be drawn before it opens.
        PromotionManager.Instance.GetNewStarterPack(refreshTime: true, bypassNew: true);
        Menu.starterPackWindow.ShowForCurrent();
        game.Settle();
    }

    private static void ShowBossCar(Playthrough game)
    {
        // The pane is told which tier was beaten before it is shown, as this decides which car it
        // sells.
        Menu.bossCarPane.SetForBeatenTier(1);
        Menu.ShowPane(PaneType.BossCar);
        game.Settle();
    }

    private static Playthrough ShowAtDealer(Playthrough game, string carId)
    {
        game.Tap("MainPane/Dealer").Settle();
        // Clears what may have come up on entering the dealer, before the car is chosen. Without
        // the animation the car is in place at once.
        PopupManager.ClearAll();
        Menu.dealerPane.SetForSpecificCar(carId, anim: false);
        return game.Settle();
    }

    /// <summary>
    /// Ends with the delivery window open and the part on its way. The tab must stay the same type
    /// that ArrivePart reads.
    /// </summary>
    private static void BuyPart(Playthrough game) =>
        game.Tap("MainPane/Upgrades").Tap($"Tabs/{UpgradeType.Tires}").Tap("UpgradePane/Buy").Tap("popup_buy").Settle();

    /// <summary>
    /// Moves the clock by exactly the time left, 90 seconds for a car that is 90 seconds away, and
    /// runs one step so that the game can notice the arrival. The car must already be owned, or the
    /// lookup gives null.
    /// </summary>
    private static void ArriveCar(Playthrough game) =>
        game.MoveClock(TimeSpan.FromSeconds(CarManager.Instance.GetPlayerCar(OnItsWay)!.DeliverySeconds)).Step();

    /// <summary>
    /// Reads the time left on the current car's tires, the part that BuyPart orders.
    /// </summary>
    private static void ArrivePart(Playthrough game) =>
        game.MoveClock(TimeSpan.FromSeconds(CurrentCar.UpgradeDeliverySeconds(UpgradeType.Tires))).Step();

    /// <summary>
    /// Takes the Till along so that a press can note what it brought up, while the charge is worked
    /// out from the holdings.
    /// </summary>
    private delegate void Press(Playthrough game, Till till);

    /// <param name="GiveNothing">Hands the player what the offer sells, behind the screen's back.</param>
    private sealed record Case(Action<Playthrough> Open, Action<Playthrough> GiveNothing, Press Press);

    /// <summary>What the presses brought up.</summary>
    private sealed class Till
    {
        /// <summary>
        /// The name of the first button that was agreed to, or null if the press asked nothing.
        /// </summary>
        public string? Asked { get; set; }

        public bool Played { get; set; }
    }
}
