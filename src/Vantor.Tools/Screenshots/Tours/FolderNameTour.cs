using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>
/// A data folder whose names hold emoji, a letter with its accent written apart and a newline: the career windows and the
/// quit question that name it, each character shown in its place.
/// </summary>
internal sealed class FolderNameTour : Tour
{
    private const float SettleSeconds = 0.5f;

    public override PlaythroughOptions Options => new()
    {
        Preferences = """{"ints":{},"floats":{},"strings":{}}""",
        ArePreferencesUnreadable = true,
        DataSubfolder = Path.Combine("home", "🏁 Saves 🚗💨", "😀", "Chloe\u0308", "\u0301Ad\u0323a", "Robin\nFairweather", "Vantor"),
    };

    public override void Run(Playthrough game)
    {
        // Every save of the run is refused, so the quit question names the folder too.
        game.StartAfterTutorial(atCareerWindow: () =>
        {
            game.WaitSeconds(SettleSeconds).Snap("refused");
            Stage.FindComponents<CareerSetAsideWindow>().Single().Show(Path.Combine(game.DataFolder, PreferenceFile.FileName));
            game.WaitSeconds(SettleSeconds).Snap("damaged");
        });
        game.WaitInRealTimeUntil(() => Stage.FindComponent<SaveFailureNotice>() is { IsShown: true }, "the notice");
        game.Press(Key.Escape).WaitSeconds(SettleSeconds).Snap("quit");
    }
}
