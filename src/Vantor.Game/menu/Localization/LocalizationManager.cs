/*
 * Keeps the current language's strings in one dictionary and answers lookups from it. The first
 * access to Settings runs Init, which loads the settings, creates the font keepers, reads the
 * forced language from the preferences and loads a table. Later changes go through SwitchTo, which
 * replaces the strings and, for a different table, the fonts. A forced language takes precedence
 * over the settings' source. Switching does not touch labels already on screen, so
 * ForceRefreshLabels has to follow it.
 */
using System.Globalization;

namespace Quelt.Localization;

/// <summary>Looks texts up by id in the current language. It loads itself at its first use.</summary>
public static partial class LocalizationManager
{
    public const string PrefsKey = "Lang";

    /// <summary>How earlier versions stored forced English.</summary>
    public const string ForcedPrefsKey = "ForcedEn";
    public const string DefaultLangId = "en";
    public const string DefaultLangResourceName = "main";
    public const string TranslationsPath = "Languages/";
    public const string SettingsPath = "LocalizationSettings";
    public const string LangResourceNamePrefix = "langres-";
    public const string NoStringPlaceholder = "#ARGH";
    public const string InvalidFormatPlaceholder = "#FOARGH";

    private static readonly Dictionary<string, LocalizedText> localizedStrings = [];
    private static LocalizationSettings? settings;
    private static string currentLangId = DefaultLangId;
    private static string? loadedAssetName;

    /// <summary>The language that the player forced; empty for none.</summary>
    private static string appLanguageId = "";

    public static string CurrentLangId => AfterInit(in currentLangId);

    public static string SystemLangId => LocalizationUtils.GetSystemLanguageId(DefaultLangId);

    public static bool ForceEnglish
    {
        get => AfterInit(in appLanguageId) == DefaultLangId;
        set
        {
            // Compares with English only: setting false while "de" is forced changes nothing and
            // keeps "de".
            if (value != ForceEnglish)
            {
                Force(value ? DefaultLangId : "");
            }
        }
    }

    private static LocalizationSettings Settings => settings ?? Init();

    public static string GetTag() => "[LocalizationManager] ";

    public static bool Has(string? id) => Get(id) is not null;

    /// <summary>
    /// A null id is looked up as an empty one, because a dictionary throws on a null key.
    /// </summary>
    public static LocalizedText? Get(string? id) => AfterInit(in localizedStrings).GetValueOrDefault(id ?? "");

    public static string GetText(string? id) => Get(id)?.text ?? MissingId(id);

    /// <summary>The text with its placeholders filled, or "#FOARGH" when they don't match the arguments.</summary>
    public static string GetText(string? id, params string[]? args)
    {
        try
        {
            // Surplus arguments are ignored, but "{0} of {1}" with one argument throws a
            // FormatException, and a null array an ArgumentNullException.
            return Get(id) is { } found ? string.Format(CultureInfo.InvariantCulture, found.text, args!) : MissingId(id);
        }
        catch (Exception exception) when (exception is FormatException or ArgumentNullException)
        {
            Log.Warning($"{GetTag()}The text '{id}' does not fit its {args?.Length ?? 0} parameters.");
            return InvalidFormatPlaceholder;
        }
    }

    public static string MissingId(string? id) => Settings.showIdForMissingId ? id ?? "" : NoStringPlaceholder;

    public static bool HasLanguage(string langId) => Settings.HasLanguage(langId);

    public static List<string> GetAllDefinedLanguages() => Settings.AllDefinedLanguages;

    /// <summary>Loads a language, or English when it is not defined.</summary>
    public static void SwitchTo(string langId)
    {
        langId = HasLanguage(langId) ? langId : DefaultLangId;
        if (HasLanguage(langId))
        {
            LoadLang(langId);
            Save();
        }
    }

    /// <summary>Chooses the language again: the forced one, else the one from the settings' source.</summary>
    public static void RefreshLang()
    {
        bool followsSystem = Settings.languageSource == LocalizationSettings.LanguageSource.System;
        string unforced = followsSystem ? SystemLangId : Settings.appLanguageId;
        SwitchTo(appLanguageId.Length > 0 ? appLanguageId : unforced);
    }

    /// <summary>Does nothing for a language that is not defined.</summary>
    public static void ForceLanguage(string langId)
    {
        if (HasLanguage(langId))
        {
            Force(langId);
        }
    }

    public static void ClearForcedLanguage() => Force("");

    public static void ForceRefreshLabels() => LocalizationUtils.GetAllSceneFontLabels().ForEach(label => label.Refresh());

    /// <summary>
    /// Takes the field by reference so that it is read after Init has run. Passed by value, the
    /// first read of CurrentLangId would return the "en" from before loading.
    /// </summary>
    private static T AfterInit<T>(in T state)
    {
        _ = Settings;
        return state;
    }

    private static LocalizationSettings Init()
    {
        settings = Resources.Load<LocalizationSettings>(SettingsPath);
        if (settings is null)
        {
            Log.Error($"{GetTag()}There is no resource '{SettingsPath}', so no text can be shown.");
            // Kept as the settings, so that later calls neither load nor log again.
            return settings = new LocalizationSettings { languages = [] };
        }

        // The field is assigned by now, so reading Settings in these steps does not start Init
        // anew. Keepers come first because loading a language's fonts looks them up, and Load
        // precedes RefreshLang, which needs the forced language.
        CreateFontKeepers();
        Load();
        RefreshLang();
        return settings;
    }

    private static void Force(string langId)
    {
        // Load assigns appLanguageId, so it must have run before the new choice is set; a later
        // run could put English back from the old flag.
        _ = Settings;
        appLanguageId = langId;
        Save();
        RefreshLang();
    }

    private static void Load()
    {
        // Converted before the read below. Deleting the old flag keeps it from overriding a later
        // choice at the next start.
        if (Preferences.GetInt(ForcedPrefsKey) == 1)
        {
            Preferences.Delete(ForcedPrefsKey);
            Preferences.SetString(PrefsKey, DefaultLangId);
        }

        appLanguageId = Preferences.GetString(PrefsKey);
    }

    /// <summary>
    /// Stores the forced language and not the current one, so a language given to SwitchTo alone is
    /// not remembered.
    /// </summary>
    private static void Save()
    {
        Preferences.SetString(PrefsKey, appLanguageId);
        Preferences.Flush();
    }

    private static void LoadLang(string langId)
    {
        currentLangId = langId;
        string resourceId = Settings.GetLanguageResourceName(langId) is { Length: > 0 } own ? own : DefaultLangResourceName;
        string assetName = LangResourceNamePrefix + resourceId;
        LanguageResource? table = LoadLanguageResource(assetName);
        // Languages can share a table, and then the fonts in place are kept.
        if (assetName != loadedAssetName)
        {
            ReloadFonts(table);
        }

        // Going from table A to a missing B drops A's fonts. Null makes the return to A load them
        // again, which the check above would skip if the name were still A.
        loadedAssetName = table is null ? null : assetName;
    }

    /// <summary>When the table is missing, the strings of the previous one stay.</summary>
    private static LanguageResource? LoadLanguageResource(string assetName)
    {
        if (Resources.Load<LanguageResource>(TranslationsPath + assetName) is not { } table)
        {
            Log.Error($"{GetTag()}There is no language table '{assetName}'.");
            return null;
        }

        localizedStrings.Clear();
        table.localizedStrings.ForEach(entry => localizedStrings[entry.id] = entry);
        return table;
    }
}
