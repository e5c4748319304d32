using System.Globalization;

namespace Vantor.Game.Foundation;

public static partial class Helper
{
    /// <summary>Keys and values in turn, all joined by the separator: "a;1;b;2".</summary>
    public static string DictionaryToString<TKey, TValue>(IEnumerable<KeyValuePair<TKey, TValue>> dict, char separator) =>
        string.Join(separator, dict.Select(entry => FormattableString.Invariant($"{entry.Key}{separator}{entry.Value}")));

    /// <summary>A repeated key keeps its first value; a last key without a value is dropped.</summary>
    public static Dictionary<string, string> ParseStringToDictionary(string? parsableString, char delimiter)
    {
        var entries = new Dictionary<string, string>();
        var pieces = (parsableString ?? "").Split(delimiter);
        for (var i = 0; i + 1 < pieces.Length; i += 2)
            entries.TryAdd(pieces[i], pieces[i + 1]);

        return entries;
    }

    public static string IntArrayToString(int[] array, char separator) =>
        string.Join(separator, array.Select(number => number.ToString(CultureInfo.InvariantCulture)));

    /// <exception cref="FormatException">A piece is empty or not an integer.</exception>
    public static int[] ParseStringToIntArray(string parsableString, char delimiter) =>
        [.. parsableString.Split(delimiter).Select(piece => int.Parse(piece, CultureInfo.InvariantCulture))];

    /// <summary>One element for each digit.</summary>
    public static int[] ParseStringToIntArray(string parsableString) => [.. parsableString.Select(digit => digit - '0')];

    public static string BoolArrayToString(bool[] bools) => string.Concat(bools.Select(flag => flag.ToBitString()));

    public static bool[] ParseStringToBoolArray(string parsableString) => [.. parsableString.Select(digit => digit == '1')];

    public static int? TryParseNullableInt(string? val) =>
        int.TryParse(val, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>One "key => value" line for each entry, for logs.</summary>
    public static string PrintDictionary<TValue>(IEnumerable<KeyValuePair<string, TValue>>? dictionary) =>
        string.Concat((dictionary ?? []).Select(entry => FormattableString.Invariant($"{entry.Key} => {entry.Value}\n")));
}
