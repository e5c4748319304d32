/*
 * Checks what the game reports about itself: the events written to each analytics service's
 * journal, the running figures of GameSessionInfo, and the size limit of a journal file. The event
 * tests play or call the game, then read a journal back through Events, which trims each line to
 * the event's name and parameters. Most compare only the last lines, because starting the game
 * writes events of its own.
 */
namespace Vantor.Tests;

public sealed class AnalyticsTests
{
    [Fact]
    public void Events_are_lines_in_the_journal_of_each_service_that_gets_them() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial();
        RaceData race = RaceManager.Instance.GetTierData(1).bossRaceGroup.GetCurrentRace();
        PlayerData.Fuel = 6;
        // A single spend from 6 down to 0 passes both marks, so it yields the half event and then
        // the empty one.
        PlayerData.TrySpendingFuel(6);
        GameSessionInfo.RaceCompleted(race, playerWon: true);
        var odd = new EventsAnalytics("odd");
        odd.AddParameter("none", null);
        odd.AddParameter("number", -1);
        odd.SendAll();

        // The expected texts lack their opening quote because Events cuts each line just after it.
        string[] fuel =
            [.. new[] { "half", "empty" }.Select(level => $$"""{{level}}_fuel",{"race_id":"First_Second_tutorialRace"}""")];
        string won = $$"""boss_race_win_id_{{race.opponent!.rating}}",{"car_id":1,"session_count":1}""";
        // The engine journal gets the win and keeps the null parameter.
        Assert.Equal([.. fuel, won, """odd",{"none":null,"number":-1}"""], Events(player, "engine")[^4..]);
        // Here the odd event directly follows the fuel events, so the win was not sent to this
        // service, and the null parameter is gone.
        Assert.Equal([.. fuel, """odd",{"number":-1}"""], Events(player, "firebase")[^3..]);
    });

    [Fact]
    public void A_launch_is_reported_before_anything_else() => HeadlessGame.Run(player =>
    {
        player.StartToMenu();

        Assert.Equal("""delay_audience_test",{"Test":"1"}""", Events(player, "firebase")[0]);
    });

    [Fact]
    public void Verdicts_of_the_solo_race_are_named_after_the_ramp_that_they_are_counted_to() => HeadlessGame.Run(player =>
    {
        player.StartToMenu().WaitUntil(() => TutorialManager.Instance.Step == TutorialStep.SoloRace, "the solo race's step");
        AnalyticsManager.SendRampPerfectJumpInfo();
        AnalyticsManager.SendRampLateLandingInfo();
        AnalyticsManager.SendRampEarlyJumpInfo();
        AnalyticsManager.SendRampPerfectLandingInfo();
        AnalyticsManager.SendRampEarlyLandingInfo();

        // Five verdicts are sent but four names are expected: the late landing leaves no event
        // between the two jumps.
        Assert.Equal(
            ["perfect_jump_tutorial", "early_jump_tutorial_sec", "perfect_landing_tutorial_3rd", "early_landing_tutorial"],
            Events(player, "engine")[^4..].Select(line => line.Split('"')[0]));
    });

    [Fact]
    public void The_session_keeps_streaks_the_last_three_results_and_repeated_losses() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial();
        RaceTier tier = RaceManager.Instance.GetTierData(1);
        foreach (char result in "LWWWWLL")
            GameSessionInfo.RaceCompleted(tier.bossRaceGroup.GetCurrentRace(), result == 'W');

        // The last three of LWWWWLL are W, L and L: one win and two losses.
        Assert.Equal((1, 2), (GameSessionInfo.LastThreeRacesWin, GameSessionInfo.LastThreeRacesLose));
        Assert.Equal((2, 0, 2), (GameSessionInfo.gameBalance, GameSessionInfo.gamesWonInRow, GameSessionInfo.timesLostLastRace));
        // The last four results, WWLL, hold two wins; seven results cannot fill a span of eight,
        // so that answer is null.
        Assert.Equal((2, null), (GameSessionInfo.GetWonRaceCountIn(4), GameSessionInfo.GetWonRaceCountIn(8)));
        // Losing a different race starts the count of repeated losses again at 1.
        GameSessionInfo.RaceCompleted(tier.zoneRaceGroup.GetCurrentRace(), playerWon: false);
        Assert.Equal(1, GameSessionInfo.timesLostLastRace);
    });

    [Fact]
    public void A_journal_never_grows_beyond_two_files_of_its_size() => HeadlessGame.Run(player =>
    {
        var journal = new JsonLinesFile(Path.Combine(player.DataFolder, "small.jsonl"), maxBytes: 500);
        // Even bare lines such as {"i":0} add up to 890 bytes, more than one file of 500 may hold,
        // so the journal has to move on to a second.
        for (int i = 0; i < 100; i++)
            journal.Append(json => json.WriteNumber("i", i));

        var files = new DirectoryInfo(player.DataFolder).GetFiles("small*");
        Assert.Equal(2, files.Length);
        Assert.All(files, file => Assert.InRange(file.Length, 1, 500));
    });

    /// <summary>
    /// Turns a line ending in "event":"odd","parameters":{"number":-1}} into odd",{"number":-1}. A
    /// line without an event would throw at the index.
    /// </summary>
    private static string[] Events(Playthrough player, string service) =>
        [.. File.ReadLines(Path.Combine(player.DataFolder, $"analytics-{service}.jsonl"))
            .Select(line => line.Split("\"event\":\"")[1].Replace("\"parameters\":", "")[..^1])];
}
