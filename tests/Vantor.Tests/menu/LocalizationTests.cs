using System.Text.RegularExpressions;
using Vantor.Content.Menu;

namespace Vantor.Tests;

public sealed class LocalizationTests
{
    [Fact]
    public void The_system_language_is_picked_up_and_forced_English_lasts_until_it_is_lifted()
    {
        using var game = new HeadlessGame(new PlaythroughOptions { Locale = "de-DE" });
        game.Play(player =>
        {
            Assert.Equal("Rennen", player.StartAfterTutorial().TextOf("MainPane/Race"));
            player.Tap("MainPane/Options").Tap("Language").WaitSeconds(1);
            Assert.Equal("Race", player.TextOf("MainPane/Race"));
        });

        game.Restart().Play(player =>
        {
            Assert.Equal("German", player.Tap("MainPane/Options").Settle().TextOf("Language"));
            player.Tap("Language").WaitSeconds(1);
            Assert.Equal("Rennen", player.TextOf("MainPane/Race"));
        });
    }

    [Theory]
    [InlineData("ru_RU", false, "ru")]
    [InlineData("ja-JP", false, "en")]
    [InlineData("sv", false, "en")]
    [InlineData("es-MX", true, "en")]
    public void The_forced_language_comes_before_the_system_one(string locale, bool wasForcedTheOldWay, string expected) =>
        HeadlessGame.Run(
            _ =>
            {
                Preferences.SetInt(LocalizationManager.ForcedPrefsKey, wasForcedTheOldWay ? 1 : 0);

                Assert.Equal(expected, LocalizationManager.CurrentLangId);
                Assert.Equal(wasForcedTheOldWay ? "en" : "", Preferences.GetString(LocalizationManager.PrefsKey, "unset"));
            },
            new PlaythroughOptions { Locale = locale });

    [Fact]
    public void A_label_formats_its_text_and_shows_a_placeholder_for_what_it_cannot() => HeadlessGame.Run(_ =>
    {
        Resources.Register("Languages/langres-en", () => new LanguageResource
        {
            localizedStrings = [new("lap", "old"), new("lap", "Lap {1}", 1.25f)],
        });
        TMProLocalizedLabel label = Kit.Label(new SceneObject("Trial"), Box.Sized(400, 80), "lap", TextStyle.Message);

        label.Refresh();
        Assert.Equal(("Lap {1}", 37), (label.text, label.Display.FontSize));
        label.Refresh("lap", ["one"]);
        Assert.Equal("#FOARGH", label.text);
        label.RefreshParams(["one", "two"]);
        label.RefreshExplicit("typed");
        label.Refresh();
        Assert.Equal("typed", label.text);
        label.Refresh("lap");
        Assert.Equal("Lap two", label.text);
        label.Refresh("nothing");
        Assert.Equal("#ARGH", label.text);
    });

    [Fact]
    public void A_font_of_the_computer_is_made_at_the_size_of_its_definition() => HeadlessGame.Run(_ =>
    {
        string family = Font.InstalledNames.First(name => Font.FromInstalled(name, 1) is not null);
        Resources.Register(LocalizationManager.SettingsPath, () => new LocalizationSettings
        {
            osFonts = [new("Local", 42, [new LocalizationSettings.OSFontLocator("Missing"), new(family)])],
        });
        Resources.Register("Languages/langres-en", () => new LanguageResource { fontName = "Local" });

        Assert.Equal((family, 42f), (LocalizationManager.CurrentFont?.Name, LocalizationManager.CurrentFont?.Size));
    });

    [Fact]
    public void A_bad_row_is_named_by_file_and_line_and_a_language_with_a_gap_is_incomplete()
    {
        const string header = "id\ten\tde\tes\tru";
        var sheets = new LanguageSheets();

        sheets.Read("a.tsv", [header, "go\tGo\\nnow\tLos\tYa\tДа", "gap\tGap\t\tHueco\tДыра"]);
        sheets.Read("b.tsv", [header, "", "go\t1\t2\t3\t4", "long\t1\t2\t3\t4\t5"]);
        sheets.Read("c.tsv", ["id\ten"]);

        Assert.Equal(["a.tsv:3", "b.tsv:3", "b.tsv:4", "c.tsv:1"], sheets.Errors.Select(error => error[..7]));
        Assert.Contains("a.tsv:2", sheets.Errors[1]);
        Assert.Equal(["en", "es", "ru"], LanguageSheets.Languages.Where(sheets.IsComplete));
        Assert.Equal(["Go\nnow", "Gap"], sheets.TextsOf("en").Select(entry => entry.text));
    }

    [Fact]
    public void The_shipped_texts_are_sound_and_every_translation_takes_the_same_parameters()
    {
        var sheets = LanguageSheets.ReadFolder(Path.Combine(App.ContentFolder, "languages"));

        IEnumerable<string> mismatched = LanguageSheets.Languages.SelectMany(sheets.TextsOf)
            .GroupBy(entry => entry.id, entry => PlaceholdersIn(entry.text))
            .Where(placeholders => placeholders.Distinct().Count() > 1)
            .Select(placeholders => $"The translations of '{placeholders.Key}' differ in their parameters.");

        Assert.Equal("", string.Join('\n', sheets.Errors.Concat(mismatched)));
    }

    private static string PlaceholdersIn(string text) =>
        string.Concat(Regex.Matches(text, @"\{\d+\}").Select(match => match.Value).Distinct().Order());
}
