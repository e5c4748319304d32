using System.Runtime.CompilerServices;

namespace Vantor.Tests;

public sealed class PopupLifetimeTests
{
    [Fact]
    public void A_popup_left_open_on_a_menu_that_went_away_does_not_keep_that_menu() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial();
        WeakReference oldMenu = OpenPopupsOverTheMenu(game);

        // The next menu shows the owed level again, and opens no popup that would tidy the stack up by chance.
        Stage.Load(MenuControl.SceneName);
        game.WaitForScene(MenuControl.SceneName).WaitSeconds(2);
        Assert.True(MenuControl.Current.levelPopup.Owner.IsActive);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(oldMenu.IsAlive);
    });

    // Apart, so that no temporary of the test's own frame holds the controller.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference OpenPopupsOverTheMenu(Playthrough game)
    {
        PlayerData.AddExp(PlayerData.NextLevelXP());
        MenuControl.Current.AwardPendingLevels();
        CharacterPrompt.Suggest(GameConstants.CharAgent, "popup_get_decal", "popup_sure", MenuControl.Current.ShowCustomize);
        game.WaitSeconds(1.5f);
        return new WeakReference(MenuControl.Current);
    }
}
