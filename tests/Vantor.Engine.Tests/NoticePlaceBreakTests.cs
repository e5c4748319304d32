namespace Vantor.Engine.Tests;

/// <summary>Where a path breaks, for the names a data folder may have: it breaks inside a name only where the name alone is wider than the line.</summary>
public sealed class NoticePlaceBreakTests : WorldTest
{
    // How wide the line is for the name: just as wide, just too narrow for the name and its separator, a hair narrower
    // than the name, and far narrower.
    [Theory]
    [InlineData("/data/{0}/Vantor", "Robin-Fairweather-Montgomery", 1.0f)]
    [InlineData("/data/{0}/Vantor", "Robin-Fairweather-Montgomery", 1.02f)]
    [InlineData("/data/{0}/Vantor", "Robin-Fairweather-Montgomery", 0.99f)]
    [InlineData(@"C:\Users\{0}\AppData\Vantor", "Robin Fairweather Montgomery", 1.0f)]
    [InlineData(@"C:\Users\{0}\AppData\Vantor", "Robin Fairweather Montgomery", 0.5f)]
    [InlineData("/Вантор/{0}/игры", "Сохранённые\u00a0игры\u00a0Робина", 1.0f)]
    [InlineData("/Вантор/{0}/игры", "Сохранённые\u00a0игры\u00a0Робина", 0.4f)]
    [InlineData("/data/{0}", Name200, 0.25f)]
    public void A_path_breaks_at_its_separators_and_inside_a_name_only_where_the_name_alone_is_wider_than_the_line(
        string shape, string name, float share)
    {
        string path = string.Format(System.Globalization.CultureInfo.InvariantCulture, shape, name);
        float nameWidth = Measure(name);
        var layout = new TextLayout();

        layout.Arrange(path, new TextFormat(Font.Regular, 20, TextAlignment.TopLeft, new Vector2(nameWidth * share, 0), true, 0, false, false, IsPath: true));

        string[] lines =
            [.. layout.Items.ToArray().GroupBy(item => item.Place.Y).Select(line => string.Concat(line.Select(item => item.Written)))];
        string shown = string.Join(" | ", lines);
        Assert.True((layout.Scale, layout.Overflows, string.Concat(lines)) == (1, false, path), $"{layout.Scale}: {shown}");
        bool isWhole = Array.Exists(lines, line => line.Contains(name, StringComparison.Ordinal));
        Assert.True(isWhole == share >= 1, shown);
        Assert.All(lines.SkipLast(1), line => Assert.True(isWhole ? line.EndsWith('/') || line.EndsWith('\\') || line == name : line.Length >= 3, shown));
    }

    private const string Name200 =
        "WholeCareerOfRobinFairweatherMontgomeryWithEveryCarWonAndEveryBossBeatenAcrossFiveTiersKeptOnADriveRestoredFromABackupTakenOnTheLastNightOfTheYearWhenTheOldMachineWasPutAsideForANewOneThatCameWithTheGameOnIt";

    private static float Measure(string text) =>
        new SceneObject("label").Add(new TextRenderer { Text = text, FontSize = 20 }).Size.X;
}
