using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Quelt.GoogleDriveAccess;

/// <summary>A sheet read from tab-separated text: rows whose cells are found by column name.</summary>
/// <remarks>
/// The first line fixes the width, and the header is the second unless the caller says otherwise. There is no quoting.
/// A line that begins with the cell "#IGNORE" is skipped, and one that begins with "#EOF" ends the sheet.
/// </remarks>
public sealed class TSVData : IReadOnlyList<TSVData.Row>
{
    public const int DefaultDescriptorRowNumber = 2;

    /// <summary>The header line number that stands for <see cref="DefaultDescriptorRowNumber"/>.</summary>
    public const int UseDefaultDescriptorRow = -1;

    /// <summary>The first cell of a line that ends the sheet.</summary>
    public const string EndMarker = "#EOF";

    /// <summary>The first cell of a line that the sheet leaves out.</summary>
    public const string IgnoreMarker = "#IGNORE";

    private static readonly string[] NewlineChars = ["\r\n", "\n"];

    private readonly List<Row> rows = [];

    /// <summary>The column names, in order.</summary>
    public string[] keys { get; private init; } = [];

    public int Count => rows.Count;

    public Row this[int rowIndex] => rows[rowIndex];

    /// <param name="descriptorRowNumber">The header's line, counted from 1.</param>
    /// <exception cref="FormatException">A line has fewer cells than the first.</exception>
    public static TSVData GetDataFromTSVText(string text, int descriptorRowNumber = UseDefaultDescriptorRow)
    {
        var headerLine = descriptorRowNumber == UseDefaultDescriptorRow ? DefaultDescriptorRowNumber : descriptorRowNumber;
        if (headerLine < 1)
            throw new FormatException($"there is no row {headerLine} to hold the header.");

        var lines = GetMatrixFromTSVText(text);
        return headerLine < lines.Length ? FromLines(lines, headerLine) : [];
    }

    public static TSVData GetDataFromTSVFile(string filePath, int descriptorRowNumber = UseDefaultDescriptorRow) =>
        GetDataFromTSVText(WithoutFinalLineBreak(File.ReadAllText(filePath)), descriptorRowNumber);

    /// <summary>Every line, with exactly as many cells as the first.</summary>
    public static string[][] GetMatrixFromTSVText(string text) => CutIntoCells(CutIntoLines(text));

    public static string[][] GetMatrixFromTSVFile(string filePath) =>
        GetMatrixFromTSVText(WithoutFinalLineBreak(File.ReadAllText(filePath)));

    /// <summary>Editors end a file with a line break, which the format would take for one more, short, line.</summary>
    public static string WithoutFinalLineBreak(string fileText) => fileText.TrimEnd('\r', '\n');

    public static string[] CutIntoLines(string text) => text.Split(NewlineChars, StringSplitOptions.None);

    /// <inheritdoc cref="GetMatrixFromTSVText"/>
    public static string[][] CutIntoCells(string[] lines)
    {
        var matrix = Array.ConvertAll(lines, line => line.Split('\t'));
        var width = matrix[0].Length;
        if (matrix.FindIndex(cells => cells.Length < width) is >= 0 and var index)
            throw new FormatException($"row {index + 1} has {matrix[index].Length} cells, where the first has {width}.");

        return Array.ConvertAll(matrix, cells => cells[..width]);
    }

    public static string GetTag() => "[TSVData] ";

    public void Add(Row row) => rows.Add(row);

    public Row? FindRow(Predicate<Row> predicate) => rows.Find(predicate);

    public IEnumerator<Row> GetEnumerator() => rows.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static TSVData FromLines(string[][] lines, int headerLine)
    {
        var names = Array.ConvertAll(lines[headerLine - 1], cell => cell.Trim());
        var table = new TSVData { keys = names.FindAll(name => name != "") };

        // Columns of one name share the slot of the first, and nameless columns have none.
        var slots = Array.ConvertAll(names, name => Array.IndexOf(table.keys, name));
        foreach (var (index, cells) in lines.Index().Skip(headerLine).TakeWhile(line => line.Item[0] != EndMarker))
        {
            if (cells[0] == IgnoreMarker)
                continue;

            var values = new string?[table.keys.Length];
            foreach (var (slot, cell) in slots.Zip(cells).Where(column => column.First >= 0))
                values[slot] = cell;

            table.Add(new Row(table.keys, values, index + 1));
        }

        return table;
    }

    /// <summary>One line of a sheet.</summary>
    public sealed class Row(string[] keys, string?[] values, int line = 0) : IEnumerable<KeyValuePair<string, string?>>
    {
        /// <summary>The row's number as an editor shows it, for error messages.</summary>
        public int Line => line;

        public int Count => values.Length;

        /// <exception cref="KeyNotFoundException">The sheet has no such column.</exception>
        public string this[string key] =>
            TryGetValue(key, out var value) ? value : throw new KeyNotFoundException($"it has no column \"{key}\".");

        public bool ContainsKey(string key) => TryGetValue(key, out _);

        public bool TryGetValue(string key, [NotNullWhen(true)] out string? value)
        {
            var slot = Array.IndexOf(keys, key);
            value = slot >= 0 ? values[slot] : null;
            return value is not null;
        }

        public string DebugKeysString() => keys.ToPrintableString();

        public string DebugValsString() => values.ToPrintableString();

        public string ToDebugString() => $"{{{string.Concat(this.Select(cell => $"\n\t{cell.Key}: {cell.Value}"))}\n}}";

        public IEnumerator<KeyValuePair<string, string?>> GetEnumerator() =>
            keys.Zip(values, KeyValuePair.Create).GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
