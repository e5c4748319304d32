using System.Runtime.CompilerServices;
using Vantor.Tools.Import;

namespace Vantor.Tests;

/// <summary>Goes through everything that the game loads, and lists all that is wrong at once, each with its file.</summary>
internal sealed partial class ContentAudit(Playthrough player)
{
    private readonly List<string> problems = [];

    private static GameData Data => GameData.instance;

    private static IEnumerable<int> Tiers => Enumerable.Range(1, RaceData.HighestTier);

    public List<string> Run()
    {
        CheckCatalogue();
        CheckCareer();
        CheckShop();
        CheckVersus();
        CheckLanguages();
        CheckSounds();
        CheckScenes();
        // What the import refuses sheet by sheet (missing rows, stages, decals, boosts) the shipped sheets' own import holds
        // them to, and the content's rules are the import's: neither is written again here.
        problems.AddRange(ContentRules.Of(Data).Select(problem => problem.ToString()));
        problems.AddRange(player.Problems.Select(logged => $"logged: {logged}"));
        return [.. problems.Distinct()];
    }

    private static CarData? CarOf(string id) => CarManager.Instance.GetCar(id);

    /// <summary>The condition's own source text says what was expected.</summary>
    private void Expect(string where, bool holds, [CallerArgumentExpression(nameof(holds))] string expected = "")
    {
        if (!holds)
            problems.Add($"{where}: expected {expected}");
    }

    /// <summary>A rule that the import shares says what is wrong, when anything is.</summary>
    private void ExpectNone(string where, string? problem)
    {
        if (problem is not null)
            problems.Add($"{where}: {problem}");
    }

    private void ExpectResource<T>(string where, string path) where T : class =>
        Expect(where, Resources.Load<T>(path) is not null, $"the {typeof(T).Name} \"{path}\"");

    private void ExpectText(string where, string id) => Expect(where, LocalizationManager.Has(id), $"the text \"{id}\"");
}
