/*
 * Checks what the player is told and what is kept while the data folder refuses to be written. An
 * UnwritableFolder makes it refuse until disposed, so each inner using block is a stretch of
 * failing saves. Files are written in real time while the game moves in steps, so the tests first
 * wait for Preferences.IsFailing or AwaitGoodWrite, then step the game so that the screen can
 * follow.
 */
namespace Vantor.Tests;

public sealed class UnwritableFolderTests
{
    private const string Notice = "progress can't be saved";

    [Theory]
    [InlineData(UnwritableFolder.Full)]
    [InlineData(UnwritableFolder.ReadOnly)]
    public void A_folder_that_refuses_the_save_is_shown_once_play_goes_on_nothing_saved_is_lost_and_a_good_save_clears_it(
        string refusal)
    {
        using var game = HeadlessGame.AfterTutorial();
        // The balance on disk before the trouble starts, against which both later starts are
        // checked.
        int saved = game.Read(_ => PlayerData.Cash);
        using (new UnwritableFolder(game.DataFolder, refusal))
        {
            game.Play(player =>
            {
                Assert.False(player.Shows(Notice));
                Earn(100);
                player.WaitInRealTimeUntil(() => Preferences.IsFailing, "a failed write").Step(2);
                Assert.True(player.Shows(Notice));
                // Going into a race shows that play isn't blocked. The notice leaves after its
                // time although saves still fail.
                player.Insist("MainPane/Race").WaitSeconds(SaveFailureNotice.ShowSeconds);
                Assert.False(player.Shows(Notice));

                // Once for the whole failure, not at every write that fails.
                Earn(50);
                player.WaitSeconds(1);
                Assert.False(player.Shows(Notice));
            });
            game.Kill().Play(player =>
            {
                player.StartToMenu();
                // The 150 earned during the refusal never reached the disk, but the older save is
                // still whole and loads.
                Assert.Equal(saved, PlayerData.Cash);
            });
        }

        game.Play(player =>
        {
            // Of the 230 expected at the end, 200 are saved here, 10 are earned while writes fail
            // and 20 come after. The 10 stay in memory and reach the disk with the next good
            // write.
            AwaitGoodWrite(player, Earn(200));
            using (new UnwritableFolder(player.DataFolder, refusal))
            {
                Earn(10);
                player.WaitInRealTimeUntil(() => Preferences.IsFailing, "another failed write").Step(2);
                Assert.True(player.Shows(Notice));
            }

            AwaitGoodWrite(player, Earn(20));
            Assert.False(player.Shows(Notice));
        });
        game.Kill().Play(player =>
        {
            player.StartToMenu();
            Assert.Equal(saved + 230, PlayerData.Cash);
        });
    }

    [Fact]
    public void While_saves_fail_the_quit_question_does_not_say_that_progress_is_saved_and_names_the_folder()
    {
        const string Saved = "Your progress is saved.";
        const string Unsaved = "Your progress can't be saved";
        using var game = HeadlessGame.AfterTutorial();
        game.Play(player =>
        {
            // The question is asked once with saves working, to show that the wording really
            // changes with the failure.
            player.Press(Key.Escape).Settle();
            Assert.True(player.Shows(Saved));
            player.Tap("quit_cancel");
            using (new UnwritableFolder(player.DataFolder, UnwritableFolder.Full))
            {
                Earn(100);
                player.WaitInRealTimeUntil(() => Preferences.IsFailing, "a failed write").Step(2);
                player.Press(Key.Escape).Settle();
                Assert.True(
                    player.Shows(Unsaved) && !player.Shows(Saved) && player.Shows(player.DataFolder), string.Join(" | ", player.Texts));
            }

            // The question follows a write that succeeds while it is open.
            AwaitGoodWrite(player, Earn(20));
            Assert.True(player.Shows(Saved) && !player.Shows(Unsaved) && !player.Shows(player.DataFolder));
        });
    }

    /// <summary>Saves at once, and gives the wallet's record.</summary>
    private static string Earn(int cash)
    {
        PlayerData.AddReward(Reward.WithCash(cash));
        SaveManager.Instance.ForceSave();
        // The record carries the new cash, so AwaitGoodWrite can look for it in the file to know
        // that this save has arrived.
        return PlayerData.GetSaveString();
    }

    private static void AwaitGoodWrite(Playthrough player, string record)
    {
        string file = Path.Combine(player.DataFolder, PreferenceFile.FileName);
        player.WaitInRealTimeUntil(() => File.ReadAllText(file).Contains(record), "a good write").Step(2);
    }
}
