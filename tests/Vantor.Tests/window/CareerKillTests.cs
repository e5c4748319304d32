using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace Vantor.Tests;

/// <summary>
/// Kills the real executable without warning while a career three tiers in buys a car, takes an upgrade's delivery, is
/// credited a race and levels up. The next start must find the career as it was before or as it is after, with money
/// and goods agreeing. Each kill gets a prepared save of its own, and the kills of a round spread over the seconds in
/// which the save is written. For a longer round by hand, set VANTOR_CAREER_KILLS (for each moment) and VANTOR_KILL_SEED.
/// </summary>
public sealed class CareerKillTests(ITestOutputHelper output) : IDisposable
{
    private const int Tier = 3;
    private const string BoughtCar = "3";
    private const string UpgradedCar = "1";
    private const UpgradeType Upgraded = UpgradeType.Engine;
    private const double DeliveryLeadSeconds = 25;

    private static readonly string[] Declines = ["popup_no_thanks", "popup_ok", "popup_okay", "rater_later"];

    // The game counts its pixels up from the bottom, the window's from the top.
    private const float WindowHeight = 720;

    private readonly VirtualDisplay display = new();

    public enum Moment
    {
        CarPurchase,
        UpgradeDelivery,
        Crediting,
        LevelUp,
    }

    [Theory]
    [InlineData(Moment.CarPurchase)]
    [InlineData(Moment.UpgradeDelivery)]
    [InlineData(Moment.Crediting)]
    [InlineData(Moment.LevelUp)]
    public void A_kill_in_the_midst_of_the_careers_dealings_leaves_the_state_before_or_after_and_never_a_mix(Moment moment)
    {
        int kills = Setting("VANTOR_CAREER_KILLS", 2);
        var dice = new Random(Setting("VANTOR_KILL_SEED", 1) * 10 + (int)moment);
        (double earliest, double latest) = KillWindow(moment);
        int changed = 0;
        for (int kill = 0; kill < kills; kill++)
        {
            double delay = earliest + (latest - earliest) * (kill + dice.NextDouble()) / kills;
            (CareerState before, Vector2[] taps, DateTime due) = Prepare(moment);
            Process game = display.Start(VirtualDisplay.GameExecutable);
            string window = display.WaitForWindow();
            DateTime mark = LeadUp(moment, game, window, taps, due);
            Thread.Sleep(mark.AddSeconds(delay) - DateTime.UtcNow is { Ticks: > 0 } wait ? wait : TimeSpan.Zero);

            // The results count up the prize before the level shows, and on a busy machine that outlasts every kill's
            // seconds: the round's last kill then waits for the new level to reach the disk, so that one kill of the round
            // finds the new state whatever the pace.
            if (moment == Moment.LevelUp && kill == kills - 1 && changed == 0)
                VirtualDisplay.WaitUntil(() => game.HasExited || LevelOnDisk() > before.Level, "the new level in the save");
            if (game.HasExited)
                Assert.Fail($"The game ended by itself: {game.StandardError.ReadToEnd()}");
            game.Kill();
            game.WaitForExit();
            Assert.DoesNotContain("could not be read", game.StandardError.ReadToEnd());

            (CareerState loaded, CareerState settled) = NextStart();
            bool isAfter = Check(moment, before, loaded, settled);
            changed += isAfter ? 1 : 0;
            output.WriteLine(
                $"{moment} kill {kill + 1}: {delay:F1} s after the {MarkName(moment)}, " +
                $"{(isAfter ? "after" : "before")}; {before} -> {settled}");
        }

        output.WriteLine($"{moment}: {kills} kills, {changed} found the new state and {kills - changed} the old.");
        Assert.True(changed > 0, "No kill came late enough to find the new state, so none proves that it is reached.");
    }

    public void Dispose() => display.Dispose();

    private static string MarkName(Moment moment) => moment switch
    {
        Moment.CarPurchase => "confirmation",
        Moment.UpgradeDelivery => "due time",
        _ => "finish",
    };

    /// <summary>Seconds after the purchase's confirmation, the delivery's due time or the race's finish, for the kills.</summary>
    private static (double Earliest, double Latest) KillWindow(Moment moment) => moment switch
    {
        Moment.CarPurchase => (0, 4),
        Moment.UpgradeDelivery => (-2, 4),
        Moment.Crediting => (0, 6),
        _ => (4, 16),
    };

    /// <summary>
    /// Plays the career up to a tier headless, gives the places in the window of the taps that lead to the moment, and
    /// leaves its save in the display's data folder.
    /// </summary>
    private (CareerState Before, Vector2[] Taps, DateTime Due) Prepare(Moment moment)
    {
        DateTime due = DateTime.UtcNow.AddSeconds(DeliveryLeadSeconds);
        using var prepared = new HeadlessGame(new() { StartTime = DateTimeOffset.UtcNow });
        (CareerState before, Vector2[] taps) = prepared.Read(player =>
        {
            // The dealer's promotion is news in every run, so it shows here as it will in the window.
            player.StartAfterTutorial(() =>
            {
                PlayerData.DebugSet(400_000, 50);
                CareerScripts.AdvanceTo(Tier);
                if (moment == Moment.LevelUp)
                    PlayerData.AddExp(PlayerData.NextLevelXP() - PlayerData.Xp - 1);
                if (moment == Moment.UpgradeDelivery)
                    StartDelivery(due);
            });
            player.WaitSeconds(3);
            CareerState state = CareerState.Now();
            List<Vector2> path = [];
            void Tap(string name, bool declinesNews = true)
            {
                path.Add(player.WaitForTarget(name));
                player.TapAt(path[^1]).WaitSeconds(1.5f);
                while (declinesNews && Array.Find(Declines, player.CanTap) is { } decline)
                {
                    path.Add(player.WaitForTarget(decline));
                    player.TapAt(path[^1]).WaitSeconds(1.5f);
                }
            }

            switch (moment)
            {
                case Moment.CarPurchase:
                    Tap("MainPane/Dealer");
                    Tap("Browse");
                    while (MenuControl.Current.dealerPane.currentCar.id != BoughtCar)
                        Tap("NextCar");
                    Tap("DealerPane/Buy", declinesNews: false);
                    path.Add(player.WaitForTarget("popup_buy"));
                    break;
                case Moment.Crediting or Moment.LevelUp:
                    Tap("MainPane/Race");
                    Tap("RaceZone/Button");
                    path.Add(player.WaitForTarget("Open/Race"));
                    break;
            }

            return (state, path.ToArray());
        });
        prepared.Close();
        Array.ForEach(Directory.Exists(display.DataFolder) ? Directory.GetFiles(display.DataFolder) : [], File.Delete);
        Directory.CreateDirectory(display.DataFolder);
        foreach (string file in Directory.GetFiles(prepared.DataFolder))
            File.Copy(file, Path.Combine(display.DataFolder, Path.GetFileName(file)));
        Array.ForEach(Directory.GetFiles(display.DataFolder, "race*.txt"), File.Delete);
        return (before, taps, due);
    }

    /// <summary>The first engine stage that comes by delivery, bought for the first car and on its way until the due time.</summary>
    private static void StartDelivery(DateTime due)
    {
        PlayerCar car = CarManager.Instance.GetPlayerCar(UpgradedCar)!;
        int stage = Enumerable.Range(1, PlayerCar.MaxStage).First(stage => car.Data.GetUpgrade(Upgraded, stage).HasDelivery());
        if (stage > 1)
            car.SetOwnedUpgradeStage(Upgraded, stage - 1, forceNoDelivery: true);
        car.SetOwnedUpgradeStage(Upgraded, stage);
        car.upgradeStatuses[Upgraded].deliveryDate = due;
        car.Save(force: true);
    }

    /// <summary>
    /// Does what leads to the moment, and gives the time from which the kill is counted. Each tap waits for the screen
    /// that it is meant for, since a tap that comes before it is lost.
    /// </summary>
    private DateTime LeadUp(Moment moment, Process game, string window, Vector2[] taps, DateTime due)
    {
        display.WaitForMotion(window, "the hub");
        display.WaitForSettled(window, "the hub to come in");
        if (moment == Moment.UpgradeDelivery)
            return due;

        int racesOpened = TimesReported("gameplay_amount");
        DateTime answered = default;
        for (int tap = 0; tap < taps.Length; tap++)
        {
            VirtualDisplay.Shown before = display.Click(window, taps[tap].X, WindowHeight - taps[tap].Y);
            answered = display.WaitForNewScreen(window, before, $"the answer to tap {tap + 1} of {taps.Length}");
            if (tap < taps.Length - 1)
                display.WaitForSettled(window, $"the screen for tap {tap + 2} of {taps.Length}");
        }

        // The purchase's confirmation is seen as its question closes.
        if (moment == Moment.CarPurchase)
            return answered;

        VirtualDisplay.WaitUntil(() => TimesReported("gameplay_amount") > racesOpened, "the race");
        VirtualDisplay.WaitUntil(
            () =>
            {
                if (game.HasExited)
                    Assert.Fail($"The game ended in the race: {game.StandardError.ReadToEnd()}");
                display.Do("keydown Up sleep 0.3 keyup Up sleep 0.2");
                return Directory.GetFiles(display.DataFolder, "race*.txt").Length > 0;
            },
            "the finish");
        return File.GetLastWriteTimeUtc(Directory.GetFiles(display.DataFolder, "race*.txt")[0]);
    }

    /// <summary>Starts the game headless on the killed game's folder: the career it loads, and the one at the hub.</summary>
    private (CareerState Loaded, CareerState Settled) NextStart()
    {
        using var next = new HeadlessGame(new() { StartTime = DateTimeOffset.UtcNow });
        foreach (string file in Directory.GetFiles(display.DataFolder))
            File.Copy(file, Path.Combine(next.DataFolder, Path.GetFileName(file)));
        return next.Read(player =>
        {
            CareerState loaded = default!;
            player.StartToMenu(() => loaded = CareerState.Now()).WaitSeconds(4);
            while (player.TryTap("level_up_collect"))
                player.WaitSeconds(2);
            return (loaded, CareerState.Now());
        });
    }

    /// <summary>Fails on a mix of the two states. True when the moment's change is there.</summary>
    private static bool Check(Moment moment, CareerState before, CareerState loaded, CareerState settled)
    {
        string states = $"before {before}, loaded {loaded}, at the hub {settled}";
        Assert.True(loaded.Cash == settled.Cash, $"The start itself paid or took cash: {states}");
        Assert.True(settled.Gold - before.Gold == settled.EarnedGold - before.EarnedGold, $"Gold without its record: {states}");
        switch (moment)
        {
            case Moment.CarPurchase:
                bool isBought = loaded.Cars != before.Cars;
                Assert.True(isBought ? loaded.Cars == $"{before.Cars},{BoughtCar}" : loaded.CarCash == before.CarCash, states);
                Assert.True(before.Cash - loaded.Cash == loaded.CarCash - before.CarCash, $"Cash and cars disagree: {states}");
                Assert.True(isBought == loaded.CarCash > before.CarCash, $"A car paid for is missing, or one is free: {states}");
                return isBought;
            case Moment.UpgradeDelivery:
                Assert.True((loaded.Cash, loaded.Owned) == (before.Cash, before.Owned), $"The delivery changed what was bought: {states}");
                Assert.Contains(settled.Fitted, new[] { before.Fitted, before.Owned });
                return settled.Fitted == before.Owned;
            default:
                int counted = loaded.Races - before.Races;
                Assert.True(counted is 0 or 1, states);
                Assert.True(loaded.Cash - before.Cash == loaded.EarnedCash - before.EarnedCash, $"Cash without its record: {states}");
                Assert.True((counted == 1) == (loaded.EarnedCash > before.EarnedCash), $"A race and its prize disagree: {states}");
                int levelRewards = Enumerable.Range(before.Level, settled.Level - before.Level).Sum(level => settled.Rewards[level]);
                Assert.True(settled.EarnedGold - before.EarnedGold >= levelRewards, $"A level came without its reward: {states}");
                return moment == Moment.Crediting ? counted == 1 : settled.Level > before.Level;
        }
    }

    /// <summary>The level in the save on disk, which the next start loads. The game replaces the file in one step.</summary>
    private int LevelOnDisk() => int.Parse(
        SavedCareer.Records(display.DataFolder)[PlayerData.PrefsKey].Split('.')[3], CultureInfo.InvariantCulture);

    private int TimesReported(string analyticsEvent)
    {
        string journal = Path.Combine(display.DataFolder, "analytics-engine.jsonl");
        return File.Exists(journal) ? File.ReadLines(journal).Count(line => line.Contains($"\"{analyticsEvent}\"")) : 0;
    }

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int value) ? value : fallback;
}
