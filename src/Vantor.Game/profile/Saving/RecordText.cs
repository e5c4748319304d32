using System.Globalization;

namespace Vantor.Game.Profile;

/// <summary>The fields of save records: invariant decimal numbers, and flags as 1 or 0.</summary>
internal static class RecordText
{
    public static int ToInt(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    public static long ToLong(string text) => long.Parse(text, CultureInfo.InvariantCulture);

    public static int Flag(bool value) => value ? 1 : 0;

    public static string Join(char separator, params IEnumerable<object?> fields) =>
        string.Join(separator, fields.Select(field => Convert.ToString(field, CultureInfo.InvariantCulture)));

    /// <summary>Cuts a record into its fields, of which there must be enough.</summary>
    public static string[] Split(string text, char separator, int requiredFields)
    {
        string[] fields = text.Split(separator);
        Require(fields.Length >= requiredFields, $"It has {fields.Length} of {requiredFields} fields.");
        return fields;
    }

    public static void Require(bool condition, string problem)
    {
        if (!condition)
            throw new FormatException(problem);
    }
}
