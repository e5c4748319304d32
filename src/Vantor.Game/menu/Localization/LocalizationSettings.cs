namespace Quelt.Localization;

/// <summary>Which languages there are, how one is chosen, and where their fonts come from.</summary>
public sealed class LocalizationSettings
{
    private static readonly string[] DefaultLanguageIds =
        ["en", "pl", "es", "id", "th", "pt", "vi", "it", "fr", "zh-CHT", "de", "tr", "ja", "ko", "ru", "hu", "nl"];

    public bool showIdForMissingId;
    public List<Language> languages = [.. DefaultLanguageIds.Select(id => new Language(id, id))];
    public LanguageSource languageSource = LanguageSource.System;

    /// <summary>The language when the source is <see cref="LanguageSource.App"/>.</summary>
    public string appLanguageId = LocalizationManager.DefaultLangId;

    /// <summary>Shipped fonts, matched by name.</summary>
    public Font[] fonts = [];
    public OSFontDefinition[] osFonts = [];
    public CustomFontLocator[] customFonts = [];

    /// <summary>The class names of the font keepers to create.</summary>
    public string[] customKeepers = [];

    /// <summary>Where the language comes from when the player has forced none.</summary>
    public enum LanguageSource
    {
        System,
        App,
    }

    public List<string> AllDefinedLanguages => [.. languages.Select(language => language.id)];

    public bool HasLanguage(string langId) => GetLanguage(langId) is not null;

    public Language? GetLanguage(string langId) => languages.Find(language => language.id == langId);

    public string? GetLanguageResourceName(string langId) => GetLanguage(langId)?.resourceId;

    /// <summary>A language and the table that it reads; several may share one.</summary>
    public sealed record Language(string id, string? resourceId);

    /// <summary>A font to take from those installed on the device, by the first locator that finds one, at a size.</summary>
    public sealed record OSFontDefinition(string name, int size, OSFontLocator[] locators);

    /// <summary>Finds the installed fonts whose names hold all of these parts.</summary>
    public sealed record OSFontLocator(params string[] requiredNameParts);

    /// <summary>The resource path at which a keeper finds a font.</summary>
    public sealed record CustomFontLocator(string keeperName, string fontName, string fontPath);
}
