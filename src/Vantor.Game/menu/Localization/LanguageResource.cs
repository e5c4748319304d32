namespace Quelt.Localization;

/// <summary>The table of one language, with the fonts that it needs.</summary>
public sealed class LanguageResource
{
    public string fontName = "";
    public CustomFontName[] customFontNames = [];

    /// <summary>Of two entries with one id, the later wins.</summary>
    public List<LocalizedText> localizedStrings = [];

    /// <summary>A font that the keeper of that name must load for this language.</summary>
    public sealed record CustomFontName(string keeperName, string fontName);
}
