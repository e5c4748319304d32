/*
 * Checks what the player reads, hears and clicks: texts, sounds and the widgets of spawned scenes.
 * Text ids are gathered from the compiled game assembly as well as from labels, and translations
 * are compared with English by their placeholders. CheckScenes needs a running menu, and loads a
 * race only after the menu's templates are done.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using Vantor.Content.Menu;
using Vantor.Content.Sound;

namespace Vantor.Tests;

internal sealed partial class ContentAudit
{
    /// <summary>
    /// DeclaredOnly leaves out inherited methods, so HasMethod climbs the base types itself; that
    /// way it also finds private methods of a base class.
    /// </summary>
    private const BindingFlags OwnMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Reduces a text to its sorted set of placeholder numbers: "{1} of {0:N0}, {1}" becomes
    /// "{0{1". Translations may therefore reorder or repeat placeholders, but not drop or add one.
    /// </summary>
    private static string Placeholders(string text) =>
        string.Concat(Regex.Matches(text, @"\{\d+").Select(match => match.Value).Distinct().Order());

    /// <summary>
    /// A button without a control passes a null type, which ends the climb with false. The empty
    /// parameter list accepts only methods without parameters.
    /// </summary>
    private static bool HasMethod(Type? type, string? name) =>
        type is not null && (type.GetMethod(name ?? "", OwnMethods, []) is not null || HasMethod(type.BaseType, name));

    /// <summary>The string literals of the game's code that look like whole text ids.</summary>
    private static IEnumerable<string> TextIdsInCode()
    {
        using var assembly = new PEReader(File.OpenRead(typeof(GameData).Assembly.Location));
        var metadata = assembly.GetMetadataReader();
        // Walks the assembly's heap of string literals. Offset 0 holds the heap's empty entry, so
        // the walk starts at 1.
        for (var next = MetadataTokens.UserStringHandle(1); !next.IsNil; next = metadata.GetNextHandle(next))
        {
            var literal = metadata.GetUserString(next);
            // The last character must be a letter or digit: "results_title" is taken, while
            // "results_", a prefix to build ids from, is not.
            if (Regex.IsMatch(literal, "^(popup|tutorial_agent|results|notif|upgrade_name|difficulty)_[a-z0-9_]*[a-z0-9]$"))
                yield return literal;
        }
    }

    private void CheckLanguages()
    {
        var sheets = LanguageSheets.ReadFolder(Path.Combine(App.ContentFolder, "languages"));
        problems.AddRange(sheets.Errors);

        foreach (var id in TextIdsInCode())
            ExpectText("the game's code", id);

        var english = sheets.TextsOf("en").ToDictionary(entry => entry.id, entry => Placeholders(entry.text));
        foreach (var language in LanguageSheets.Languages)
        {
            // An id that English lacks gives null here, which equals no string, so it is reported
            // even when the text has no placeholders.
            foreach (var entry in sheets.TextsOf(language))
                Expect($"the text {entry.id} in {language}", Placeholders(entry.text) == english.GetValueOrDefault(entry.id));
        }
    }

    private void CheckSounds()
    {
        foreach (var sound in typeof(Sounds).GetFields().Where(field => field.IsLiteral))
            ExpectResource<AudioClip>($"Sounds.{sound.Name}", (string)sound.GetValue(null)!);
    }

    /// <summary>The menu with every popup and window that it can spawn, and then a race.</summary>
    private void CheckScenes()
    {
        CheckWidgets();
        foreach (var path in Resources.PathsOf<Template>().Where(path => path.Contains("Popup") || path.Contains("Window")))
            CheckTemplate(path);

        _ = new RaceDriver(player.LoadRace(Data.raceTiers[0].bossRaceGroup.races[0]));
        CheckWidgets();
    }

    private void CheckTemplate(string path)
    {
        // The root is spawned inactive, which is why CheckWidgets must include inactive
        // components.
        if (Resources.Load<Template>(path)?.Spawn(prepare: root => root.SetActive(false)) is not { } spawned)
        {
            problems.Add($"the game asked for the template \"{path}\", which nothing registers");
            return;
        }

        CheckWidgets();
        // CheckWidgets scans the whole stage, so a template left standing would be checked again
        // with each later one.
        spawned.Destroy();
    }

    private void CheckWidgets()
    {
        var labels = Stage.FindComponents<LocalizedLabel>(includeInactive: true);
        foreach (var label in labels.Where(label => label.localizationId != ""))
            ExpectText(label.Owner.Path, label.localizationId);

        // Buttons name their handler as text, so a renamed method would still compile; this lookup
        // reports it.
        foreach (var button in Stage.FindComponents<Quelt.Button>(includeInactive: true))
            Expect(button.Owner.Path, HasMethod(button.control?.GetType(), button.methodToCall), "the button to be bound");

        foreach (var button in Stage.FindComponents<RaceUIButton>(includeInactive: true))
            Expect(button.Owner.Path, HasMethod(button.control?.GetType(), button.methodToCall), "the button to be bound");
    }
}
