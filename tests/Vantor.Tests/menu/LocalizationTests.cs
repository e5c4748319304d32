/*
 * Checks how the game picks its language, fills labels, chooses a font and reads its translation
 * sheets, and that the screens' source code hands over text ids instead of plain words. Tests with
 * a running game set a locale in the options or register their own resources before they ask for a
 * text or font. The two source checks share one scan, HandedOverAsTheyStand, over the game's
 * projects and a small screen written to a temporary folder. One reads the finds in the game, the
 * other those in the small screen, which shows that the scan does find what it should.
 */
using System.Text.RegularExpressions;
using Vantor.Content.Menu;

namespace Vantor.Tests;

public sealed class LocalizationTests
{
    private const string ScreenFile = "Screen.cs";

    /// <summary>
    /// Lazy puts the scan off until a test asks for it. Static fields are set in textual order, so
    /// a direct call here would run while StaysInEnglish, declared below, is still null.
    /// </summary>
    private static readonly Lazy<List<string>> HandedOverAsTheyStand = new(FindTextsHandedOverAsTheyStand);

    /// <summary>What may stand as it is in every language; "{}" is a part that the game works out.</summary>
    private static readonly HashSet<string> StaysInEnglish =
    [
        // The question about a save found in the cloud keeps its one wording.
        "We have detected a stored level {} save with {} races. Do you want to load this save? "
            + "Note: your current progress on this device will be overwritten",

        // No menu leads to the versus screen, and what its pane writes is in English, as on the developers' screens.
        "No car chosen for tier", "Car: {} rating: {}", "Versus points: {}", "Streak: {}/{}", "Next streak reward: {}",
        "Bet: {}",

        // The stand-in for the ad network, which only a developer's build shows.
        "This is a rewarded vid\nAd unit: {}", "This is an interstitial\nAd unit: {}", "Success", "Failure",

        // Names: the letter on a key, and the game with its version.
        "N", "Vantor {}",
    ];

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

        // The restart shows that the forced English is stored and not just held in memory. The
        // button then names the language that a further tap brings back.
        game.Restart().Play(player =>
        {
            Assert.Equal("German", player.Tap("MainPane/Options").Settle().TextOf("Language"));
            player.Tap("Language").WaitSeconds(1);
            Assert.Equal("Rennen", player.TextOf("MainPane/Race"));
        });
    }

    [Fact]
    public void The_credits_read_in_the_players_language_and_keep_the_names_as_they_are() =>
        HeadlessGame.Run(
            player =>
            {
                player.StartAfterTutorial().Tap("MainPane/Options").Tap("options_credits").Settle();
                string[] lines = MenuControl.Current.creditsWindow.label.Text.Split('\n');

                Assert.Equal("Eine Viertelmeile, drei Rampen, ein Hafen", lines[0]);
                Assert.Contains("<size=+20><#E79500>Danke fürs Spielen</color></size>", lines);
                Assert.Contains("Silk.NET", lines);
                // An id without a translation would show up as its raw "credits_" name.
                Assert.DoesNotContain(lines, line => line.Contains("credits_", StringComparison.Ordinal));
            },
            new PlaythroughOptions { Locale = "de-DE" });

    /// <summary>
    /// The rows cover a locale written with an underscore, two languages that fall back to English,
    /// and an old forced flag that wins over a Spanish system.
    /// </summary>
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
                // The default "unset" would come through if the key had never been written, so
                // this also proves that the old flag was carried over into the newer key,
                // whichever value it had.
                Assert.Equal(wasForcedTheOldWay ? "en" : "", Preferences.GetString(LocalizationManager.PrefsKey, "unset"));
            },
            new PlaythroughOptions { Locale = locale });

    [Fact]
    public void A_label_formats_its_text_and_shows_a_placeholder_for_what_it_cannot() => HeadlessGame.Run(_ =>
    {
        // Registered under the path of the English texts, this takes their place. It has "lap"
        // twice, and the check below expects the later row to win.
        Resources.Register("Languages/langres-en", () => new LanguageResource
        {
            localizedStrings = [new("lap", "old"), new("lap", "Lap {1}", 1.25f)],
        });
        TMProLocalizedLabel label = Kit.Label(new SceneObject("Trial"), Box.Sized(400, 80), "lap", TextStyle.Message);

        label.Refresh();
        Assert.Equal(("Lap {1}", 37), (label.text, label.Display.FontSize));
        // "Lap {1}" needs a second parameter, so one alone cannot fill it and the label shows its
        // mark for a failed format. The call before passed no parameters and got the text back
        // unformatted.
        label.Refresh("lap", ["one"]);
        Assert.Equal("#FOARGH", label.text);
        label.RefreshParams(["one", "two"]);
        // An explicit text outlasts a plain Refresh and gives way only once an id is passed. The
        // parameters set before it are kept, which is why "lap" then reads "Lap two".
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
        // Takes whichever installed font can be opened, so the test does not depend on a certain
        // one. With none at all, First throws.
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

        // Seven characters hold the file name, the colon and a one-digit line number.
        Assert.Equal(["a.tsv:3", "b.tsv:3", "b.tsv:4", "c.tsv:1"], sheets.Errors.Select(error => error[..7]));
        Assert.Contains("a.tsv:2", sheets.Errors[1]);
        Assert.Equal(["en", "es", "ru"], LanguageSheets.Languages.Where(sheets.IsComplete));
        // Neither the repeated row nor the one that is too long leaves a text behind.
        Assert.Equal(["Go\nnow", "Gap"], sheets.TextsOf("en").Select(entry => entry.text));
    }

    [Fact]
    public void The_shipped_texts_are_sound_and_every_translation_takes_the_same_parameters()
    {
        var sheets = LanguageSheets.ReadFolder(Path.Combine(App.ContentFolder, "languages"));

        // Groups the texts of all languages by id and compares their placeholders: "{0} of {1}"
        // agrees with "{1}: {0}" but not with "{0}".
        IEnumerable<string> mismatched = LanguageSheets.Languages.SelectMany(sheets.TextsOf)
            .GroupBy(entry => entry.id, entry => PlaceholdersIn(entry.text))
            .Where(placeholders => placeholders.Distinct().Count() > 1)
            .Select(placeholders => $"The translations of '{placeholders.Key}' differ in their parameters.");

        // Comparing the joined text with an empty one makes a failure list every problem at once.
        Assert.Equal("", string.Join('\n', sheets.Errors.Concat(mismatched)));
    }

    [Fact]
    public void The_screens_hand_their_texts_over_as_ids_but_for_the_few_that_stay_in_English()
    {
        // Finds in the game's projects start with "src"; those in the temporary screen do not and
        // belong to the next test.
        List<string> found = [.. HandedOverAsTheyStand.Value.Where(place => place.StartsWith("src", StringComparison.Ordinal))];

        Assert.True(found.Count == 0, $"{found.Count} texts given as they stand:\n{string.Join('\n', found)}");
    }

    [Fact]
    public void Words_are_found_through_helpers_locals_and_fields_while_numbers_tags_ids_and_allowed_texts_pass() =>
        Assert.Equal(
            ["\"Plain words\"", "\"Through a helper\"", "\"Lap {} of {}\"", "\"Hello\"", "\"not_an_id\""],
            HandedOverAsTheyStand.Value.Where(place => place.Contains(ScreenFile, StringComparison.Ordinal))
                .Select(place => place[(place.IndexOf(' ') + 1)..]));

    /// <summary>The game's projects, and a screen of a project of its own that hands over a text in each way there is.</summary>
    private static List<string> FindTextsHandedOverAsTheyStand()
    {
        // Climbs from the test's output folder to the one with the solution file. Without such a
        // folder the climb ends in an exception from Path.Combine, which does not take null.
        string root = Path.GetDirectoryName(AppContext.BaseDirectory)!;
        while (!File.Exists(Path.Combine(root, "Vantor.slnx")))
            root = Path.GetDirectoryName(root)!;

        DirectoryInfo screen = Directory.CreateTempSubdirectory("vantor-screen-").CreateSubdirectory("Screen");
        // Screen.cs uses Kit without importing its namespace, so the scan has to take global
        // usings from this file into account.
        File.WriteAllText(Path.Combine(screen.FullName, "Screen.GlobalUsings.g.cs"), "global using Vantor.Content.Menu;");
        File.WriteAllLines(Path.Combine(screen.FullName, ScreenFile),
        [
            "using Vantor.Engine.Scenes; using Vantor.Engine.Text; using Quelt.Localization;",
            "static class Screen",
            "{",
            "    static readonly string Greeting = \"Hello\";",
            "    static void Build(SceneObject root, TextRenderer text, TMProLocalizedLabel label)",
            "    {",
            "        Kit.Text(root, Box.Screen, \"Plain words\", TextStyle.Body);",
            "        Caption(root, \"Through a helper\");",
            "        var words = $\"Lap {1} of {2}\";",
            "        text.Text = words;",
            "        text.Text = Greeting.ToUpperInvariant();",
            "        Kit.Label(root, Box.Screen, \"not_an_id\", TextStyle.Body);",
            "        Kit.Label(root, Box.Screen, \"popup_ok\", TextStyle.Body);",
            "        Kit.Text(root, Box.Screen, \"12:30 +5%\", TextStyle.Body);",
            "        label.RefreshExplicit(\"<#E48900>{0}</color>\");",
            "        Kit.Text(root, Box.Screen, \"Success\", TextStyle.Body);",
            "    }",
            "    static void Caption(SceneObject root, string words) => Kit.Text(root, Box.Screen, words, TextStyle.Caption);",
            "}",
        ]);

        // "popup_ok" in the sample screen passes because it is among these ids, while "not_an_id"
        // is reported.
        HashSet<string> ids = [.. LanguageSheets.ReadFolder(Path.Combine(App.ContentFolder, "languages")).TextsOf("en")
            .Select(entry => entry.id)];
        string[] projects =
            [.. new[] { "Vantor.Game", "Vantor.Content" }.Select(project => Path.Combine(root, "src", project)), screen.FullName];
        try
        {
            // The developers' own screens are in English.
            return HardCodedTexts.In(projects, ids.Contains, StaysInEnglish.Contains,
                isShown: file => !file.Split(Path.DirectorySeparatorChar).Contains("devtools"));
        }
        finally
        {
            // The parent is the temporary folder itself; deleting only the Screen folder would
            // leave it behind.
            screen.Parent!.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Sorted and without repeats, so "{1} {0} {0}" gives "{0}{1}" and neither word order nor
    /// repetition counts as a difference.
    /// </summary>
    private static string PlaceholdersIn(string text) =>
        string.Concat(Regex.Matches(text, @"\{\d+\}").Select(match => match.Value).Distinct().Order());
}
