namespace Quelt.Localization;

/// <summary>One translated string.</summary>
public sealed class LocalizedText(string id, string text, float sizeMod = 1)
{
    public readonly string id = id;

    /// <summary>May hold the numbered placeholders "{0}", "{1}" and so on.</summary>
    public readonly string text = text;

    /// <summary>Scales the font of a label that shows this string.</summary>
    public readonly float sizeMod = sizeMod;
}
