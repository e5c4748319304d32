/*
 * Holds rewards to one route, from two sides. The first test reads the call sites of three
 * assemblies and fails on code outside PlayerData, ProfileData and Crediting that reaches a setter
 * of a balance or a received total. The second plays: Ways lists the routes, and Try takes each at
 * three fill levels and compares what was offered, told, credited and counted. The ways share one
 * playthrough and the game's static state, so Try fills the balances before each, and Leave closes
 * what a way opened. Call and Set reach members by name, so a rename shows only at run time.
 */
using System.Globalization;
using System.Reflection;
using Quelt.Rater.Controller;
using static Vantor.Tests.CareerScripts;

namespace Vantor.Tests;

public sealed class CreditingTests
{
    /// <summary>
    /// Finds static and instance members, public or not. Statics and private members of a base
    /// class are not found through a derived type, so the type given to Call or Set has to be the
    /// one that declares them.
    /// </summary>
    private const BindingFlags Any = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Members of the player's data that lower a balance or read it from the save, and never raise one.</summary>
    private static readonly HashSet<string> TakesOrLoads =
    [
        nameof(PlayerData.TrySpendingCurrency), nameof(PlayerData.TrySpendingResources), nameof(PlayerData.TrySpendingFuel),
        nameof(PlayerData.SpendMechanicRace), nameof(PlayerData.SpendFreeDecalsToken),
        nameof(PlayerData.TrySpendingFreeDecalsToken), nameof(PlayerData.AwardLevel), nameof(PlayerData.DebugClear),
        nameof(PlayerData.DebugSet), "Load", "Reset",
    ];

    /// <summary>
    /// The setters of these properties are where the search for raisers starts. GetProperty finds
    /// public properties only, though the setter itself may be private, as SetMethod returns it
    /// either way.
    /// </summary>
    private static readonly string[] Balances =
    [
        nameof(PlayerData.Cash), nameof(PlayerData.PremiumCurrency), nameof(PlayerData.VersusCurrency), nameof(PlayerData.Xp),
        nameof(PlayerData.FreeDecalTokens), nameof(PlayerData.MechanicRaces), nameof(PlayerData.Fuel),
    ];

    /// <summary>
    /// Running totals of received money. They are searched like the balances, since a caller that
    /// added to one on its own would make the statistics differ from the wallet.
    /// </summary>
    private static readonly string[] Received = [nameof(ProfileData.TotalCash), nameof(ProfileData.TotalPremium)];

    /// <summary>
    /// Flags, because one way may pay into two balances: Money is 1 | 2 = 3, so HasFlag holds for
    /// both Cash and Gold.
    /// </summary>
    [Flags]
    private enum Into { Cash = 1, Gold = 2, Money = Cash | Gold, Fuel = 4, Mechanic = 8, Decals = 16, Xp = 32 }

    /// <summary>
    /// UnderTheTop leaves room for a single unit, where a reward that goes in only partly shows;
    /// AtTheTop leaves room for none.
    /// </summary>
    private enum Level { Empty, UnderTheTop, AtTheTop }

    private static ResultsPane Results => MenuControl.Current.resultsPane;

    private static SocialMedia Social => SocialMedia.instance;

    /// <summary>
    /// Whatever reaches a balance from the game's code (its layouts and its window too) goes through the one place, or
    /// through a member of the player's data that only the one place calls: a way of receiving that writes a balance, or
    /// counts what was received, by itself, is named here with the member it reached.
    /// </summary>
    [Fact]
    public void Nothing_but_the_one_place_raises_a_balance_or_counts_what_was_received()
    {
        // Two of the assemblies are loaded by name, so they must lie where the test run can find
        // them, or Load throws.
        Assembly[] game = [typeof(PlayerData).Assembly, Assembly.Load("Vantor.Content"), Assembly.Load("vantor")];
        // Kept as a list, since the loop below walks the calls again in each round.
        var calls = CallSites.Of(game).ToList();
        HashSet<MethodBase> raisers =
        [
            .. Balances.Select(name => typeof(PlayerData).GetProperty(name)!.SetMethod!),
            .. Received.Select(name => typeof(ProfileData).GetProperty(name)!.SetMethod!),
        ];
        Type[] keepers = [typeof(PlayerData), typeof(ProfileData)];
        // Repeats until a round adds nothing. If A calls B and B sets Cash, all within PlayerData,
        // B joins the setters and then A, and a last round finds the count unchanged. Starting
        // from 0 lets the first round run, as the set already holds nine setters.
        for (int before = 0; before != raisers.Count;)
        {
            before = raisers.Count;
            // Only members of the two data classes join, so a caller elsewhere is left for the
            // check below to report. The exemption goes by bare name: it covers every overload, in
            // both classes. The set is read while it grows, so one round may take in several links
            // of a chain.
            raisers.UnionWith(calls
                .Where(call => raisers.Contains(call.Callee) && IsOwnedBy(call.Caller, keepers)
                    && !TakesOrLoads.Contains(call.Caller.Name))
                .Select(call => call.Caller));
        }

        // Crediting may reach the raisers but is not one of the keepers, so its own methods don't
        // become raisers and may be called from anywhere.
        var bypasses = calls
            .Where(call => raisers.Contains(call.Callee) && !IsOwnedBy(call.Caller, [.. keepers, typeof(Crediting)]))
            .Select(call => $"{CallSites.Owner(call.Caller)} reaches {call.Callee.DeclaringType!.Name}.{call.Callee.Name}")
            .Distinct()
            .Order()
            .ToList();
        Assert.True(bypasses.Count == 0, string.Join('\n', bypasses));
    }

    /// <summary>
    /// Every way that the game names for receiving something, taken with each balance that it pays into empty, one under
    /// its top and at its top: the money that the player is told of is what went in, and what the statistics count; what
    /// does not go into the wallet goes into its balance up to the top, and is counted nowhere.
    /// </summary>
    [Fact]
    public void What_every_way_of_receiving_tells_is_what_it_credits_and_what_the_profile_counts() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial();
        var ways = Ways(player);
        // A source added to the enum without a way below is reported as a failure of its own, so
        // the list can't fall behind unnoticed.
        var untried = Enum.GetValues<RewardSource>().Except(ways.Select(way => way.Source)).ToList();
        List<string> wrong = [.. untried.Select(source => $"{source}: no way of receiving it is tried")];
        foreach (var way in ways)
        {
            // Ways is built once, so the same Receive runs three times and has to set up each time
            // whatever it needs beyond the balances. Faults are gathered, so that one run names
            // every way and level that fails.
            foreach (Level level in Enum.GetValues<Level>())
            {
                string? fault = Try(player, way, level);
                if (fault is not null)
                    wrong.Add($"{way.Source} into {way.Into} {level}: {fault}");
            }
        }

        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    });

    /// <summary>
    /// Gives null for a way that is right, else the text of the first mismatch. The credit is
    /// compared first, then what was told, then the count, so a wrong credit hides the other two.
    /// </summary>
    private static string? Try(Playthrough player, Way way, Level level)
    {
        // Popups left from an earlier way would be read by TellsOfWallet as this one's.
        PopupManager.ClearAll();
        Fill(way.Into, level);
        // Taken after Fill, so that setting the balances is not mistaken for a credit; the level
        // and the two totals are noted for the same comparison.
        Amounts before = Amounts.Now;
        int levelBefore = PlayerData.Level;
        (long cash, long gold) = (ProfileData.TotalCash, ProfileData.TotalPremium);
        Amounts offered = way.Receive();
        player.Step(2);
        Amounts credited = Amounts.Now - before;

        // A level that the experience reached has taken its share of it.
        for (int reached = levelBefore; reached < PlayerData.Level; reached++)
            credited = credited with { Xp = credited.Xp + Math.Max(GameData.instance.GetLevelData(reached).xpToNextLevel, 1) };
        // A wallet popup outranks the way's own display, and the offer stands where neither says
        // anything. Leave and ClearAll have to come after this, as they close the screens that are
        // read here.
        Amounts told = TellsOfWallet() ?? way.Told?.Invoke() ?? offered;
        (long Cash, long Gold) counted = (ProfileData.TotalCash - cash, ProfileData.TotalPremium - gold);
        way.Leave?.Invoke();
        PopupManager.ClearAll();

        // Only money is told: fuel, races, tokens and experience show in their own bars.
        (offered, told, credited) = (offered.Only(way.Into), told.Only(way.Into & Into.Money), credited.Only(way.Into));
        // With gold one under its top, an offer of 7 has room for 1, so 1 must be credited; at the
        // top it is 0. The masking above keeps prices out: BoughtFuel spends gold, but only its
        // fuel is compared.
        Amounts expected = Amounts.Least(offered, Amounts.Room(before)).Only(way.Into);
        if (credited != expected)
            return $"offered {offered}, credited {credited}, where {expected} has room";
        // For a way that pays no money both sides are zero, so this can fail only for cash and
        // gold.
        if (told != credited.Only(Into.Money))
            return $"told {told}, credited {credited}";

        // The counts are not masked, so money that a way pays outside its flags fails here, and so
        // does fuel, a race, a token or experience that is counted as money.
        return counted == (credited.Cash, credited.Gold) ? null
            : $"credited {credited}, counted {counted.Cash} cash and {counted.Gold} gold";
    }

    private static void Fill(Into into, Level level)
    {
        // Only the balances under test get the level; the others start at 0. For Cash, UnderTheTop
        // gives int.MaxValue - 1.
        int Of(Into balance, int top) => !into.HasFlag(balance) ? 0 : level switch
        {
            Level.Empty => 0,
            Level.UnderTheTop => top - 1,
            _ => top,
        };

        (PlayerData.FuelTankExtension, PlayerData.UnlimitedFuel) = (false, false);
        PlayerData.Cash = Of(Into.Cash, int.MaxValue);
        PlayerData.PremiumCurrency = Of(Into.Gold, int.MaxValue);
        // MaxFuel is read after the tank extension is taken away, so a tank that BoughtTank
        // extended does not raise the top for the ways after it.
        PlayerData.Fuel = Of(Into.Fuel, PlayerData.MaxFuel);
        PlayerData.MechanicRaces = Of(Into.Mechanic, int.MaxValue);
        PlayerData.FreeDecalTokens = Of(Into.Decals, int.MaxValue);
        PlayerData.Xp = Of(Into.Xp, int.MaxValue);
    }

    /// <summary>What a popup of the wallet says went in, when one is up: a purchase's, or a reward's that did not fit.</summary>
    private static Amounts? TellsOfWallet()
    {
        // Null, for no popup or for one of another kind, sends Try on to the next source. A full
        // wallet gives zero amounts instead, which counts as told.
        if (Stage.FindComponent<Popup>()?.bodyDisplay is not { } body)
            return null;

        string[] shown = body.localizationParams ?? [];
        // Keeps the digits alone, so signs and separators drop out: "+1,500" becomes 1500. A text
        // without a digit makes Parse throw.
        int Number(int index) => int.Parse(string.Concat(shown[index].Where(char.IsAsciiDigit)), CultureInfo.InvariantCulture);
        // A popup for one currency has its name at index 0 and the amount at 1; one for both has
        // cash at 0 and gold at 1. The guard applies to both ids of the first arm, so a name other
        // than soft falls to the gold arm.
        return body.localizationId switch
        {
            "popup_iap" or "popup_wallet_short" when shown[0] == PopupManager.soft => new(Number(1), 0),
            "popup_iap" or "popup_wallet_short" => new(0, Number(1)),
            "popup_iap_both" or "popup_wallet_short_both" => new(Number(0), Number(1)),
            "popup_wallet_full" => new(0, 0),
            _ => null,
        };
    }

    /// <summary>Each way of receiving, as the game takes it: the button's, the callback's or the timer's own method.</summary>
    private static List<Way> Ways(Playthrough player)
    {
        DailyCalendarPane calendar = MenuControl.Current.dailyCalendarPane;
        Amounts Claim(AwardType type, int quantity)
        {
            // Moving on a day gives each claim a day of its own. That day's award is then
            // overwritten with the wanted type and quantity, so the result doesn't hang on the
            // calendar's data; this relies on ClaimReward reading the same award object.
            player.MoveClock(TimeSpan.FromDays(1));
            calendar.Refresh();
            DailyCalendarAward award = GameData.instance.GetDailyCalendarAwardForDay(calendar.LatestActiveDay(), 0);
            (award.awardType, award.quantity) = (type, quantity);
            calendar.ClaimReward();
            return type switch
            {
                AwardType.Soft => new(quantity, 0),
                AwardType.Hard => new(0, quantity),
                AwardType.EngineBoost => new(0, 0, Mechanic: quantity),
                _ => new(0, 0, Decals: quantity),
            };
        }

        Amounts LevelUp(bool collect)
        {
            // Sets exactly the experience that the next level asks for. The completed level is
            // looked up after the award has raised Level: going from 4 to 5, it is the data of 4
            // that holds the reward.
            PlayerData.Xp = PlayerData.NextLevelXP();
            MenuControl.Current.AwardPendingLevels();
            PlayerLevelData completed = GameData.instance.GetLevelData(PlayerData.Level - 1);
            player.Step();
            // The popup's two exits pay differently: collecting gives the gold, and escaping gives
            // the fuel where the level has refillFuel.
            if (collect)
                MenuControl.Current.levelPopup.CollectRewardAction();
            else
                MenuControl.Current.levelPopup.EscapeButtonAction();
            return collect ? new(0, completed.reward) : new(0, 0, Fuel: completed.refillFuel ? PlayerData.MaxFuel : 0);
        }

        // MaxFuel is read after the filling, so a tank that was just extended is offered at its
        // new size. The offer is a whole tank, which Try cuts down to what was missing.
        Amounts FillsTank(Action fill)
        {
            fill();
            return new(0, 0, Fuel: PlayerData.MaxFuel);
        }

        IAPData goldPack = GameData.instance.shopData.iaps.First(iap =>
            iap.type == ShopItemType.Currency && GameData.instance.shopData.CurrencyOf(iap).PremiumCurrency > 0);
        // More than a float holds to the unit, which the totals counted up through.
        Reward raceReward = new(123_456_789, 3, 0, 0);
        NewRaterController rater = MenuControl.Current.rater2Window;
        // Fixes what the rating window gives at 500 cash and 5 gold, which is what the Rating way
        // returns as its offer.
        AppRaterController.LoadValues(new Dictionary<string, string>
        {
            ["apprater_reward_soft"] = "500",
            ["apprater_reward_hard"] = "5",
        });

        return
        [
            new(RewardSource.LevelUp, Into.Gold, () => LevelUp(collect: true))
            {
                // Try calls this after the popup was collected, so the label must still hold the
                // amount; "+5" is read as 5.
                Told = () => new(0, int.Parse(
                    MenuControl.Current.levelPopup.rewardDisplay.localizationParams![0].TrimStart('+'),
                    CultureInfo.InvariantCulture)),
            },
            new(RewardSource.LevelUpFuel, Into.Fuel, () => LevelUp(collect: false)),
            new(RewardSource.Calendar, Into.Cash, () => Claim(AwardType.Soft, 2_500)),
            new(RewardSource.Calendar, Into.Gold, () => Claim(AwardType.Hard, 7)),
            new(RewardSource.Calendar, Into.Mechanic, () => Claim(AwardType.EngineBoost, 3)),
            new(RewardSource.Calendar, Into.Decals, () => Claim(AwardType.Decal, 2)),
            new(RewardSource.SpecialGift, Into.Money, () =>
            {
                SpecialGiftWindow gift = SpecialGiftSetter.instance.specialGiftWindow;
                gift.Show();
                gift.ClaimRewards();
                return new(Global.soft_amount, Global.hard_amount);
            }),
            new(RewardSource.Rating, Into.Money, () =>
            {
                rater.Owner.SetActive(true);
                // The same window serves all three levels, so the mark of the earlier claim is
                // cleared each time.
                Set(rater, "claimed", false);
                Call(rater, "GiveGifts");
                rater.Owner.SetActive(false);
                return new(500, 5);
            }),
            new(RewardSource.Store, Into.Gold, () =>
            {
                // A pack that the wallet can't take whole is not sold: the popup says so, and nothing goes in.
                Reward pays = GameData.instance.shopData.CurrencyOf(goldPack);
                // Asked before the purchase, which would itself use up the room. One under the
                // top, a pack of more than one gold has no room, and the offer is then 0 rather
                // than 1.
                bool sold = PlayerData.HasRoomFor(pays);
                StoreManager.Instance.PurchaseItem(goldPack.id);
                player.Step();
                if (SystemDialog.Current is PurchaseSheet)
                    player.Tap("PurchaseSheet/Buy").Step();
                return new(0, sold ? pays.PremiumCurrency : 0);
            }),
            new(RewardSource.BoughtTank, Into.Fuel, () => FillsTank(PlayerData.SetTankExtended)),
            new(RewardSource.BoughtFuel, Into.Fuel, () => FillsTank(() =>
            {
                // Fill left no gold, so the exact price is put there. The price is not part of the
                // comparison, as the way is marked Fuel alone.
                PlayerData.PremiumCurrency = GameData.instance.mechanic.fullRefillCost;
                MenuControl.Current.mechanicPane.FullRefillAction();
            })),
            new(RewardSource.BoughtMechanic, Into.Mechanic, () =>
            {
                // Races are not sold while some are left.
                int races = PlayerData.MechanicRaces == 0 ? GameData.instance.mechanic.boosts[0].raceCount : 0;
                // The offer is settled above, while MechanicRaces still holds what Fill set: 0
                // gives the first boost's count, and int.MaxValue - 1 or int.MaxValue gives 0.
                PlayerData.PremiumCurrency = 1_000_000;
                Call(MenuControl.Current.mechanicPane, "BuyMechanic");
                return new(0, 0, Mechanic: races);
            }),
            new(RewardSource.FreeRefill, Into.Fuel, () => FillsTank(() => Call(typeof(MainPane), "FillTankForFree"))),
            new(RewardSource.TutorialGrant, Into.Cash, () =>
            {
                TutorialStep step = TutorialManager.Instance.Step;
                // Written past the property's setter and put back after the call, because the ways
                // that follow play on with the same tutorial state.
                Set(TutorialManager.Instance, "<Step>k__BackingField", TutorialStep.BuyCar);
                TutorialManager.Instance.MovePlayerToDealer();
                Set(TutorialManager.Instance, "<Step>k__BackingField", step);
                return new(TutorialManager.InitialCarCash, 0);
            })
            {
                Leave = () => MenuControl.Current.GoBack(),
            },
            new(RewardSource.SpecialPromotion, Into.Cash, () =>
            {
                PromotionManager promotions = PromotionManager.Instance;
                CarData car = CarManager.Instance.GetCars(CarFilterType.Tier, "5", false).First(car =>
                    !CarManager.Instance.IsCarOwned(car.id));
                Set(promotions, "specialPromotions", new List<string> { car.id });
                promotions.IsViewingSpecialPromo = true;
                // Read while the promotion is being viewed and before the car counts as bought, so
                // that the offer is the bonus that CarBought is to pay.
                int bonus = promotions.GetCurrentSpecialPromoBonus();
                promotions.CarBought(car);
                promotions.IsViewingSpecialPromo = false;
                return new(bonus, 0);
            }),
            new(RewardSource.RewardedVideo, Into.Fuel, () =>
            {
                Call(typeof(AdManager), "RewardedVideoClosed");
                return new(0, 0, Fuel: GameData.instance.mechanic.fuelPerVidAd);
            }),
            new(RewardSource.FreeFuelTimer, Into.Fuel, () =>
            {
                player.MoveClock(TimeSpan.FromDays(1));
                Call(FreeFuelTimer.Instance, "TimerFinished");
                return new(0, 0, Fuel: PlayerData.MaxFuel);
            }),
            new(RewardSource.FriendsFuel, Into.Fuel, () =>
            {
                Set(Social, "prevFuelCnt", 1);
                FriendsPane().UseFuel();
                return new(0, 0, Fuel: 1);
            }),
            new(RewardSource.FriendsMechanic, Into.Mechanic, () =>
            {
                Set(Social, "prevPowerBoostCnt", 1);
                FriendsPane().UsePowerBoost();
                return new(0, 0, Mechanic: 1);
            }),
            new(RewardSource.SocialDailyTask, Into.Cash, () =>
            {
                Preferences.SetInt("DAILY_STATE", 0);
                // The amount is asked for after the state is reset and before the task completes,
                // so it belongs to the day that is about to be paid.
                int cash = Social.GetDailyCashAmount();
                Call(Social, "DailyTaskCompleted");
                return new(cash, 0);
            }),
            new(RewardSource.SocialSignIn, Into.Gold, () =>
            {
                PlayerData.ReceivedRewardForFacebook = false;
                Call(Social, "FBLoginSuccess");
                return new(0, GameData.instance.facebookLoginReward);
            }),
            new(RewardSource.SocialShare, Into.Money, () =>
            {
                // The constructor takes 4 gold before 900 cash, the other way round from the
                // Amounts returned below.
                Share share = new("", "", "", 4, 900) { shareType = Share.ShareType.Facebook };
                Set(typeof(SocialMedia), "currentShare", share);
                Set(typeof(SocialMedia), "isSharing", true);
                SocialMedia.ShareSuccess(null);
                return new(900, 4);
            }),
            new(RewardSource.SocialFollow, Into.Fuel, () =>
            {
                Preferences.SetInt("TWFollowed", 0);
                Social.FollowOnTwitter();
                return new(0, 0, Fuel: 10);
            }),
            new(RewardSource.CarExperience, Into.Xp, () =>
            {
                CarData car = CarManager.Instance.GetCar("1")!;
                Set(MenuControl.Current.dealerPane, "<currentCar>k__BackingField", car);
                int xp = car.xpForBuying;
                Call(MenuControl.Current.dealerPane, "FinalizePurchase");
                return new(0, 0, Xp: xp);
            })
            {
                Leave = CloseLevels,
            },
            new(RewardSource.UpgradeExperience, Into.Xp, () =>
            {
                Call(typeof(UpgradePane), "Celebrate", new Upgrade { xp = 250 });
                return new(0, 0, Xp: 250);
            })
            {
                Leave = CloseLevels,
            },
            new(RewardSource.RacePrize, Into.Money, () =>
            {
                RaceData race = FirstTier.zoneRaceGroup.GetCurrentRace();
                (race.winReward, race.idealStartCashBonus, race.idealShiftCashBonus) = (raceReward, 100, 50);
                ReturnFromRace(player, race);
                // ReturnFromRace reports one perfect start and two perfect shifts, so the cash is
                // 123,456,789 + 100 + 2 × 50 = 123,456,989.
                return new(raceReward.Cash + 100 + (2 * 50), raceReward.PremiumCurrency);
            })
            {
                Told = () =>
                {
                    // The displays count up to their totals, so the counting is skipped and given
                    // time to settle before the numbers are read.
                    Results.SkipAction();
                    player.WaitSeconds(1.5f);
                    return new(Results.rewardDisplays.totalCashReward.currentCount,
                        Results.rewardDisplays.totalPremiumReward.currentCount);
                },
            },
        ];
    }

    /// <summary>Comes back to the results as from a won race, which may open with a popup over them.</summary>
    private static void ReturnFromRace(Playthrough player, RaceData race)
    {
        // SetNew makes Race.current, so the win and both results are set after it, and before the
        // menu scene loads and shows them.
        Race.SetNew(race, CarManager.Instance.CurrentPlayerCar!.GetParams());
        Race.current!.playerWin = true;
        Race.current.playerResult = new() { timeMillis = 14_215, finishSpeed = 98, perfectStart = true, perfectJumps = 2 };
        Race.current.opponentResult = new() { timeMillis = 14_862, finishSpeed = 94 };
        Stage.Load(MenuControl.SceneName);
        player.Step().WaitUntil(() => MenuScripts.CurrentPane == PaneType.Results, "the results").Step(2);
    }

    /// <summary>
    /// The pane may not have been opened yet, so inactive objects are searched as well.
    /// </summary>
    private static SocialRewardsPane FriendsPane() =>
        SocialRewardsPane.instance ?? Stage.FindComponent<SocialRewardsPane>(includeInactive: true)!;

    /// <summary>Takes the experience away before the level popup closes, so that no more levels follow it.</summary>
    private static void CloseLevels()
    {
        PlayerData.Xp = 0;
        if (MenuControl.Current.levelPopup.Owner.IsActive)
            MenuControl.Current.levelPopup.EscapeButtonAction();
    }

    private static bool IsOwnedBy(MethodBase method, Type[] types)
    {
        // Walks outwards through the enclosing types, so a method of a type nested in PlayerData,
        // at any depth, counts as PlayerData's own.
        for (Type? type = method.DeclaringType; type is not null; type = type.DeclaringType)
        {
            if (types.Contains(type))
                return true;
        }

        return false;
    }

    /// <summary>
    /// A Type as target calls a static method, another object an instance one. Single throws unless
    /// exactly one method has the name and the number of parameters; optional parameters have to be
    /// passed too. What the method throws arrives wrapped in a TargetInvocationException.
    /// </summary>
    private static object? Call(object target, string method, params object[] arguments) =>
        (target as Type ?? target.GetType()).GetMethods(Any)
            .Single(candidate => candidate.Name == method && candidate.GetParameters().Length == arguments.Length)
            .Invoke(target is Type ? null : target, arguments);

    /// <summary>
    /// GetField gives null for a name that is not there, so a renamed field ends in a
    /// NullReferenceException here.
    /// </summary>
    private static void Set(object target, string field, object value) =>
        (target as Type ?? target.GetType()).GetField(field, Any)!.SetValue(target is Type ? null : target, value);

    /// <summary>
    /// One route into one or more balances. Receive carries it out and returns the full offer,
    /// before any top cuts it; Try then calls Told and Leave, in that order, where they are set.
    /// </summary>
    private sealed record Way(RewardSource Source, Into Into, Func<Amounts> Receive)
    {
        /// <summary>Where the way tells what went in by itself; else it told its offer, and a popup what did not fit.</summary>
        public Func<Amounts>? Told { get; init; }

        public Action? Leave { get; init; }
    }

    /// <summary>
    /// Equality compares all six numbers, which Try depends on. A difference may be negative, where
    /// a way spends from a balance.
    /// </summary>
    private readonly record struct Amounts(int Cash, int Gold, int Fuel = 0, int Mechanic = 0, int Decals = 0, int Xp = 0)
    {
        public static Amounts Now => new(
            PlayerData.Cash, PlayerData.PremiumCurrency, PlayerData.Fuel, PlayerData.MechanicRaces, PlayerData.FreeDecalTokens,
            PlayerData.Xp);

        public static Amounts operator -(Amounts a, Amounts b) => new(
            a.Cash - b.Cash, a.Gold - b.Gold, a.Fuel - b.Fuel, a.Mechanic - b.Mechanic, a.Decals - b.Decals, a.Xp - b.Xp);

        /// <summary>What each balance can still take; the tank's top is the one it has after the reward.</summary>
        public static Amounts Room(Amounts held) => new Amounts(int.MaxValue, int.MaxValue, PlayerData.MaxFuel, int.MaxValue,
            int.MaxValue, int.MaxValue) - held;

        public static Amounts Least(Amounts a, Amounts b) => new(
            Math.Min(a.Cash, b.Cash), Math.Min(a.Gold, b.Gold), Math.Min(a.Fuel, b.Fuel), Math.Min(a.Mechanic, b.Mechanic),
            Math.Min(a.Decals, b.Decals), Math.Min(a.Xp, b.Xp));

        public override string ToString()
        {
            (string Name, int Value)[] parts =
                [("cash", Cash), ("gold", Gold), ("fuel", Fuel), ("mechanic races", Mechanic), ("decal tokens", Decals), ("xp", Xp)];
            // Leaves zeros out of the failure text: 900 cash and 4 gold read "900 cash, 4 gold".
            string shown = string.Join(", ", parts.Where(part => part.Value != 0).Select(part => $"{part.Value} {part.Name}"));
            return shown.Length == 0 ? "nothing" : shown;
        }

        public Amounts Only(Into into) => new(
            into.HasFlag(Into.Cash) ? Cash : 0, into.HasFlag(Into.Gold) ? Gold : 0, into.HasFlag(Into.Fuel) ? Fuel : 0,
            into.HasFlag(Into.Mechanic) ? Mechanic : 0, into.HasFlag(Into.Decals) ? Decals : 0, into.HasFlag(Into.Xp) ? Xp : 0);
    }
}
