/*
 * Fixes how tab-separated text becomes rows, how cells become values and which copy of a sheet is
 * loaded. Most cases go through Parse, which takes bars for tabs so that columns stay readable.
 * The first line of a sheet is skipped, the second names the columns and rows follow from the
 * third.
 */
using Quelt.GoogleDriveAccess;
using Quelt.ProjectPluginParameters;

namespace Vantor.Tests;

public sealed class SheetTests
{
    [Fact]
    public void Columns_are_found_by_trimmed_name_and_markers_skip_and_end_rows()
    {
        // The unnamed column is dropped and the later "a" wins, so row 3 reads "3" and not "1".
        // Markers are case-sensitive: "#ignore" is an ordinary row. Line counts from 1 and
        // includes skipped lines.
        var sheet = Parse("notes|||", " a ||b|a", "1|x|2|3", "#IGNORE|||", "#ignore||5|6", "#EOF|||", "7||8|9");

        Assert.Equal(["a", "b", "a"], sheet.keys);
        Assert.Equal([("3", "2", 3), ("6", "5", 5)], sheet.Select(row => (row["a"], row["b"], row.Line)));
        Assert.Throws<KeyNotFoundException>(() => sheet[0]["c"]);
    }

    [Fact]
    public void A_short_line_fails_the_whole_sheet_even_after_its_end()
    {
        // The last line has one cell where two are due. It is still checked although it comes
        // after the end marker.
        Assert.Contains("row 4", Assert.Throws<FormatException>(() => Parse("|", "a|b", "#EOF|", "")).Message);
        Assert.Empty(Parse("|", "a|b").keys);
    }

    [Fact]
    public void Cells_that_do_not_parse_give_defaults()
    {
        // The comma is a decimal mark here even before three digits, so "1,234" is 1.234.
        Assert.Equal([1.5f, 1.5f, 1.234f, 0], Array.ConvertAll(["1,5", "1.5", "1,234", "x"], DataLoaderUtils.ToFloat));
        // Blanks around a number are accepted, but a trailing letter or a value beyond the int
        // range makes the whole cell 0.
        Assert.Equal([-7, 0, 0], Array.ConvertAll([" -7 ", "12a", "12345678901"], cell => DataLoaderUtils.ToInt(cell)));
        Assert.Equal(["3-8", "5-0", "0-4"], Array.ConvertAll(["3;8", "5", "x;4"], cell => $"{DataLoaderUtils.ToIntRange(cell)}"));
        // Each character is one element, so "10" gives 1 and 0, and the letter becomes 0.
        Assert.Equal([1, 0, 0, 2], DataLoaderUtils.ToIntArray("10a2"));
    }

    [Fact]
    public void A_run_of_rows_goes_on_over_empty_keys()
    {
        var sheet = Parse("", "key", "A", "", "A", "B", "", "A");

        // The keys are A, empty, A, B, empty, A. An empty or equal key continues the run, which
        // gives 3, 2 and 1 rows.
        Assert.Equal([3, 2, 1], DataLoaderUtils.GetSplitRowsWithEmpty(sheet, Key).Select(run => run.Count));
        // A key that comes back replaces its earlier run: A keeps the last single row, not the
        // first three. Plain grouping below collects all three and treats the empty key as a
        // group.
        Assert.Equal([("A", 1), ("B", 2)], Sizes(DataLoaderUtils.GetGroupedRowsWithEmpty(sheet, Key)));
        Assert.Equal([("A", 3), ("", 2), ("B", 1)], Sizes(DataLoaderUtils.GetGroupedRows(sheet, Key)));

        static string Key(TSVData.Row row) => row["key"];

        static IEnumerable<(string, int)> Sizes(IDictionary<string, List<TSVData.Row>> groups) =>
            groups.Select(group => (group.Key, group.Value.Count));
    }

    [Fact]
    public void A_downloaded_sheet_hides_the_packaged_one_until_the_cache_is_cleared() => HeadlessGame.Run(
        _ =>
        {
            var sheets = TSVManager.Instance!;
            sheets.SaveTSV("names", "\nname\nRobin\n");
            sheets.Load();

            Assert.Equal("Robin", Assert.Single(sheets.LoadTSV("names")!)["name"]);
            Assert.Equal(Clock.Now, sheets.Files["names"]!.modifiedDate);
            Assert.Throws<ArgumentException>(() => TSVManager.GetTSVPath("../names"));

            sheets.ClearCache();

            // The saved sheet had a single row, so more than one proves that the packaged sheet is
            // back.
            Assert.True(sheets.LoadTSV("names")!.Count > 1);
            Assert.Null(sheets.LoadTSV("unlisted"));
        },
        new PlaythroughOptions { IsDeveloperHost = true });

    [Fact]
    public void The_shipped_parameters_hold_no_secret_and_no_address()
    {
        var parameters = ParameterManager.LoadConfig()!;
        var sensitive = parameters.GetAll(key => key.Contains("key") || key.Contains("url") || key.Contains("link"));

        // Guards the next check, which would pass on an empty selection.
        Assert.Contains("social_twitter_key_secret", sensitive.Keys);
        Assert.All(sensitive.Values, value => Assert.Equal("", value));
        Assert.Throws<KeyNotFoundException>(() => parameters.Get("unknown"));
        Assert.Equal("1.0.0000", BuildInfo.version.ToString());
    }

    /// <summary>A sheet from lines whose cells are separated by bars.</summary>
    internal static TSVData Parse(params string[] lines) =>
        TSVData.GetDataFromTSVText(string.Join('\n', lines).Replace('|', '\t'));
}
