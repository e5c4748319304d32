/*
 * Matches the first part of the device's locale against one table, from which it reads a language
 * value or a language id, and collects the font and translation labels under the active scene's
 * root. Both lookups go through LocaleCode, so they agree on the code but have separate fallbacks.
 * No result is kept: a later call reads the locale or searches the scene again.
 */
namespace Quelt.Localization;

/// <summary>Reads the device's language, and finds the labels of the active scene.</summary>
public static class LocalizationUtils
{
    /// <summary>
    /// The id can differ from the locale code: "da" gives "dk".
    /// </summary>
    private static readonly Dictionary<string, (SystemLanguage Language, string Id)> ByLocaleCode = new()
    {
        [""] = (SystemLanguage.Unknown, "xx"),
        ["ar"] = (SystemLanguage.Arabic, "ar"),
        ["da"] = (SystemLanguage.Danish, "dk"),
        ["de"] = (SystemLanguage.German, "de"),
        ["en"] = (SystemLanguage.English, "en"),
        ["es"] = (SystemLanguage.Spanish, "es"),
        ["fr"] = (SystemLanguage.French, "fr"),
        ["hu"] = (SystemLanguage.Hungarian, "hu"),
        ["id"] = (SystemLanguage.Indonesian, "id"),
        ["it"] = (SystemLanguage.Italian, "it"),
        ["ja"] = (SystemLanguage.Japanese, "jp"),
        ["ko"] = (SystemLanguage.Korean, "ko"),
        ["nl"] = (SystemLanguage.Dutch, "nl"),
        ["pl"] = (SystemLanguage.Polish, "pl"),
        ["pt"] = (SystemLanguage.Portuguese, "pt"),
        ["ru"] = (SystemLanguage.Russian, "ru"),
        ["th"] = (SystemLanguage.Thai, "th"),
        ["tr"] = (SystemLanguage.Turkish, "tr"),
        ["vi"] = (SystemLanguage.Vietnamese, "vi"),
        ["zh"] = (SystemLanguage.Chinese, "zh"),
    };

    public static SystemLanguage DeviceLanguage =>
        ByLocaleCode.TryGetValue(LocaleCode, out var known) ? known.Language : SystemLanguage.Other;

    /// <summary>
    /// Both "pt-BR" and "pt_BR" give "pt". Invariant lowering keeps "ID" as "id" under Turkish
    /// culture rules, which would give a dotless i and miss the table.
    /// </summary>
    private static string LocaleCode => App.SystemLocale.Split('-', '_')[0].ToLowerInvariant();

    /// <summary>
    /// For "sv-SE", which the table lacks, this returns the caller's default while DeviceLanguage
    /// gives Other.
    /// </summary>
    public static string GetSystemLanguageId(string defaultLanguageId) =>
        ByLocaleCode.TryGetValue(LocaleCode, out var known) ? known.Id : defaultLanguageId;

    public static List<IFontLabel> GetAllSceneFontLabels() =>
        Stage.ActiveScene.Root.GetAllInChildren<IFontLabel>(includeInactive: true);

    public static List<ILocalizedLabel> GetAllSceneLocalizedLabels() =>
        Stage.ActiveScene.Root.GetAllInChildren<ILocalizedLabel>(includeInactive: true);

    public static string GetPath(SceneObject? sceneObject) => sceneObject?.Path ?? "null";
}
