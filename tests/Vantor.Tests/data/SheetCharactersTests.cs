using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using System.Xml;
using Quelt.GoogleDriveAccess;
using Vantor.Tools.Import;
using Vantor.Tools.Import.Columns;

namespace Vantor.Tests;

/// <summary>
/// Characters of every kind that a designer's spreadsheet can export into a sheet's text: each is imported and read back by
/// the game's own loader as written, or refused at its sheet, row and column; none crashes the import.
/// </summary>
public sealed class SheetCharactersTests
{
    /// <summary>A plain mark, which every column takes, to learn which cells reach the documents.</summary>
    private const string Plain = "Qz";

    [Fact]
    public void Every_character_in_every_text_column_is_imported_as_written_or_refused_at_its_place() => HeadlessGame.Run(player =>
    {
        var content = ImportRulesTests.WholeContent(player);
        var failures = new List<string>();

        // Words for the player are never looked up, so the whole career imports with them; ids and names of other things
        // are, and may be refused as naming nothing.
        foreach (var shown in (bool[])[true, false])
        {
            var places = PlacesOf(content, shown);
            var carried = Run(content, places, Plain) is (0, _, { } plainly) ? places.Where(place => plainly.Has(place, Plain)).ToList() : [];
            if (shown)
                Assert.True(carried.Count == places.Count, $"Not in the documents: {string.Join(", ", places.Except(carried))}.");

            foreach (var (kind, sample) in Samples())
            {
                var said = Verdict(content, places, carried, sample, mustImport: shown);
                if (said is not null)
                    failures.Add($"{kind} {Codes(sample)} in the {(shown ? "shown" : "other")} columns: {said}");
            }
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    });

    /// <summary>
    /// A cell that the check of its row passes over, a note, a column that the row doesn't use or a row that the game leaves
    /// out, may still be copied into the documents by an importer that reads it as it stands. With a character in each that
    /// the documents can't hold, each is refused with its place, and the old documents stay.
    /// </summary>
    [Fact]
    public void A_cell_that_the_check_of_its_row_passes_over_is_refused_with_its_place() => HeadlessGame.Run(player =>
    {
        var content = ImportRulesTests.WholeContent(player);
        var sheets = Path.Combine(content, "sheets");
        var list = TSVFileList.FromJson(File.ReadAllText(Path.Combine(sheets, "tsvcfg.json"))).tsvs;
        List<string> places = [];
        foreach (var (sheet, entry) in list)
        {
            var file = Path.Combine(sheets, sheet + ".tsv");
            var text = File.ReadAllText(file);
            var rows = TSVData.GetDataFromTSVText(TSVData.WithoutFinalLineBreak(text), entry.descriptorRow);
            var declared = SheetColumns.Of(sheet);
            var checkedRows = declared?.Rows(rows).ToHashSet() ?? [];
            var lines = text.Split('\n');
            foreach (var row in rows)
            {
                var cells = lines[row.Line - 1].Split('\t');
                foreach (var (index, key) in rows.keys.Index().Where(pair => pair.Index < cells.Length))
                {
                    var read = checkedRows.Contains(row) && declared!.Columns.Any(column => column.Name == key && column.ReadIn(row));
                    if (declared is null || read || cells[index] == "")
                        continue;

                    cells[index] += "\uFFFE";
                    places.Add($"Sheet \"{sheet}\": row {row.Line} has \"{cells[index][..^1]}\\uFFFE\" in column \"{key}\", "
                        + "which holds the non-character U+FFFE");
                }

                lines[row.Line - 1] = string.Join('\t', cells);
            }

            File.WriteAllText(file, string.Join('\n', lines));
        }

        var errors = new StringWriter();
        Assert.True(places.Count > 0 && ImportCommand.Import(content, TextWriter.Null, errors) == 1, $"{places.Count} cells spoiled:\n{errors}");
        Assert.All(places, place => Assert.Contains(place, errors.ToString(), StringComparison.Ordinal));
        Assert.All(ImportTests.Documents, document => Assert.Equal("old", File.ReadAllText(Path.Combine(content, document))));
    });

    /// <summary>Null when the run ended as it must; else what went wrong.</summary>
    private static string? Verdict(string content, List<Place> places, List<Place> carried, string sample, bool mustImport)
    {
        (int Exit, string Errors, Documents? Read) run;
        try
        {
            run = Run(content, places, sample);
        }
        catch (Exception crash)
        {
            return $"the import crashed: {crash.GetType().Name}: {crash.Message}";
        }

        if (Unholdable(sample))
        {
            var untold = places.Where(place => !IsTold(run.Errors, place, sample)).Select(place => place.ToString()).ToList();
            return run.Exit != 1 ? $"exit {run.Exit}" : untold.Count > 0 ? $"not told at {string.Join(", ", untold)}:\n{run.Errors}" : null;
        }

        if (run.Exit == 0)
        {
            var lost = carried.Where(place => !run.Read!.Has(place, sample)).Select(place => place.ToString()).ToList();
            return lost.Count > 0 ? $"not read back as written at {string.Join(", ", lost)}" : null;
        }

        var placeless = run.Errors.TrimEnd().Split('\n').FirstOrDefault(line => !line.StartsWith("Sheet \"", StringComparison.Ordinal));
        return mustImport || placeless is not null ? $"exit {run.Exit}:\n{run.Errors}" : null;
    }

    /// <summary>
    /// The refusal of the cell names its sheet, row and column, and the character by its code; or the sheet's file is
    /// refused at its first byte that UTF-8 has no character for.
    /// </summary>
    private static bool IsTold(string errors, Place place, string sample)
    {
        var code = char.IsSurrogatePair(sample, 0) ? char.ConvertToUtf32(sample, 0) : sample[0];
        return errors.Split('\n').Any(line =>
            (line.StartsWith($"Sheet \"{place.Sheet}\": row {place.Line} has ", StringComparison.Ordinal)
                && line.Contains($"in column \"{place.Column}\"", StringComparison.Ordinal)
                && line.Contains($"U+{code:X4}", StringComparison.Ordinal))
            || (line.StartsWith($"Sheet \"{place.Sheet}\": ", StringComparison.Ordinal) && line.Contains(" isn't UTF-8 text: row ", StringComparison.Ordinal)));
    }

    /// <summary>What the XML of the documents can't hold, and what is no character at all: controls, non-characters and halves.</summary>
    private static bool Unholdable(string text)
    {
        for (var index = 0; index < text.Length; index++)
        {
            if (char.IsSurrogatePair(text, index))
            {
                var code = char.ConvertToUtf32(text, index++);
                if ((code & 0xFFFE) == 0xFFFE)
                    return true;
            }
            else if (!XmlConvert.IsXmlChar(text[index]) || char.IsControl(text[index]) || text[index] is >= '\uFDD0' and <= '\uFDEF' or '\uFFFE' or '\uFFFF')
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The first and the last code point of every general category of Unicode, and the kinds that text rendering tells apart.</summary>
    private static IEnumerable<(string Kind, string Text)> Samples()
    {
        var (first, last) = (new int?[30], new int?[30]);
        for (var code = 0; code <= 0x10FFFF; code++)
        {
            // A tab and a line feed end a cell and a row, and are the sheet's own.
            if (code is '\t' or '\n')
                continue;

            var category = (int)CharUnicodeInfo.GetUnicodeCategory(code);
            first[category] ??= code;
            last[category] = code;
        }

        foreach (var category in Enum.GetValues<UnicodeCategory>())
        {
            foreach (var code in new[] { first[(int)category], last[(int)category] }.Distinct().OfType<int>())
                yield return (category.ToString(), code is >= 0xD800 and <= 0xDFFF ? $"{(char)code}" : char.ConvertFromUtf32(code));
        }

        yield return ("a letter and its accent", "e\u0301");
        yield return ("a family of four", "\U0001F468\u200D\U0001F469\u200D\U0001F467\u200D\U0001F466");
        yield return ("a flag", "\U0001F1EB\U0001F1F7");
        yield return ("an emoji and its selector", "\u2764\uFE0F");
        yield return ("right to left", "\u05E9\u05DC\u05D5\u05DD \u0645\u0631\u062D\u0628\u0627 \u0661\u0662\u0663");
        yield return ("default-ignorables", "\u034F\u180B\uFE0F\U000E0100\u2060\u200B\uFEFF\u115F\u3164");
        yield return ("line and paragraph separators", "\u2028\u2029");
        foreach (var code in (string[])["\u0085", "\u001B", "\u007F", "\uFDD0", "\uFDEF", "\uFFFE", "\uFFFF", "\U0001FFFE", "\U0010FFFF"])
            yield return ("a character the documents can't hold", code);
        yield return ("markup", "<b>&amp;\"'</b>");
        yield return ("a backslash and n", "\\n");
        yield return ("a replacement character", "\uFFFD");
    }

    /// <summary>Imports the copy with the sample after the text of every place, and reads its documents back.</summary>
    private static (int Exit, string Errors, Documents? Read) Run(string content, List<Place> places, string sample)
    {
        var sheets = Path.Combine(content, "sheets");
        var shipped = places.Select(place => place.Sheet).Distinct().ToDictionary(sheet => sheet, sheet => File.ReadAllText(Path.Combine(sheets, sheet + ".tsv")));
        foreach (var (sheet, text) in shipped)
        {
            var lines = text.Split('\n');
            foreach (var place in places.Where(place => place.Sheet == sheet))
            {
                var cells = lines[place.Line - 1].Split('\t');
                cells[place.Index] = place.Shipped + sample;
                lines[place.Line - 1] = string.Join('\t', cells);
            }

            File.WriteAllBytes(Path.Combine(sheets, sheet + ".tsv"), Utf8Halves(string.Join('\n', lines)));
        }

        var errors = new StringWriter();
        try
        {
            var exit = ImportCommand.Import(content, TextWriter.Null, errors);
            return (exit, errors.ToString(), exit == 0 ? new Documents(content) : null);
        }
        finally
        {
            foreach (var (sheet, text) in shipped)
                File.WriteAllText(Path.Combine(sheets, sheet + ".tsv"), text);
        }
    }

    /// <summary>UTF-8, and half a surrogate pair as the three bytes that a careless encoder writes for it.</summary>
    private static byte[] Utf8Halves(string text)
    {
        var bytes = new List<byte>(text.Length);
        for (var index = 0; index < text.Length; index++)
        {
            if (char.IsSurrogatePair(text, index))
            {
                bytes.AddRange(Encoding.UTF8.GetBytes(text.Substring(index++, 2)));
            }
            else if (char.IsSurrogate(text[index]))
            {
                int half = text[index];
                bytes.AddRange([(byte)(0xE0 | (half >> 12)), (byte)(0x80 | ((half >> 6) & 0x3F)), (byte)(0x80 | (half & 0x3F))]);
            }
            else
            {
                bytes.AddRange(Encoding.UTF8.GetBytes(text[index].ToString()));
            }
        }

        return [.. bytes];
    }

    /// <summary>For each text column of the sheets' own table, the first row that the game reads it in, filled where one is.</summary>
    private static List<Place> PlacesOf(string content, bool shown)
    {
        var list = TSVFileList.FromJson(File.ReadAllText(Path.Combine(content, "sheets", "tsvcfg.json"))).tsvs;
        var places = new List<Place>();
        foreach (var declared in TheSheets.Declared)
        {
            var rows = TSVData.GetDataFromTSVText(
                TSVData.WithoutFinalLineBreak(File.ReadAllText(Path.Combine(content, "sheets", declared.Sheet + ".tsv"))),
                list[declared.Sheet].descriptorRow);
            foreach (var column in declared.Columns.DistinctBy(column => column.Name).Where(column => IsText(column) && (column.Reading == Reading.Shown) == shown))
            {
                var read = declared.Rows(rows).Where(row => column.ReadIn(row) && row.TryGetValue(column.Name, out _)).ToList();
                if ((read.Find(row => row[column.Name] is { Length: > 0 }) ?? read.FirstOrDefault()) is { } row)
                    places.Add(new(declared.Sheet, row.Line, column.Name, Array.IndexOf(rows.keys, column.Name), row[column.Name] ?? ""));
            }
        }

        return places;
    }

    private static bool IsText(Column column) => column.Reading == Reading.Text || column.Reading == Reading.Shown || column.Reading == Reading.Id;

    private static string Codes(string text) => string.Join(" ", Enumerable.Range(0, text.Length)
        .Where(index => !char.IsLowSurrogate(text[index]) || index == 0 || !char.IsHighSurrogate(text[index - 1]))
        .Select(index => $"U+{(char.IsSurrogatePair(text, index) ? char.ConvertToUtf32(text, index) : text[index]):X4}"));

    /// <param name="Index">The column's place among the cells of a line.</param>
    /// <param name="Shipped">The cell as the shipped sheet has it.</param>
    private sealed record Place(string Sheet, int Line, string Column, int Index, string Shipped)
    {
        public override string ToString() => $"{Sheet} row {Line} \"{Column}\"";
    }

    /// <summary>Every text of the documents, as the game's loader reads them.</summary>
    private sealed class Documents
    {
        private readonly List<string> texts = [];

        public Documents(string content)
        {
            var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
            Collect(FileManager.GetFromXMLText<GameData>(Text(content, GameData.InternalResourceDataFilePath), GameData.extraSerializationTypes), seen);
            Collect(FileManager.GetFromXMLText<MockReplaysHolder>(Text(content, MockReplaysHolder.ResourcePath), GameData.extraSerializationTypes), seen);
        }

        /// <summary>A heading of the credits is its text within markup, and the lines are joined: so a text is found within one.</summary>
        public bool Has(Place place, string sample) => texts.Exists(text => text.Contains(place.Shipped + sample, StringComparison.Ordinal));

        private static string Text(string content, string resource) => File.ReadAllText(Path.Combine(content, resource + ".xml"));

        private void Collect(object? value, HashSet<object> seen)
        {
            if (value is string text)
            {
                texts.Add(text);
                return;
            }

            if (value is null || value is Delegate || value.GetType().IsPrimitive || value.GetType().IsEnum || !seen.Add(value))
                return;

            if (value is IEnumerable items)
            {
                foreach (var item in items)
                    Collect(item, seen);
                return;
            }

            if (value.GetType().Namespace?.StartsWith("Vantor", StringComparison.Ordinal) != true)
                return;

            for (var type = value.GetType(); type is not null; type = type.BaseType)
            {
                foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (!field.FieldType.IsPointer && !field.FieldType.IsByRefLike)
                        Collect(field.GetValue(value), seen);
                }
            }
        }
    }
}
