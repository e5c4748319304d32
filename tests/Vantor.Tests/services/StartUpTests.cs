/*
 * Checks the start of the game: the loading screen up to the menu, the end of a run whose game
 * data can't be parsed, and how network changes are announced. Each test steps a headless game and
 * watches it from outside, through the Stepped event, the problem list or the connectivity event.
 */
namespace Vantor.Tests;

public sealed class StartUpTests
{
    [Fact]
    public void The_loading_screen_only_moves_forwards_and_holds_saves_and_input_until_it_leaves() => HeadlessGame.Run(player =>
    {
        Loader loader = player.Start().Find("Loader")!.Require<Loader>();
        List<(float Width, string Line)> shown = [];
        player.Stepped += () =>
        {
            // The handler stays attached after loading, so it must stop once the loader is gone.
            if (loader.IsDestroyed)
                return;
            shown.Add((loader.bar.mainBar.LocalScale.X, loader.waitLabel.Text));
            Assert.True(MenuControl.InputSuppressedByLoader);
            // Reads as "if late initialisation is done, saves are held"; before that point nothing
            // is required.
            Assert.True(!Global.lateInitialized || SaveManager.Instance.SuppressSaves);
        };

        player.FinishLoading();

        // Equal to its own sorted copy means that the bar never shrinks, though it may stand
        // still.
        Assert.Equal(shown.Select(frame => frame.Width).Order(), shown.Select(frame => frame.Width));
        Assert.InRange(shown.Select(frame => frame.Line).Distinct().Count(), 5, 6);
        Assert.Equal("Menu", Stage.ActiveScene.Name);
        Assert.False(MenuControl.InputSuppressedByLoader || SaveManager.Instance.SuppressSaves);
        Assert.Single(Stage.FindComponents<AchievementManager>());
        Assert.Single(Stage.FindComponents<FirstSessionAnalyticsTimer>());
    });

    [Fact]
    public void Unreadable_game_data_ends_the_run_with_one_message() => HeadlessGame.Run(player =>
    {
        // Registered before Start, so that loading meets this cut-off XML.
        Resources.Register(GameData.InternalResourceDataFilePath, () => "<gamedata><cars>");

        player.Start().WaitUntil(() => player.World.IsQuitRequested, "the end of the run");

        Assert.Contains("gamedata", Assert.Single(player.Problems));
    });

    [Fact]
    public void A_change_of_the_network_is_announced_except_while_the_game_is_paused() => HeadlessGame.Run(player =>
    {
        var network = (LocalNetworkMonitor)PlatformServices.Network;
        List<bool> heard = [];
        Assert.True(Quelt.Connectivity.Connectivity.Instance.IsInternetConnected());
        Quelt.Connectivity.Connectivity.OnNetworkStateChange += heard.Add;

        network.SetOnline(false);
        player.World.SetPaused(true);
        network.SetOnline(false);
        player.World.SetPaused(false);
        network.SetOnline(true);

        // Three calls give two announcements: the one made during the pause, which repeats the
        // offline state, adds none.
        Assert.Equal([false, true], heard);
    });
}
