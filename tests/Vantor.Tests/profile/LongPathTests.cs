using System.Globalization;
using Vantor.Content.Menu;
using Vantor.Tools.Screenshots;

namespace Vantor.Tests;

/// <summary>
/// A data folder of about 260 characters, with hyphens and blanks in its folders' names and one name wider than a line,
/// where it is named.
/// </summary>
public sealed class LongPathTests
{
    private const float LeastMargin = 8;

    [Theory]
    [MemberData(nameof(SaveFailureNoticeTests.Shapes), MemberType = typeof(SaveFailureNoticeTests))]
    public void The_path_keeps_its_size_inside_its_well_with_even_margins_in_both_career_windows_and_the_quit_question(
        string language, int width, int height)
    {
        var options = new PlaythroughOptions
        {
            Locale = language,
            Width = width,
            Height = height,
            DataSubfolder = Tour.SandboxedDataSubfolder,
        };
        List<string> faults = [];
        HeadlessGame.Run(player => faults.AddRange(CareerWindow(player, "damaged")), options with { Preferences = Damaged });
        HeadlessGame.Run(
            player => faults.AddRange(CareerWindow(player, "refused")),
            options with { Preferences = Empty, ArePreferencesUnreadable = true });
        HeadlessGame.Run(
            player =>
            {
                player.StartAfterTutorial();
                using var folder = new UnwritableFolder(player.DataFolder, UnwritableFolder.Full);
                PlayerData.AddReward(Reward.WithCash(100));
                SaveManager.Instance.ForceSave();
                player.WaitInRealTimeUntil(() => Preferences.IsFailing, "a failed write").Press(Key.Escape).WaitSeconds(0.5f);
                QuitQuestion question = Assert.Single(Stage.FindComponents<QuitQuestion>());
                faults.AddRange(InWell("quit", question.folderText, question.folder.GetInChildren<SpriteRenderer>()!));
            },
            options);

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private const string Damaged = """{"strings":{"Main":"{\"player\":""";

    private const string Empty = """{"ints":{},"floats":{},"strings":{}}""";

    private static IEnumerable<string> CareerWindow(Playthrough player, string which)
    {
        player.Start().WaitForTarget("CareerSetAsideWindow/Acknowledge");
        player.WaitSeconds(0.5f);
        CareerSetAsideWindow window = Assert.IsType<CareerSetAsideWindow>(SystemDialog.Current);
        Assert.True(window.fileText.Text.Length > 200, window.fileText.Text);
        SpriteRenderer well = window.parent.Children.Single(part => part.Name == nameof(Shape.Well)).Get<SpriteRenderer>()!;
        return [.. InWell(which, window.fileText, well), .. LayoutProblems.OnScreen(), .. TextProblems.OnScreen(player)];
    }

    private static IEnumerable<string> InWell(string where, TextRenderer path, SpriteRenderer well)
    {
        // The name alone must be wider than the line, or it shows nothing of how a name breaks.
        SceneObject measure = new SceneObject("Name").Hidden();
        float nameWidth = measure.Add(new TextRenderer { Text = Tour.LongFolderName, Font = path.Font, FontSize = path.FontSize }).Size.X;
        measure.Destroy();
        Assert.True(nameWidth > path.Box.X, $"{where}: the name takes {nameWidth} of a line of {path.Box.X}");
        Bounds text = path.WorldBounds, room = well.WorldBounds;
        float[] margins = [text.Min.X - room.Min.X, room.Max.X - text.Max.X, text.Min.Y - room.Min.Y, room.Max.Y - text.Max.Y];
        if (path.ShownFontSize < path.FontSize || path.Overflows || margins.Min() < LeastMargin)
        {
            yield return $"{where}: the path at {path.ShownFontSize} of {path.FontSize} in {path.LineCount} lines, "
                + $"{string.Join(", ", margins.Select(margin => margin.ToString("0.0", CultureInfo.InvariantCulture)))} from the well's sides";
        }
    }
}
