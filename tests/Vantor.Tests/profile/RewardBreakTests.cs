/*
 * Plays a table of named reward cases, each in its own headless game, and one case of a level
 * still owed after the game is killed. A script sets the wallet, hands over a reward through the
 * game's own windows and controllers, and returns null when all is well or a sentence that tells
 * the fault. For money, Balances.Set writes the wallet and notes the statistics' totals, and Judge
 * later measures both against that note, so Set has to come before the claim. Calendar scripts
 * claim through Claim, and race scripts reach the results through ReturnFromRace, which needs the
 * race's prize to be in place already.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json.Nodes;
using Quelt.Rater.Controller;
using static Vantor.Tests.CareerScripts;

namespace Vantor.Tests;

/// <summary>
/// Rewards as the data, the remote values and the screens hand them over, around the tops and the bottoms of the balances:
/// what a screen or a popup tells is what went in, and what the statistics count; no reward ever takes anything away.
/// </summary>
public sealed class RewardBreakTests
{
    /// <summary>
    /// Lets Call, Get and Set reach static and instance members whatever their visibility. Private
    /// members that a base class declares are still not found, so a member moved to a base class
    /// has to stay at least protected.
    /// </summary>
    private const BindingFlags Any = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// The balances are ints, so this is the most that one can hold. The room left is Top minus the
    /// balance, which can't overflow while the balance is zero or more.
    /// </summary>
    private const int Top = int.MaxValue;

    /// <summary>
    /// The key is the name of the test case, and a name used twice would silently replace the
    /// earlier row. The gift rows count on 1,000 cash and 50 gold wherever no remote value replaces
    /// them. An expected amount of null stands where the row can't know what number the game makes
    /// of a value too large for an int; the script then works it out from what the game holds.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["a gift of negative cash from the remote values"] = new(
            player => Gift(player, cash: 5_000, gold: 10, expected: new(0, 50)),
            """{ "remoteValues": { "gift_soft_amount": -1000 } }"""),
        ["a gift of negative gold from the remote values"] = new(
            player => Gift(player, cash: 5_000, gold: 10, expected: new(1_000, 0)),
            """{ "remoteValues": { "gift_hard_amount": -50 } }"""),
        ["a gift of cash past a whole number from the remote values"] = new(
            player => Gift(player, cash: 5_000, gold: 10, expected: null),
            """{ "remoteValues": { "gift_soft_amount": 3000000000 } }"""),
        ["a gift with cash at its top and gold with room"] = new(player => Gift(player, Top, 10, new(0, 50))),
        ["a gift with gold one under its top and cash with room"] = new(player => Gift(player, 0, Top - 1, new(1_000, 1))),
        ["a gift with both balances at their tops"] = new(player => Gift(player, Top, Top, new(0, 0))),
        ["a gift with both balances one under their tops"] = new(player => Gift(player, Top - 1, Top - 1, new(1, 1))),
        ["the rater's negative cash"] = new(player => Rater(player, "-500", "5", balance: 800, expected: new(0, 5))),
        ["the rater's negative gold"] = new(player => Rater(player, "500", "-5", balance: 800, expected: new(500, 0))),
        ["the rater's cash past a whole number"] = new(player => Rater(player, "9999999999", "5", 800, null)),
        ["the rater with cash 200 under its top"] = new(player => Rater(player, "500", "5", Top - 200, new(200, 5))),
        ["a calendar day of negative cash"] = new(player => CalendarMoney(player, AwardType.Soft, -2_500, 4_000)),
        ["a calendar day of negative gold"] = new(player => CalendarMoney(player, AwardType.Hard, -7, 40)),
        ["a calendar day of cash one under its top"] = new(player => CalendarMoney(player, AwardType.Soft, 2_500, Top - 1)),
        ["a calendar day of gold at its top"] = new(player => CalendarMoney(player, AwardType.Hard, 7, Top)),
        ["a calendar day of negative mechanic races"] = new(player => CalendarGoods(player, AwardType.EngineBoost, -3, 5)),
        ["a calendar day of negative decal tokens"] = new(player => CalendarGoods(player, AwardType.Decal, -2, 4)),
        ["a calendar day of mechanic races one under their top"] =
            new(player => CalendarGoods(player, AwardType.EngineBoost, 3, Top - 1)),
        ["the calendar's last day, whose car the player owns"] = new(LastCalendarDayOfAnOwnedCar),
        ["two rewards short in one frame each tell their own"] = new(TwoShortRewardsInOneFrame),
        ["a race prize of negative cash in the data"] = new(player => RacePrize(player, new(-500, 0, 0, 0), 9_000, 0)),
        ["a race prize of negative gold in the data"] = new(player => RacePrize(player, new(500, -3, 0, 0), 9_000, 30)),
        ["a race prize with cash one under its top"] = new(player => RacePrize(player, new(5_000, 3, 0, 0), Top - 1, 0)),
        ["a race prize with gold at its top"] = new(player => RacePrize(player, new(5_000, 3, 0, 0), 0, Top)),
        ["a versus win whose tokens the wallet can't take"] = new(VersusWinAtTheTop),
        ["a versus win with room reaches the tier's points"] = new(VersusWinWithRoom),
        ["a level's negative gold in the data"] = new(player => LevelUp(player, reward: -5, gold: 20)),
        ["a level's gold with gold one under its top"] = new(player => LevelUp(player, reward: 3, gold: Top - 1)),
        ["an upgrade's negative experience"] = new(NegativeUpgradeExperience),
        ["a video's negative fuel in the data"] = new(NegativeVideoFuel),
        ["two rewards in one frame near the top of the cash"] = new(TwoRewardsInOneFrame),
        ["the top bar after a race prize that the wallet took a part of"] = new(TopBarAfterShortPrize),
        ["a starter pack that the wallet can't take whole is not sold"] = new(StarterPackAtTheTop),
    };

    /// <summary>
    /// Only the names go to the theory: a string can be listed and serialized by the test runner,
    /// where a Case holds a delegate.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    /// <summary>
    /// The fault is carried out of the run in a captured variable and asserted only once the game
    /// has ended, so that the message can join it to the name of the case.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void What_a_reward_tells_is_what_it_credits_and_what_is_counted(string name)
    {
        Case row = Cases[name];
        string? fault = null;
        HeadlessGame.Run(
            player =>
            {
                player.StartAfterTutorial();
                // Judge looks at the popup that is up, so one left over from the launch could be
                // taken for the reward's own.
                PopupManager.ClearAll();
                fault = row.Script(player);
            },
            row.Settings is null ? null : new() { Settings = row.Settings });
        Assert.True(fault is null, $"{name}: {fault}");
    }

    /// <summary>
    /// A level whose reward was not collected when the game ended is owed at the next launch: it tells, credits
    /// and counts only what the wallet can take then.
    /// </summary>
    [Fact]
    public void A_level_owed_across_a_restart_tells_and_counts_what_the_wallet_takes()
    {
        using var game = HeadlessGame.AfterTutorial();
        // The first launch earns a level with room for a single gold and leaves the reward
        // uncollected.
        game.Play(player =>
        {
            (PlayerData.PremiumCurrency, PlayerData.Xp) = (Top - 1, PlayerData.NextLevelXP());
            MenuControl.Current.AwardPendingLevels();
            player.Step();
            SaveManager.Instance.ForceSave();
            string saved = Preferences.GetString(SaveManager.PrefsKey);
            string file = Path.Combine(player.DataFolder, PreferenceFile.FileName);
            // What ForceSave puts into the preferences has to reach the file before the kill, or
            // the next launch would not know of the level. The wait therefore compares the file
            // with the very string that the preferences hold.
            player.WaitInRealTimeUntil(() => SaveOf(file) == saved, "the save on disk");
        });
        game.Kill().Play(player => player.StartToMenu().WaitSeconds(1));
        string? fault = game.Read(player =>
        {
            player.WaitUntil(() => MenuControl.Current.levelPopup.Owner.IsActive, "the owed level");
            // The total is noted once the popup is up and before the reward is collected, so that
            // the difference further down is this reward alone.
            long counted = ProfileData.TotalPremium;
            string told = MenuControl.Current.levelPopup.rewardDisplay.localizationParams![0];
            MenuControl.Current.levelPopup.CollectRewardAction();
            player.Step(2);
            // Gold starts at 2,147,483,646, so whatever the level offers, one is all that fits:
            // the popup says "+1", the balance ends at Top and the count rises by 1.
            return (told, PlayerData.PremiumCurrency, ProfileData.TotalPremium - counted) == ("+1", Top, 1) ? null
                : $"told {told}, gold {PlayerData.PremiumCurrency}, counted {ProfileData.TotalPremium - counted}";
        });
        Assert.True(fault is null, fault);
    }

    /// <summary>
    /// Gives null while the file, its "strings" object or the key is missing, so a wait on it
    /// simply goes on. Text that isn't JSON throws instead.
    /// </summary>
    private static string? SaveOf(string file) => File.Exists(file)
        ? JsonNode.Parse(File.ReadAllText(file))?["strings"]?[SaveManager.PrefsKey]?.GetValue<string>()
        : null;

    /// <summary>
    /// Checks two separate things: the window shows the whole offer, and the claim credits only
    /// what fits. With cash at Top it has to show 1,000 cash and 50 gold, yet credit 0 and 50. A
    /// negative amount counts as an offer of nothing.
    /// </summary>
    private static string? Gift(Playthrough player, int cash, int gold, Amounts? expected)
    {
        Balances before = Balances.Set(cash, gold);
        SpecialGiftWindow gift = SpecialGiftSetter.instance.specialGiftWindow;
        gift.Show();
        player.Step();
        // Read before the claim. A leading sign is allowed, so a minus on the screen comes out as
        // a mismatch with the offer rather than a parse error; group separators are not allowed
        // and would throw.
        Amounts shown = new(Shown(gift.softCash), Shown(gift.hardCash));
        gift.ClaimRewards();
        player.Step(2);
        Amounts offer = new(Math.Max(Global.soft_amount, 0), Math.Max(Global.hard_amount, 0));
        return shown != offer ? $"the gift shows {shown}, where it offers {offer}"
            : Judge(before, expected ?? new(Math.Max(Global.soft_amount, 0), Global.hard_amount));

        // An amount of nothing is left out of the window.
        static int Shown(TextRenderer amount) => amount.Owner.Parent!.IsActive
            ? int.Parse(amount.Text.Split(' ')[^1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture)
            : 0;
    }

    /// <summary>
    /// The balance is the cash alone, and gold starts at 0. The rewards go in as strings, as
    /// LoadValues takes them. With no expected amounts, the cash due is what the controller made of
    /// its string, and the gold due is the 5 that such a row passes.
    /// </summary>
    private static string? Rater(Playthrough player, string cash, string gold, int balance, Amounts? expected)
    {
        AppRaterController.LoadValues(new Dictionary<string, string>
        {
            ["apprater_reward_soft"] = cash,
            ["apprater_reward_hard"] = gold,
        });
        Balances before = Balances.Set(balance, 0);
        NewRaterController rater = MenuControl.Current.rater2Window;
        rater.Owner.SetActive(true);
        Amounts shown = new(
            int.Parse(rater.giftSoftTextMain.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture),
            int.Parse(rater.giftHardTextMain.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
        // The flag and the method are found by name at run time, so renaming either breaks this
        // script without a compile error.
        Set(rater, "claimed", false);
        Call(rater, "GiveGifts");
        rater.Owner.SetActive(false);
        player.Step(2);
        Amounts offer = new(Math.Max(AppRaterController.RateRewardSoft, 0), Math.Max(AppRaterController.RateRewardHard, 0));
        return shown != offer ? $"the rater shows {shown}, where it offers {offer}"
            : Judge(before, expected ?? new(Math.Max(AppRaterController.RateRewardSoft, 0), 5));
    }

    /// <summary>
    /// Only the balance under test is set; the other is 0 and has to stay there.
    /// </summary>
    private static string? CalendarMoney(Playthrough player, AwardType type, int quantity, int balance)
    {
        bool cash = type == AwardType.Soft;
        Balances before = cash ? Balances.Set(balance, 0) : Balances.Set(0, balance);
        Claim(player, type, quantity);
        int room = Top - balance;
        // A negative quantity gives 0, and one too large gives the room: -2,500 on 4,000 takes 0,
        // and 2,500 on Top - 1 takes 1.
        int took = Math.Clamp(quantity, 0, room);
        return Judge(before, cash ? new(took, 0) : new(0, took));
    }

    /// <summary>
    /// Races and tokens are not part of Amounts, so this compares the holding itself instead of
    /// calling Judge. A quantity of -3 leaves 5 at 5, and 3 on Top - 1 ends at Top. Any type but
    /// EngineBoost is read as decal tokens.
    /// </summary>
    private static string? CalendarGoods(Playthrough player, AwardType type, int quantity, int held)
    {
        bool mechanic = type == AwardType.EngineBoost;
        if (mechanic)
            PlayerData.MechanicRaces = held;
        else
            PlayerData.FreeDecalTokens = held;
        Claim(player, type, quantity);
        int now = mechanic ? PlayerData.MechanicRaces : PlayerData.FreeDecalTokens;
        int expected = held + Math.Clamp(quantity, 0, Top - held);
        return now == expected ? null : $"{held} became {now}, where {expected} was due";
    }

    /// <summary>
    /// Claims one calendar day with an award of the caller's choice. The clock moves first and the
    /// pane is refreshed next, so that the latest active day is the new one; its award is then
    /// overwritten in the game's data before ClaimReward reads it.
    /// </summary>
    private static void Claim(Playthrough player, AwardType type, int quantity)
    {
        DailyCalendarPane calendar = MenuControl.Current.dailyCalendarPane;
        player.MoveClock(TimeSpan.FromDays(1));
        calendar.Refresh();
        DailyCalendarAward award = GameData.instance.GetDailyCalendarAwardForDay(calendar.LatestActiveDay(), 0);
        (award.awardType, award.quantity) = (type, quantity);
        calendar.ClaimReward();
        player.Step(2);
    }

    private static string? LastCalendarDayOfAnOwnedCar(Playthrough player)
    {
        DailyCalendarPane calendar = MenuControl.Current.dailyCalendarPane;
        DailyCalendarAward last = GameData.instance.GetDailyCalendarAwardForDay(DailyCalendarPane.DayCount - 1, 0);
        // Owning the car beforehand is what makes this case: the day's award is a car that the
        // player already has.
        CarManager.Instance.BuyCar(last.specialID, skipDelivery: true, colorId: 0, setAsUsedIfSkipped: false);
        player.MoveClock(TimeSpan.FromDays(1));
        calendar.Refresh();
        // Marks all days but the last as collected, so that the last one, at index DayCount - 1,
        // is next to be claimed.
        Call(calendar, "SetCollectedDays", DailyCalendarPane.DayCount - 1);
        player.Tap("MainPane/Calendar").WaitUntil(() => MenuScripts.CurrentPane == PaneType.DailyCalendar, "the calendar").Step(2);
        // The cell is read before the claim, since the question is what the player was promised
        // when tapping.
        var cell = ((DailyCalendarDayButton[])Get(calendar, "days"))[DailyCalendarPane.DayCount - 1];
        (bool car, bool cash, string quantity) = (cell.carAwardSprite.IsActive, cell.softAwardSprite.IsActive, cell.quantity.Text);
        Balances before = Balances.Set(0, 0);
        calendar.ClaimReward();
        player.Step(2);
        // Both balances start at 0, so the cash now held is all that the claim gave. If there is
        // any, the cell must have shown that same number as cash, and no car.
        if (PlayerData.Cash > 0 && !(cash && !car && quantity == PlayerData.Cash.ToString("n0", CultureInfo.InvariantCulture)))
            return $"the day's cell shows {(car ? "a car" : $"{quantity} cash")}, and the claim credited {PlayerData.Cash} cash";
        // The expected cash is whatever came in, so what Judge adds here is that the statistics
        // counted the same and that no gold moved.
        return Judge(before, new(PlayerData.Cash, 0));
    }

    /// <summary>
    /// With both balances full, the gift falls short in cash and gold and the calendar's day in
    /// gold alone, which gives two different popup ids. Inactive popups are searched too, because
    /// the first is hidden under the second.
    /// </summary>
    private static string? TwoShortRewardsInOneFrame(Playthrough player)
    {
        Balances.Set(Top, Top);
        SpecialGiftWindow gift = SpecialGiftSetter.instance.specialGiftWindow;
        gift.Show();
        gift.ClaimRewards();
        Claim(player, AwardType.Hard, 7);
        // The one on top tells the calendar's day; the gift's comes back when it is closed.
        string[] told = [.. Stage.FindComponents<Popup>(includeInactive: true)
            .Select(popup => popup.bodyDisplay.localizationId ?? "")
            .Where(id => id.StartsWith("popup_wallet_short", StringComparison.Ordinal))
            .Order()];
        // Sorting puts the shorter id before the one that begins with it, so the order in which
        // the popups are found doesn't matter.
        return told is ["popup_wallet_short", "popup_wallet_short_both"] ? null
            : $"the popups tell {string.Join(", ", told)} of a gift and a day that did not fit";
    }

    /// <summary>
    /// The start and shift bonuses are set to 0 so that the prize is the only money in the race. A
    /// prize of 5,000 cash and 3 gold with cash at Top - 1 must show totals of 1 and 3, and credit
    /// the same.
    /// </summary>
    private static string? RacePrize(Playthrough player, Reward prize, int cash, int gold)
    {
        Balances before = Balances.Set(cash, gold);
        RaceData race = FirstTier.zoneRaceGroup.GetCurrentRace();
        (race.winReward, race.idealStartCashBonus, race.idealShiftCashBonus) = (prize, 0, 0);
        ReturnFromRace(player, race);
        ResultsPane results = MenuControl.Current.resultsPane;
        results.SkipAction();
        player.WaitSeconds(1.5f);
        // Read after the skip and a wait, as a total still counting up would fall short of the
        // expected one.
        Amounts totals = new(
            results.rewardDisplays.totalCashReward.currentCount, results.rewardDisplays.totalPremiumReward.currentCount);
        Amounts expected = new(Math.Clamp(prize.Cash, 0, Top - cash), Math.Clamp(prize.PremiumCurrency, 0, Top - gold));
        return totals != expected ? $"the totals show {totals}, where {expected} went in" : Judge(before, expected);
    }

    /// <summary>
    /// The third value of the prize is the tokens. With the tokens at Top none of the 40 fit, and
    /// cash and gold have to stay at 1,000 and 10.
    /// </summary>
    private static string? VersusWinAtTheTop(Playthrough player)
    {
        Balances before = Balances.Set(1_000, 10);
        PlayerData.VersusCurrency = Top;
        VersusRace(player, new(0, 0, 40, 0));
        string? told = TellsOfWallet() is { } popup ? popup.Text : null;
        if (PlayerData.VersusCurrency != Top)
            return $"the tokens became {PlayerData.VersusCurrency}";
        return told is not null && told.Contains("0 tokens", StringComparison.Ordinal) ? Judge(before, new(0, 0))
            : $"the popup tells \"{told}\" of a win whose 40 tokens went nowhere";
    }

    /// <summary>
    /// There is room for 15 of the 40 tokens, and the tier's points must rise by those 15, not by
    /// the 40 won. A tier without progress counts as 0 points.
    /// </summary>
    private static string? VersusWinWithRoom(Playthrough player)
    {
        PlayerData.VersusCurrency = Top - 15;
        int points = VersusManager.Instance.GetProgress(1)?.versusPoints ?? 0;
        VersusRace(player, new(0, 0, 40, 0));
        int now = VersusManager.Instance.GetProgress(1)?.versusPoints ?? 0;
        return (PlayerData.VersusCurrency, now - points) == (Top, 15) ? null
            : $"tokens {PlayerData.VersusCurrency}, the tier's points rose by {now - points} where 15 went in";
    }

    /// <summary>
    /// The caller sets the balances first, because the prize is credited in here.
    /// </summary>
    private static void VersusRace(Playthrough player, Reward prize)
    {
        RaceData race = FirstTier.zoneRaceGroup.GetCurrentRace();
        (race.winReward, race.idealStartCashBonus, race.idealShiftCashBonus) = (prize, 0, 0);
        ReturnFromRace(player, race);
        MenuControl.Current.resultsPane.SkipAction();
        player.WaitSeconds(1.5f);
    }

    /// <summary>
    /// The reward is written into the current level's data before the experience reaches the next
    /// level, so that the level awarded is the changed one. A reward of -5 has to read "+0", and 3
    /// with gold at Top - 1 has to read "+1".
    /// </summary>
    private static string? LevelUp(Playthrough player, int reward, int gold)
    {
        Balances before = Balances.Set(0, gold);
        PlayerLevelData level = GameData.instance.GetLevelData(PlayerData.Level);
        level.reward = reward;
        PlayerData.Xp = PlayerData.NextLevelXP();
        MenuControl.Current.AwardPendingLevels();
        player.Step();
        PopupLevel popup = MenuControl.Current.levelPopup;
        string told = popup.rewardDisplay.localizationParams![0];
        popup.CollectRewardAction();
        player.Step(2);
        PopupManager.ClearAll();
        int took = Math.Clamp(reward, 0, Top - gold);
        // The level's popup names the amount that went in itself, so Judge is told not to look for
        // a wallet popup.
        return told != "+" + took.ToString("n0", CultureInfo.InvariantCulture) ? $"the popup tells {told}, where {took} is due"
            : Judge(before, new(0, took), tellsItself: true);
    }

    private static string? NegativeUpgradeExperience(Playthrough player)
    {
        PlayerData.Xp = 100;
        // Passing the type rather than an object makes Call invoke a static method.
        Call(typeof(UpgradePane), "Celebrate", new Upgrade { xp = -250 });
        player.Step(2);
        return PlayerData.Xp == 100 ? null : $"the experience of 100 became {PlayerData.Xp}";
    }

    private static string? NegativeVideoFuel(Playthrough player)
    {
        (PlayerData.FuelTankExtension, PlayerData.UnlimitedFuel, PlayerData.Fuel) = (false, false, 5);
        int perVideo = GameData.instance.mechanic.fuelPerVidAd;
        GameData.instance.mechanic.fuelPerVidAd = -3;
        Call(typeof(AdManager), "RewardedVideoClosed");
        GameData.instance.mechanic.fuelPerVidAd = perVideo;
        player.Step(2);
        return PlayerData.Fuel == 5 ? null : $"the fuel of 5 became {PlayerData.Fuel}";
    }

    /// <summary>
    /// The rater's 500 fits into the room of 700 and leaves 200, which is all that the gift's cash
    /// can fill.
    /// </summary>
    private static string? TwoRewardsInOneFrame(Playthrough player)
    {
        AppRaterController.LoadValues(new Dictionary<string, string>
        {
            ["apprater_reward_soft"] = "500",
            ["apprater_reward_hard"] = "0",
        });
        Balances before = Balances.Set(Top - 700, 0);
        NewRaterController rater = MenuControl.Current.rater2Window;
        rater.Owner.SetActive(true);
        Set(rater, "claimed", false);
        Call(rater, "GiveGifts");
        rater.Owner.SetActive(false);
        SpecialGiftWindow gift = SpecialGiftSetter.instance.specialGiftWindow;
        gift.Show();
        gift.ClaimRewards();
        player.Step(2);
        // The popup speaks of the gift alone, so the 500 goes in as extra: Judge expects 700
        // credited and counted, but 200 told.
        return Judge(before, new(200, Global.hard_amount), extra: new(500, 0));
    }

    /// <summary>
    /// Only 10 of the 5,000 fit. The bar has to come to rest on the cash really held; if it counted
    /// towards the whole prize, the wait would not end on an equal value.
    /// </summary>
    private static string? TopBarAfterShortPrize(Playthrough player)
    {
        Balances.Set(Top - 10, 0);
        RaceData race = FirstTier.zoneRaceGroup.GetCurrentRace();
        (race.winReward, race.idealStartCashBonus, race.idealShiftCashBonus) = (new(5_000, 0, 0, 0), 0, 0);
        ReturnFromRace(player, race);
        player.WaitSeconds(9);
        PopupManager.ClearAll();
        player.Step(2);
        FundsDisplay bar = Stage.FindComponent<FundsDisplay>()!;
        player.WaitUntil(() => bar.cashDisplay.val == PlayerData.Cash, "the top bar to count up", 10);
        return PlayerData.Cash == Top ? null : $"cash {PlayerData.Cash}, the bar {bar.cashDisplay.val}";
    }

    private static string? StarterPackAtTheTop(Playthrough player)
    {
        ShopData shop = GameData.instance.shopData;
        IAPData? pack = shop.iaps.FirstOrDefault(iap =>
            iap.type == ShopItemType.StarterPack && shop.CurrencyOf(iap).Cash > 0);
        // With no starter pack that holds cash there is nothing to try, and the case passes.
        if (pack is null)
            return null;
        Balances before = Balances.Set(Top - 1, 0);
        StoreManager.Instance.PurchaseItem(pack.id);
        player.Step();
        // The sheet is confirmed only if it comes up, so a refusal before it and one after it both
        // pass, as long as neither the cash nor its count moves.
        if (SystemDialog.Current is PurchaseSheet)
            player.Tap("PurchaseSheet/Buy").Step();
        player.Step(2);
        return PlayerData.Cash == Top - 1 && ProfileData.TotalCash == before.CountedCash ? null
            : $"cash {PlayerData.Cash}, counted {ProfileData.TotalCash - before.CountedCash} more";
    }

    /// <summary>
    /// What went in is what was expected, the statistics counted exactly that, and where the wallet took less than the money
    /// offered, the popup on top says what it took.
    /// </summary>
    private static string? Judge(Balances before, Amounts expected, bool tellsItself = false, Amounts extra = default)
    {
        Amounts credited = new(PlayerData.Cash - before.Cash, PlayerData.PremiumCurrency - before.Gold);
        // The statistics' totals are longs, but what a case adds to them fits an int.
        Amounts counted = new(
            (int)(ProfileData.TotalCash - before.CountedCash), (int)(ProfileData.TotalPremium - before.CountedGold));
        Amounts due = new(expected.Cash + extra.Cash, expected.Gold + extra.Gold);
        if (credited != due)
            return $"credited {credited}, where {due} was due";
        if (counted != credited)
            return $"credited {credited}, counted {counted}";
        if (tellsItself || TellsOfWallet() is not { } popup)
            return null;
        // Compared with the expected amounts and not with the sum due, since a reward passed as
        // extra fitted whole and the popup doesn't speak of it.
        return popup.Amounts == expected ? null : $"the popup tells {popup.Amounts} (\"{popup.Text}\"), where {expected} went in";
    }

    /// <summary>What the popup of a reward that did not fit says went in, when one is up.</summary>
    private static (Amounts Amounts, string Text)? TellsOfWallet()
    {
        if (Stage.FindComponent<Popup>()?.bodyDisplay is not { localizationId: { } id } body
            || !id.StartsWith("popup_wallet_short", StringComparison.Ordinal))
            return null;
        string[] shown = body.localizationParams ?? [];
        // Keeps the digits only, so "1,000" reads as 1000 whatever the separator; a sign is
        // dropped as well, and a text without digits throws.
        int Number(int index) => int.Parse(string.Concat(shown[index].Where(char.IsAsciiDigit)), CultureInfo.InvariantCulture);
        string text = body.Display.Text;
        // The id for both currencies carries cash and then gold; the other carries the currency's
        // name and then the amount. The longer id has to be matched first, because its first value
        // is a number and not a name. Any other currency, such as tokens, gives 0 and 0.
        Amounts amounts = id switch
        {
            "popup_wallet_short_both" => new(Number(0), Number(1)),
            _ when shown[0] == PopupManager.soft => new(Number(1), 0),
            _ when shown[0] == PopupManager.hard => new(0, Number(1)),
            _ => new(0, 0),
        };
        return (amounts, text);
    }

    /// <summary>
    /// Puts a finished, won race in place without driving it, then loads the menu and waits for the
    /// results. The win is set outright; the times only agree with it, the player being 647 ms
    /// ahead.
    /// </summary>
    private static void ReturnFromRace(Playthrough player, RaceData race)
    {
        Race.SetNew(race, CarManager.Instance.CurrentPlayerCar!.GetParams());
        Race.current!.playerWin = true;
        Race.current.playerResult = new() { timeMillis = 14_215, finishSpeed = 98 };
        Race.current.opponentResult = new() { timeMillis = 14_862, finishSpeed = 94 };
        Stage.Load(MenuControl.SceneName);
        player.Step().WaitUntil(() => MenuScripts.CurrentPane == PaneType.Results, "the results").Step(2);
    }

    /// <summary>
    /// Takes an object for an instance method or a Type for a static one. The method is picked by
    /// name and number of parameters, so none or two that match throw, and an exception from the
    /// method itself arrives wrapped in a TargetInvocationException.
    /// </summary>
    private static object? Call(object target, string method, params object[] arguments) =>
        (target as Type ?? target.GetType()).GetMethods(Any)
            .Single(candidate => candidate.Name == method && candidate.GetParameters().Length == arguments.Length)
            .Invoke(target is Type ? null : target, arguments);

    private static object Get(object target, string field) => target.GetType().GetField(field, Any)!.GetValue(target)!;

    private static void Set(object target, string field, object value) =>
        (target as Type ?? target.GetType()).GetField(field, Any)!.SetValue(target is Type ? null : target, value);

    /// <summary>
    /// The script returns null for a pass or the fault as text. Settings is JSON for the headless
    /// game; null starts it without any.
    /// </summary>
    private sealed record Case(Func<Playthrough, string?> Script, string? Settings = null);

    /// <summary>
    /// Being a record struct, it compares by value, which the checks on shown, credited and counted
    /// amounts rest on; the text serves the fault messages.
    /// </summary>
    private readonly record struct Amounts(int Cash, int Gold)
    {
        public override string ToString() => $"{Cash} cash and {Gold} gold";
    }

    private readonly record struct Balances(int Cash, int Gold, long CountedCash, long CountedGold)
    {
        public static Balances Set(int cash, int gold)
        {
            (PlayerData.Cash, PlayerData.PremiumCurrency) = (cash, gold);
            // The totals are read after the wallet is written, so anything counted by the writing
            // itself is already in the note and isn't put down to the reward.
            return new(cash, gold, ProfileData.TotalCash, ProfileData.TotalPremium);
        }
    }
}
