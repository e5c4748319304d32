namespace Vantor.Content.Menu;

/// <summary>Serves the localization service its settings and tables from the files in "content/languages".</summary>
internal sealed class LanguageContent : IContentModule
{
    private readonly Lazy<LanguageSheets> sheets = new(ReadSheets);

    public void Register()
    {
        Resources.Register(LocalizationManager.SettingsPath, BuildSettings);
        foreach (string language in LanguageSheets.Languages)
        {
            string path = LocalizationManager.TranslationsPath + LocalizationManager.LangResourceNamePrefix + language;
            Resources.Register(path, () => new LanguageResource
            {
                fontName = Font.Regular.Name,
                localizedStrings = sheets.Value.TextsOf(language),
            });
        }
    }

    private static LanguageSheets ReadSheets()
    {
        var sheets = LanguageSheets.ReadFolder(Path.Combine(App.ContentFolder, "languages"));
        sheets.Errors.ForEach(Log.Error);
        return sheets;
    }

    // A single missing text has no fallback, so a language with a gap is not offered at all.
    private LocalizationSettings BuildSettings() => new()
    {
        languages =
        [
            .. LanguageSheets.Languages
                .Where(id => id == LocalizationManager.DefaultLangId || sheets.Value.IsComplete(id))
                .Select(id => new LocalizationSettings.Language(id, id)),
        ],
        fonts = [Font.Regular],
        customKeepers = [nameof(Quelt.Localization.Support.TMProFontKeeper)],
    };
}
