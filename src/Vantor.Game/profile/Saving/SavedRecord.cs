using System.Globalization;

namespace Vantor.Game.Profile;

/// <summary>A record of the save document, by its key or by the start of the keys of its kind, and its owner's reading.</summary>
/// <param name="ReadUnder">
/// Reads the text under its whole key, and throws, as its owner's load would stumble, when it can't be read whole.
/// </param>
public sealed record SavedRecord(string Key, Action<string, string> ReadUnder, bool IsKeyPrefix = false)
{
    private static readonly Action<string, string> AnyText = (_, _) => { };

    /// <param name="read">Reads the text, and throws when it can't be read whole.</param>
    public SavedRecord(string key, Action<string> read)
        : this(key, (_, text) => read(text))
    {
    }

    /// <summary>
    /// Reads the text against the other records of its document, and throws where its owner's load would set it aside for
    /// what they hold; null for a record that is read alone.
    /// </summary>
    public Action<string, IReadOnlyDictionary<string, string>>? ReadAmong { get; init; }

    /// <summary>True for a record of free text, such as a name, which every text is.</summary>
    public bool IsAnyText => ReadUnder == AnyText;

    public static SavedRecord Text(string key, bool isKeyPrefix = false) => new(key, AnyText, isKeyPrefix);

    public static SavedRecord WholeNumber(string key) => new(key, text => RecordText.ToInt(text));

    /// <summary>A number with a fraction, which must be finite: a float too large for its type is damage, not infinity.</summary>
    public static SavedRecord Fraction(string key) => new(key, text => RecordText.Require(
        float.IsFinite(float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture)), $"{text} is too large."));

    public bool Names(string key) => IsKeyPrefix ? key.StartsWith(Key, StringComparison.Ordinal) : key == Key;
}
