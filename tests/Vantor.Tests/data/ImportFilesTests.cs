using Vantor.Tools.Import;

namespace Vantor.Tests;

/// <summary>The files around the import: the sheet list it reads, and what its documents leave on the way.</summary>
public sealed class ImportFilesTests
{
    private const string GameData = "XML/Stats/gamedata.xml";
    private const string Replays = "MockReplays.xml";
    private const string SheetList = "sheets/tsvcfg.json";

    [Fact]
    public void A_sheet_list_that_cannot_be_read_or_used_is_named_with_the_place_in_it_and_nothing_is_written() =>
        HeadlessGame.Run(player =>
        {
            (string Case, Func<string, string>? Spoil, string Message)[] cases =
            [
                ("missing", null, "can't be read: Could not find file"),
                ("a comma short", text => ReplaceFirst(text, "\"gid\": \"0\",", "\"gid\": \"0\""), "can't be read at line 10, byte 7 ($.tsvs.ai_opponents): "),
                ("a word for a number", text => ReplaceFirst(text, "\"descriptorRow\": 2", "\"descriptorRow\": \"2\""), "can't be read at line 11, byte 27 ($.tsvs.ai_opponents.descriptorRow): The JSON value could not be converted"),
                ("no object", _ => "[]", "can't be read at line 1, byte 2 ($): The JSON value could not be converted"),
                ("no sheets", _ => """{ "tsvs": null }""", "can't be read: The sheet list's \"tsvs\" is null"),
                ("a sheet of nothing", text => text.Replace("\"levels\": {", "\"levels\": null, \"x\": {"), "can't be read: The sheet list's sheet \"levels\" is null"),
                ("a path for a name", text => text.Replace("\"levels\": {", "\"../levels\": {"), "names the sheet \"../levels\", which can't be the name of a file"),
                ("no header row", text => ReplaceFirst(text, "\"descriptorRow\": 2", "\"descriptorRow\": 0"), "puts the header of the sheet \"ai_opponents\" on row 0"),
            ];
            var content = ImportTests.CopySheets(player);
            var list = Path.Combine(content, SheetList);
            var shipped = File.ReadAllText(list);

            foreach (var (name, spoil, message) in cases)
            {
                File.Delete(list);
                if (spoil is not null)
                    File.WriteAllText(list, spoil(shipped));

                AssertRefused(content, $"The sheet list {list} {message}", name);
            }

            File.WriteAllText(list, shipped);
            using (new UnreadableFiles(list))
                AssertRefused(content, $"The sheet list {list} can't be read: Access to the path", "unreadable");
        });

    private static void AssertRefused(string content, string message, string name)
    {
        var errors = new StringWriter();
        Assert.Equal(1, ImportCommand.Import(content, TextWriter.Null, errors));
        Assert.True(errors.ToString().Contains(message, StringComparison.Ordinal), $"{name}: {errors}");
        Assert.Equal(Documents("old", "old"), Files(content));
    }

    private static string ReplaceFirst(string text, string old, string replacement)
    {
        var place = text.IndexOf(old, StringComparison.Ordinal);
        return text[..place] + replacement + text[(place + old.Length)..];
    }

    /// <summary>The two documents in the order of <see cref="Files"/>.</summary>
    private static List<(string File, string Text)> Documents(string gameData, string replays) =>
        [(Replays, replays), (GameData, gameData)];

    /// <summary>Every file beside the sheets, with its text, in order.</summary>
    private static List<(string File, string Text)> Files(string content) =>
    [
        .. Directory.GetFiles(content, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(content, file))
            .Where(file => !file.StartsWith("sheets/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(file => (file, File.ReadAllText(Path.Combine(content, file)))),
    ];
}
