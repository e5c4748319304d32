using System.Globalization;
using Vantor.Content.Menu;
using Vantor.Tools.Screenshots;

namespace Vantor.Tests;

/// <summary>
/// A data folder of about 260 characters, with hyphens and blanks in its folders' names and one name wider than a line,
/// folders' names of every make, and folders of thousands of characters, where it is named.
/// </summary>
public sealed class LongPathTests
{
    private const float LeastMargin = 8;

    [Theory]
    [MemberData(nameof(SaveFailureNoticeTests.Shapes), MemberType = typeof(SaveFailureNoticeTests))]
    public void The_path_keeps_its_size_inside_its_well_with_even_margins_in_both_career_windows_and_the_quit_question(
        string language, int width, int height) =>
        AssertInWells(Tour.SandboxedDataSubfolder, language, width, height, LeastMargin, Tour.LongFolderName);

    public static TheoryData<string, string, int, int> Folders => new()
    {
        // One name of 200 letters and nothing to break at. (One of 200 capital Ws needs more lines than the screen is high.)
        { Path.Combine("home", "robin", string.Concat(Enumerable.Repeat("robinfairweather", 13))[..200], "Vantor"), "es", 640, 360 },

        // A name with a no-break space and dashes, and a Windows-style path in one name, with backslashes.
        { Path.Combine("home", "robin", "Sauvegarde\u00a0de\u00a0la\u2011carrière—Robin-Fairweather-Montgomery-Archive-2026", @"C:\Users\Robin Fairweather\AppData\LocalLow\Vantor\Saved Games\Career Backups\Restored", "Vantor"), "ru", 1280, 720 },

        // A path in Cyrillic, deep.
        { Path.Combine("home", "робин", "общие-диски", "семейный архив", "игры с разных машин", "восстановленный профиль", "сохранённые игры", "Вантор"), "ru", 2560, 1080 },
        { Path.Combine("home", "robin", Tour.LongFolderName + Tour.LongFolderName, "saved games"), "es", 1280, 1024 },
    };

    /// <summary>Folders' names of every make, in languages and shapes of their own.</summary>
    [Theory]
    [MemberData(nameof(Folders))]
    public void Any_folder_keeps_its_size_inside_the_well_in_both_career_windows_and_the_quit_question(
        string folder, string language, int width, int height) =>
        AssertInWells(folder, language, width, height, leastMargin: 0, widerName: null);

    /// <summary>
    /// Data folders far longer than the screen has lines for, in every language at both of the usual shapes: the title, the
    /// question and the buttons stay on screen, and the path shows its beginning and its end at full size.
    /// </summary>
    public static TheoryData<int, string, int, int> LongestFolders()
    {
        var data = new TheoryData<int, string, int, int>();
        string[] languages = ["en", "de", "es", "ru"];
        foreach (string language in languages)
        {
            data.Add(4000, language, 1280, 720);
            data.Add(4000, language, 1024, 768);
        }

        for (int i = 0; i < languages.Length; i++)
            data.Add(1000, languages[i], i % 2 == 0 ? 1024 : 1280, i % 2 == 0 ? 768 : 720);
        return data;
    }

    [Theory]
    [MemberData(nameof(LongestFolders))]
    public void A_path_of_any_length_keeps_the_title_the_question_and_the_buttons_on_screen(
        int length, string language, int width, int height) =>
        AssertInWells(FolderOfLength(length), language, width, height, leastMargin: 0, widerName: null);

    /// <summary>
    /// A subfolder of the temporary folder that makes a data folder of the length, in names of every length, with blanks and
    /// hyphens, and none longer than the system takes.
    /// </summary>
    private static string FolderOfLength(int length)
    {
        string[] names = ["saved games", "Robin Fairweather", "career-backups-from-the-old-laptop", "2026", Tour.LongFolderName];
        int room = length - Path.Combine(Path.GetTempPath(), "vantor-123456").Length - 1;
        string folder = "";
        for (int i = 0; folder.Length < room; i++)
            folder = Path.Combine(folder, names[i % names.Length]);
        return folder[..room].TrimEnd(Path.DirectorySeparatorChar);
    }

    /// <param name="widerName">A name of the folder that must be wider than the well's line, to show how a name breaks.</param>
    internal static void AssertInWells(
        string folder, string language, int width, int height, float leastMargin, string? widerName)
    {
        var options = new PlaythroughOptions { Locale = language, Width = width, Height = height, DataSubfolder = folder };
        var well = new WellCheck(leastMargin, widerName);
        List<string> faults = [];
        HeadlessGame.Run(player => faults.AddRange(well.CareerWindow(player, "damaged")), options with { Preferences = Damaged });
        HeadlessGame.Run(
            player => faults.AddRange(well.CareerWindow(player, "refused")),
            options with { Preferences = Empty, ArePreferencesUnreadable = true });
        HeadlessGame.Run(
            player =>
            {
                player.StartAfterTutorial();
                using var full = new UnwritableFolder(player.DataFolder, UnwritableFolder.Full, keepsFull: true);
                PlayerData.AddReward(Reward.WithCash(100));
                SaveManager.Instance.ForceSave();
                player.WaitInRealTimeUntil(() => Preferences.IsFailing, "a failed write").Press(Key.Escape).WaitSeconds(0.5f);
                QuitQuestion question = Assert.Single(Stage.FindComponents<QuitQuestion>());
                faults.AddRange(well.InWell("quit", question.folderText, question.folder.GetInChildren<SpriteRenderer>()!, App.DataFolder));
                faults.AddRange(LayoutProblems.OnScreen().Select(problem => "quit: " + problem));
            },
            options);

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private const string Damaged = """{"strings":{"Main":"{\"player\":""";

    private const string Empty = """{"ints":{},"floats":{},"strings":{}}""";

    /// <summary>Whether a path lies at full size inside its well, with at least the least margin on every side.</summary>
    private sealed record WellCheck(float LeastMargin, string? WiderName)
    {
        public IEnumerable<string> CareerWindow(Playthrough player, string which)
        {
            player.Start().WaitForTarget("CareerSetAsideWindow/Acknowledge");
            player.WaitSeconds(0.5f);
            CareerSetAsideWindow window = Assert.IsType<CareerSetAsideWindow>(SystemDialog.Current);
            if (WiderName is not null)
                Assert.True(window.fileText.Text.Length > 200, window.fileText.Text);
            SpriteRenderer well = window.parent.Children.Single(part => part.Name == nameof(Shape.Well)).Get<SpriteRenderer>()!;
            string whole = Preferences.SetAsideFile ?? Preferences.LockedFile ?? Preferences.LockedFolder ?? window.fileText.Text;
            return
            [
                .. InWell(which, window.fileText, well, whole),
                .. LayoutProblems.OnScreen().Select(problem => $"{which}: {problem}"),
                .. TextProblems.OnScreen(player),
            ];
        }

        /// <param name="whole">The path that the well names: all of it shows, or its beginning and its end around an ellipsis.</param>
        public IEnumerable<string> InWell(string where, TextRenderer path, SpriteRenderer well, string whole)
        {
            const int Ends = 12;
            bool isWhole = path.Text == whole;
            if (!isWhole && !(path.Text.StartsWith(whole[..Ends], StringComparison.Ordinal)
                && path.Text.EndsWith(whole[^Ends..], StringComparison.Ordinal) && path.Text.Contains('\u2026')))
                yield return $"{where}: the well shows \"{path.Text}\" for \"{whole}\"";

            if (WiderName is not null)
            {
                SceneObject measure = new SceneObject("Name").Hidden();
                float nameWidth = measure.Add(new TextRenderer { Text = WiderName, Font = path.Font, FontSize = path.FontSize }).Size.X;
                measure.Destroy();
                Assert.True(nameWidth > path.Box.X, $"{where}: the name takes {nameWidth} of a line of {path.Box.X}");
            }

            Bounds text = path.WorldBounds, room = well.WorldBounds;
            float[] margins = [text.Min.X - room.Min.X, room.Max.X - text.Max.X, text.Min.Y - room.Min.Y, room.Max.Y - text.Max.Y];
            if (path.ShownFontSize < path.FontSize || path.Overflows || margins.Min() < LeastMargin)
            {
                yield return $"{where}: the path at {path.ShownFontSize} of {path.FontSize} in {path.LineCount} lines, "
                    + $"{string.Join(", ", margins.Select(margin => margin.ToString("0.0", CultureInfo.InvariantCulture)))} from the well's sides";
            }
        }
    }
}
