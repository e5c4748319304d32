using System.Reflection;
using System.Text.RegularExpressions;
using Vantor.Content.Menu;
using Vantor.Content.Sound;

namespace Vantor.Tests;

internal sealed partial class ContentAudit
{
    private const BindingFlags OwnMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static string Placeholders(string text) =>
        string.Concat(Regex.Matches(text, @"\{\d+").Select(match => match.Value).Distinct().Order());

    private static bool HasMethod(Type? type, string? name) =>
        type is not null && (type.GetMethod(name ?? "", OwnMethods, []) is not null || HasMethod(type.BaseType, name));

    private void CheckLanguages()
    {
        var sheets = LanguageSheets.ReadFolder(Path.Combine(App.ContentFolder, "languages"));
        problems.AddRange(sheets.Errors);

        var english = sheets.TextsOf("en").ToDictionary(entry => entry.id, entry => Placeholders(entry.text));
        foreach (var language in LanguageSheets.Languages)
        {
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
        if (Resources.Load<Template>(path)?.Spawn(prepare: root => root.SetActive(false)) is not { } spawned)
        {
            problems.Add($"the game asked for the template \"{path}\", which nothing registers");
            return;
        }

        CheckWidgets();
        spawned.Destroy();
    }

    private void CheckWidgets()
    {
        foreach (var label in Stage.FindComponents<LocalizedLabel>(includeInactive: true).Where(label => label.localizationId != ""))
            ExpectText(label.Owner.Path, label.localizationId);

        foreach (var button in Stage.FindComponents<Quelt.Button>(includeInactive: true))
            Expect(button.Owner.Path, HasMethod(button.control?.GetType(), button.methodToCall), "the button to be bound");

        foreach (var button in Stage.FindComponents<RaceUIButton>(includeInactive: true))
            Expect(button.Owner.Path, HasMethod(button.control?.GetType(), button.methodToCall), "the button to be bound");
    }
}
