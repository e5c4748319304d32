using Vantor.Tools.Screenshots;

namespace Vantor.Tests;

public sealed class SaveFailureNoticeTests
{
    private const string Storage = "the data folder is full or read-only";
    private const string Unreadable = "your saved career can't be read";
    private const string TooLarge = "too large to store";
    private const string Ballast = "ballast";

    private static readonly string[] Causes = [Storage, Unreadable, TooLarge];

    public enum Trouble
    {
        FullFolder,
        ReadOnlyFolder,
        UnreadableCopies,
        CareerTooLarge,
    }

    [Theory]
    [InlineData(Trouble.FullFolder, Storage)]
    [InlineData(Trouble.ReadOnlyFolder, Storage)]
    [InlineData(Trouble.UnreadableCopies, Unreadable)]
    [InlineData(Trouble.CareerTooLarge, TooLarge)]
    public void The_notice_and_the_quit_question_say_what_keeps_progress_from_being_saved(Trouble trouble, string cause)
    {
        using var game = HeadlessGame.AfterTutorial().Close();
        string file = Path.Combine(game.DataFolder, PreferenceFile.FileName);
        using IDisposable? folder = trouble switch
        {
            Trouble.FullFolder => new UnwritableFolder(game.DataFolder, UnwritableFolder.Full),
            Trouble.ReadOnlyFolder => new UnwritableFolder(game.DataFolder, UnwritableFolder.ReadOnly),
            Trouble.UnreadableCopies => new UnreadableFiles(file, file + ".previous"),
            _ => null,
        };
        game.Play(player =>
        {
            // A start on copies that can't be read refuses every save of the run, from the first, and the notice tells
            // of it as the game loads.
            player.StartAfterTutorial();
            if (trouble == Trouble.CareerTooLarge)
                Preferences.SetString(Ballast, new string('x', (int)PreferenceFile.LargestBytes));
            if (trouble != Trouble.UnreadableCopies)
                Earn(100);
            player.WaitInRealTimeUntil(() => Preferences.IsFailing, "a failed write").Step(2);
            Assert.Equal((cause, true), (Told(player.Texts, "Your progress can't be saved"), player.Shows(player.DataFolder)));

            player.WaitSeconds(SaveFailureNotice.ShowSeconds).Press(Key.Escape).Settle();
            Assert.Equal(cause, Told(player.Texts, "Vantor will minimise"));
        });
    }

    [Fact]
    public void A_failure_that_changes_its_cause_while_the_notice_and_the_question_show_is_told_anew()
    {
        using var game = HeadlessGame.AfterTutorial();
        game.Play(player =>
        {
            using (new UnwritableFolder(player.DataFolder, UnwritableFolder.Full))
            {
                Earn(100);
                player.WaitInRealTimeUntil(() => Preferences.IsFailing, "a failed write").Press(Key.Escape).Settle();
                Assert.Equal((Storage, Storage), (Told(player.Texts, "Your progress"), Told(player.Texts, "Vantor will")));
            }

            Preferences.SetString(Ballast, new string('x', (int)PreferenceFile.LargestBytes));
            Earn(10);
            player.WaitInRealTimeUntil(() => Preferences.Failure == SaveFailure.TooLarge, "a career too large").Step(2);
            Assert.Equal((TooLarge, TooLarge), (Told(player.Texts, "Your progress"), Told(player.Texts, "Vantor will")));

            Preferences.Delete(Ballast);
            Earn(10);
            player.WaitInRealTimeUntil(() => !Preferences.IsFailing, "a good write").Step(2);
            Assert.True(player.Shows("Your progress is saved."));
        });
    }

    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("de", 1024, 768)]
    [InlineData("es", 1024, 768)]
    [InlineData("ru", 1024, 768)]
    public void Each_cause_fits_larger_than_a_deep_data_folder_under_it_and_in_the_quit_question(
        string language, int width, int height)
    {
        var options = new PlaythroughOptions
        {
            Locale = language,
            Width = width,
            Height = height,
            DataSubfolder = Tour.SandboxedDataSubfolder,
        };
        HeadlessGame.Run(
            player =>
            {
                player.StartAfterTutorial();
                SaveFailureNotice notice = Assert.Single(Stage.FindComponents<SaveFailureNotice>());
                TMProLocalizedLabel cause = notice.message.GetInChildren<TMProLocalizedLabel>(includeInactive: true)!;
                TextRenderer folder = notice.folderText;
                Assert.True(folder.Text.Length > 100, folder.Text);
                string[] causes =
                [
                    SaveFailureNotice.StorageId, SaveFailureNotice.UnreadableId, SaveFailureNotice.TooLargeId,
                    SaveFailureNotice.InTheWayId, SaveFailureNotice.NoLockId, SaveFailureNotice.OtherCopyId,
                    SaveFailureNotice.SavedByOtherCopyId,
                ];
                foreach (string id in causes)
                {
                    cause.Refresh(id);
                    player.Step();
                    Assert.True(
                        (cause.Display.ShownFontSize > folder.ShownFontSize, cause.Display.Overflows, folder.Overflows)
                            == (true, false, false),
                        $"{id}: {cause.Display.ShownFontSize} over {folder.ShownFontSize}, in {folder.LineCount} lines");
                    Assert.True(folder.WorldBounds.Max.Y <= cause.Display.WorldBounds.Min.Y, $"{id}: the folder overlaps");
                }

                player.Press(Key.Escape).Settle();
                LocalizedLabel body = Assert.Single(Stage.FindComponents<QuitQuestion>()).body;
                string[] bodies =
                [
                    QuitQuestion.UnsavedId, QuitQuestion.UnreadableId, QuitQuestion.TooLargeId, QuitQuestion.InTheWayId,
                    QuitQuestion.NoLockId, QuitQuestion.OtherCopyId, QuitQuestion.SavedByOtherCopyId,
                ];
                foreach (string id in bodies)
                {
                    body.Refresh(id);
                    Assert.False(body.Display.Overflows, $"{id}: {body.text}");
                }
            },
            options);
    }

    /// <summary>Which cause the one text that begins so names; null when it names none.</summary>
    private static string? Told(List<string> texts, string beginning)
    {
        string text = Assert.Single(texts, shown => shown.StartsWith(beginning, StringComparison.Ordinal));
        return Array.Find(Causes, cause => text.Contains(cause, StringComparison.Ordinal));
    }

    /// <summary>Saves at once.</summary>
    private static void Earn(int cash)
    {
        PlayerData.AddReward(Reward.WithCash(cash));
        SaveManager.Instance.ForceSave();
    }
}
