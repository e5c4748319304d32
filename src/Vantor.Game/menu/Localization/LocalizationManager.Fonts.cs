/*
 * Supplies the fonts of the current language: one general font, and those that named keepers hold
 * for it. Keepers are created once from the settings; ReloadFonts then empties and refills them
 * when a different table is loaded. The general font is sought among the settings' fonts, then the
 * installed ones, and is null if neither search finds one.
 */
using Quelt.Localization.Support;

namespace Quelt.Localization;

public static partial class LocalizationManager
{
    private const int FallbackFontSize = 60;

    /// <summary>
    /// In order of preference, since Intersect keeps the order of its first sequence.
    /// </summary>
    private static readonly string[] FallbackFontNames = ["Roboto", "SF", "Arial"];
    private static readonly Dictionary<string, CustomFontKeeper> customFontKeepers = [];
    private static Font? currentFont;

    /// <summary>Null when the language's font could not be found.</summary>
    public static Font? CurrentFont => AfterInit(in currentFont);

    public static CustomFontKeeper? GetFontKeeper(string name) => AfterInit(in customFontKeepers).GetValueOrDefault(name);

    public static T? GetFontKeeper<T>(string name) where T : CustomFontKeeper => GetFontKeeper(name) as T;

    private static void CreateFontKeepers()
    {
        foreach (string className in Settings.customKeepers)
        {
            if (CustomFontKeeper.Create(className) is { } keeper)
            {
                // Filed under the keeper's own name, not its class name; a later keeper of the
                // same name replaces the earlier.
                customFontKeepers[keeper.Name] = keeper;
            }
            else
            {
                Log.Warning($"{GetTag()}There is no font keeper '{className}'.");
            }
        }
    }

    private static void ReloadFonts(LanguageResource? table)
    {
        foreach (CustomFontKeeper keeper in customFontKeepers.Values)
        {
            keeper.UnloadAllFonts();
        }

        currentFont = table is null ? null : FindFont(table.fontName);
        foreach ((string keeperName, string fontName) in table?.customFontNames ?? [])
        {
            // Both names must match an entry. A font without one, or whose keeper was not created,
            // is skipped without a warning.
            if (Array.Find(Settings.customFonts, font => (font.keeperName, font.fontName) == (keeperName, fontName)) is { } found)
            {
                GetFontKeeper(keeperName)?.LoadFont(found.fontPath);
            }
        }
    }

    private static Font? FindFont(string name) =>
        Array.Find(Settings.fonts, font => font.Name == name) ?? FindInstalledFont(name);

    /// <summary>By the definition of that name, at its size; else the first of the common fonts there is.</summary>
    private static Font? FindInstalledFont(string name)
    {
        string[] installed = Font.InstalledNames;
        // Locators are tried in order, and a family must contain all the parts of one, case
        // included: "Sans" and "Bold" fit "Some Sans Bold" but not "Some Sans".
        if (Array.Find(Settings.osFonts, font => font.name == name) is { } definition
            && definition.locators
                .SelectMany(locator => installed.Where(candidate => locator.requiredNameParts.All(candidate.Contains)))
                .FirstOrDefault() is { } family)
        {
            return Font.FromInstalled(family, definition.size);
        }

        return FallbackFontNames.Intersect(installed).FirstOrDefault() is { } fallback
            ? Font.FromInstalled(fallback, FallbackFontSize)
            : null;
    }
}
