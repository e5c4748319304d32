using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Quelt.GoogleDriveAccess;

namespace Vantor.Game.Data;

/// <summary>Turns a sheet's cells into values and its rows into groups. A cell that doesn't parse gives a default.</summary>
public static class DataLoaderUtils
{
    /// <summary>Two-character operators come first, so that ">=" is never taken for ">".</summary>
    private static readonly (string Text, BoolOpType Type)[] BoolOps =
    [
        ("==", BoolOpType.Equal),
        ("!=", BoolOpType.NotEqual),
        (">=", BoolOpType.GreaterEqual),
        ("<=", BoolOpType.LesserEqual),
        (">", BoolOpType.Greater),
        ("<", BoolOpType.Lesser),
    ];

    private static readonly NumberFormatInfo DecimalComma =
        new() { NumberDecimalSeparator = ",", CurrencyDecimalSeparator = "," };

    public static bool ToBool(string? rawString) => rawString == "1";

    public static int ToInt(string? rawString, int defaultVal = 0) => ToNullInt(rawString) ?? defaultVal;

    public static int? ToNullInt(string? rawString) => Helper.TryParseNullableInt(rawString);

    /// <summary>The whole number in a column that the sheet need not have.</summary>
    public static int GetInt(TSVData.Row row, string key) => ToInt(row.Optional(key));

    public static bool IsFloat(string? rawString) => ParseFloat(rawString) is not null;

    /// <summary>Takes a comma or a point for the decimal separator.</summary>
    public static float ToFloat(string? rawString) => ParseFloat(rawString) ?? 0;

    /// <summary>Reads two numbers with a semicolon between them.</summary>
    /// <exception cref="FormatException">There are fewer than two.</exception>
    public static (float First, float Second) ToFloatPair(string rawString) =>
        rawString.Split(';', StringSplitOptions.RemoveEmptyEntries) is [var first, var second, ..]
            ? (SafeParse.Float(first), SafeParse.Float(second))
            : throw new FormatException($"\"{rawString}\" should be two numbers with a semicolon between them.");

    public static FInt ToFInt(string? rawString) => FInt.Parse(rawString);

    public static IntRange ToIntRange(string? rawString, char separator = ';')
    {
        var ends = ToIntArray(rawString, separator);
        return new IntRange(ends.ElementAtOrDefault(0), ends.ElementAtOrDefault(1));
    }

    /// <summary>One element for each character.</summary>
    public static int[] ToIntArray(string? rawString) => [.. (rawString ?? "").Select(CharToDigit)];

    public static int[] ToIntArray(string? rawString, char separator) =>
        string.IsNullOrEmpty(rawString) ? [] : [.. rawString.Split(separator).Select(piece => ToInt(piece))];

    public static int CharToDigit(char chr) => char.IsAsciiDigit(chr) ? chr - '0' : 0;

    public static bool IsNullOrEmpty(string? rawString) => string.IsNullOrEmpty(rawString);

    public static bool IsEmptyOrEqual(string? rawString, string equalTo) => IsNullOrEmpty(rawString) || rawString == equalTo;

    /// <summary>By name or by number; anything else is the lowest value.</summary>
    public static T ToEnum<T>(string? rawString) where T : struct, Enum =>
        Enum.TryParse<T>(rawString, out var value) ? value : Enum.GetValues<T>().Min();

    /// <summary>The operator that the cell begins with, if any.</summary>
    public static string GetBoolOpStringFrom(string rawString) =>
        BoolOps.Find(op => rawString.StartsWith(op.Text, StringComparison.Ordinal)).Text ?? "";

    public static BoolOpType ToBoolOp(string? rawString, BoolOpType defaultOp = BoolOpType.Ignored) =>
        BoolOps.FirstOrDefault(op => op.Text == rawString, (Text: "", Type: defaultOp)).Type;

    /// <summary>Rows by key, wherever in the sheet they stand; the keys are in the order of their first rows.</summary>
    public static OrderedDictionary<string, List<TSVData.Row>> GetGroupedRows(
        IEnumerable<TSVData.Row> rows, Func<TSVData.Row, string> keySelector) =>
        new(rows.GroupBy(keySelector).Select(group => KeyValuePair.Create(group.Key, group.ToList())));

    /// <summary>Runs by key; a later run replaces an earlier one with the same key.</summary>
    public static OrderedDictionary<string, List<TSVData.Row>> GetGroupedRowsWithEmpty(
        IEnumerable<TSVData.Row> rows, Func<TSVData.Row, string> keySelector)
    {
        var runs = new OrderedDictionary<string, List<TSVData.Row>>();
        foreach (var run in GetSplitRowsWithEmpty(rows, keySelector))
            runs[keySelector(run[0])] = run;

        return runs;
    }

    /// <summary>Runs of rows: one begins at a new key, and rows with that key or with none continue it.</summary>
    public static List<List<TSVData.Row>> GetSplitRowsWithEmpty(
        IEnumerable<TSVData.Row> rows, Func<TSVData.Row, string> keySelector) =>
        Split(rows, (run, row) => keySelector(row) is { Length: > 0 } key && key != keySelector(run[0]));

    /// <summary>Runs of rows, cut wherever the predicate holds for a row and the one after it.</summary>
    public static List<List<TSVData.Row>> GetSplitRows(
        IEnumerable<TSVData.Row> rows, Func<TSVData.Row, TSVData.Row, bool> splitPredicate) =>
        Split(rows, (run, row) => splitPredicate(run[^1], row));

    /// <summary>Appends the element. A missing array stays missing.</summary>
    public static void AddArrayElement<T>([AllowNull] ref T[] array, T element) =>
        AddArrayElement(ref array, element, array?.Length ?? 0);

    /// <summary>Stores the element, growing the array as far as needed. A negative position or no array stores nothing.</summary>
    public static void AddArrayElement<T>([AllowNull] ref T[] array, T element, int position)
    {
        if (position < 0 || array is null)
            return;

        if (position >= array.Length)
            Array.Resize(ref array, position + 1);

        array[position] = element;
    }

    public static void DestroyAllChildren(SceneObject parent)
    {
        for (var i = parent.Children.Count - 1; i >= 0; i--)
            parent.Children[i].Destroy();
    }

    private static float? ParseFloat(string? text) =>
        float.TryParse(text, NumberStyles.Any, DecimalComma, out var number) ||
        float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out number)
            ? number
            : null;

    private static List<List<TSVData.Row>> Split(
        IEnumerable<TSVData.Row> rows, Func<List<TSVData.Row>, TSVData.Row, bool> endsRun)
    {
        var runs = new List<List<TSVData.Row>>();
        foreach (var row in rows)
        {
            if (runs.Count == 0 || endsRun(runs[^1], row))
                runs.Add([]);

            runs[^1].Add(row);
        }

        return runs;
    }
}
