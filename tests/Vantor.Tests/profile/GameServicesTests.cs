/*
 * Plays headless games against the platform services: one test carries a sign-in and its
 * achievements over restarts, the other weighs a cloud snapshot's progress against the races in
 * the local save.
 */
namespace Vantor.Tests;

public sealed class GameServicesTests
{
    [Fact]
    public void A_sign_in_lasts_and_brings_the_achievements_that_waited_for_it()
    {
        using var game = HeadlessGame.AfterTutorial(new() { Settings = """{ "outcomes": { "signIn": "fail" } }""" });
        game.Play(player =>
        {
            Assert.Equal(
                (false, false, "Player"),
                (GameServices.IsPlayerAuthenticated(), GameServices.CanAutoAuth, GameServices.GetPlayerName()));
            // The cash comes while sign-in fails, so the later "1 / 40" shows that an achievement
            // reached while signed out is kept.
            ProfileData.AddCash(1_000_000);
            GameServices.ShowAchievements();
            Assert.Null(player.Step(3).Find("AccountScreen"));

            PlatformServices.Settings.Outcomes.SignIn = Outcome.Succeed;
            GameServices.ShowAchievements();
            Assert.True(player.Step(3).Shows("1 / 40"));
            player.Tap("AccountScreen/Close");
        });

        game.Options = game.Options with { Settings = """{ "playerName": "Kim" }""" };
        game.Restart().Play(player =>
        {
            // Asked before anything here calls for a sign-in, so "Kim" instead of "Player" shows
            // that the earlier one lasted.
            Assert.Equal("Kim", GameServices.GetPlayerName());
            GameServices.ShowAchievements();
            Assert.True(player.Step().Shows("1 / 40"));
            GameServices.LogOut();
        });
        game.Restart().Play(_ => Assert.False(GameServices.IsPlayerAuthenticated()));
    }

    [Fact]
    public void With_the_cloud_copy_on_a_snapshot_replaces_the_save_only_when_it_is_as_far_on() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial();
        RaceManager.Instance.TotalRacesCompleted = 41;
        RaceManager.Instance.Save();
        GameServices.useGoogleDrive = true;
        SaveManager.Instance.ForceSave();
        Assert.Contains("\"Main\"", File.ReadAllText(Path.Combine(player.DataFolder, "game-account.json")));
        DistributedPrefs.loadedAndSnapshot = "snapshot";

        // 40 is behind the 41 races saved above, so the read returns the local "Main" and flags a
        // forced delayed save.
        GameServices.snapProgress = "40";
        Assert.Equal(Preferences.GetString("Main"), DistributedPrefs.GetString("Main", ""));
        Assert.True(SaveManager.isForcedDelayedSave);
        // 41 against 41 is a tie, which goes to the snapshot.
        GameServices.snapProgress = "41";
        Assert.Equal("snapshot", DistributedPrefs.GetString("Main", ""));
    });
}
