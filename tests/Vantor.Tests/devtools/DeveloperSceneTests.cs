/*
 * Drives the developer scenes and the paddle sample in a headless game, with the developer option
 * set. Each test opens a scene through the player, taps or presses, lets time pass, and then reads
 * the live scene objects, global state or saved files. Where it can, a test works out the expected
 * value by another way, such as a simulator of its own or the step in which a wheel lands.
 */
using Vantor.Tools.DevTools;

namespace Vantor.Tests;

public sealed class DeveloperSceneTests
{
    private static readonly PlaythroughOptions Tools = new() { IsDeveloperHost = true };

    [Fact]
    public void The_import_buttons_rebuild_the_shipped_document() => HeadlessGame.Run(
        player =>
        {
            player.Open("Test").Tap("Clear cars").Tap("Clear races");
            // Proves that the cars are gone, so the saved document can match the shipped one only
            // through the import that follows.
            Assert.Empty(GameData.instance.cars);

            player.Tap("One button\nget all").Tap("Save");

            Assert.Equal(Resources.Require<string>(GameData.InternalResourceDataFilePath).Trim(),
                File.ReadAllText(GameData.ExternalDataFilePath).Trim());
        },
        Tools);

    [Fact]
    public void On_a_fresh_folder_the_value_buttons_cycle_and_the_translation_table_is_there() => HeadlessGame.Run(
        player =>
        {
            player.Open("Test").Tap("show 0").Tap("show 1").Tap("show 2").Tap("show 3").Tap("type 0");
            // After taps on the labels 0 to 3 the show value is back at 0, while the single tap on
            // "type 0" has left 1.
            Assert.Equal((0, 1), (Global.update_1_09_cars_show, Global.update_1_09_cars_buy_type));

            Stage.FindComponent<Test>()!.XMLTest();
            Assert.Equal("OK", FileManager.ParseTranslationFile("XML/Translation/en")["popup_ok"]);
        },
        Tools);

    [Fact]
    public void The_simulator_screen_logs_the_offline_times() => HeadlessGame.Run(
        player =>
        {
            List<string> logged = [];
            player.Open("Simulator");
            // Attached after the scene has opened, so the first entry logged is what the tap
            // wrote.
            Log.Written += (_, line) => logged.Add(line);

            player.Tap("SIM\nCars");

            var simulator = new GameSimulator();
            simulator.Setup(new CarParams { id = "13" }, RaceDistance.Quarter, GameSimulator.NoRating);
            Assert.Equal($"{simulator.SimulateCompletionTime(100)}", logged[0].Split('\n')[12]);
        },
        Tools);

    [Fact]
    public void The_harness_steps_a_race_by_hand_and_resumes_without_a_leap() => HeadlessGame.Run(
        player =>
        {
            player.Open("ProtoRace").Tap("StartPaused").Tap("Play 10 frames").Tap("Play 1 frame").WaitSeconds(1);
            ProtoRace harness = Stage.FindComponent<ProtoRace>()!;
            // Ten frames and one more make 11 steps of 1/64 second. The second waited while paused
            // adds nothing.
            Assert.Equal(11 / 64f, harness.simRace.totalTime.ToFloat());

            player.Tap("Resume");
            // Up to three further steps are allowed. Catching up on the paused second would add
            // about 64.
            Assert.InRange(harness.simRace.totalTime.ToFloat(), 11 / 64f, 14 / 64f);
            player.WaitSeconds(10);
            Assert.All(harness.carMocks, marker => Assert.True(marker.Position.X > harness.startObject.Position.X + 50));
        },
        Tools);

    [Fact]
    public void The_ramp_creator_marks_one_landing_where_the_front_wheel_comes_down() => HeadlessGame.Run(
        player =>
        {
            player.Open(nameof(RampCreator));
            float? touchdownZ = null;
            bool wasFlying = false;
            player.Stepped += () =>
            {
                if (touchdownZ is null && RaceControl.Instance?.player.car.model?.Owner
                        .GetInChildren<RampTiltDetectionControler>()?.front is { } wheel)
                {
                    // Compares with the step before, so wasFlying must be updated after this line.
                    // Only a change from air to ground sets the position, and the first landing
                    // stands.
                    touchdownZ = wasFlying && !wheel.isJump() ? wheel.Owner.Position.Z : null;
                    wasFlying = wheel.isJump();
                }
            };
            player.DriveRace();

            SceneObject mark = Assert.Single(Stage.Objects(), found => found.Name == "PredictedLanding");
            Assert.InRange(mark.Position.Z - touchdownZ!.Value, -1.5f, 1.5f);
        },
        Tools);

    [Fact]
    public void The_paddle_sample_scores_and_a_restart_begins_afresh() => HeadlessGame.Run(
        player =>
        {
            player.Open(GameController.gameSceneName).PressAt(new Vector2(640, 5));
            // The press is held until the other side has scored twice, so the restart has a score
            // to clear.
            player.WaitUntil(() => GameController.instance!.aiScore == 2, "two goals", 120).Release().Step();
            GameController first = GameController.instance!;

            // A new controller instance is the sign that the scene was rebuilt, so the score read
            // next isn't the old one's.
            player.Tap("Restart game").WaitUntil(() => GameController.instance != first, "the restart");

            Assert.Equal("0", GameController.instance!.aiScoreLabel.Text);
        },
        Tools);

    [Fact]
    public void The_paddle_samples_restart_raises_its_trigger_and_waits_behind_the_ad() => HeadlessGame.Run(
        player =>
        {
            // Stored before the scene opens, so that it is in place when the ads start. With
            // firstCounter at 2, the first restart shows no ad and the second does.
            Preferences.SetString(Quelt.Ads.Internal.AdConfigDownloader.PrefsKey, """
                { "countryGroups": [{ "defaultConfig": { "showTriggers": ["game_restart"], "counters": [
                    { "name": "restarts", "triggers": ["gameplay_restart"], "firstCounter": 2, "counter": 2 }] } }] }
                """);
            player.Open(GameController.gameSceneName).WaitUntil(() => AdManager.Instance.IsInterstitialReady(), "the ad");

            Assert.False(player.Tap("Restart game").WaitSeconds(3).Find(nameof(GameController.adOverlay)).Exists());
            Assert.True(player.Tap("Restart game").WaitSeconds(1).Find(nameof(GameController.adOverlay)).Exists());
        },
        Tools);
}
