using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>
/// The start of a game whose saved career and its copy may not be read: the notice that they were left alone, and where,
/// deep down; and the same window for each thing other than a file that may lie in the career's place.
/// </summary>
internal sealed class LockedSaveTour : Tour
{
    public override PlaythroughOptions Options => new()
    {
        Preferences = """{"ints":{},"floats":{},"strings":{}}""",
        ArePreferencesUnreadable = true,
        DataSubfolder = SandboxedDataSubfolder,
    };

    private static readonly EntryKind[] InTheWay =
        [EntryKind.Folder, EntryKind.LinkToNowhere, EntryKind.LinkLoop, EntryKind.SpecialFile, EntryKind.NotInAFolder];

    public override void Run(Playthrough game)
    {
        game.Start().WaitForTarget("CareerSetAsideWindow/Acknowledge");
        game.WaitSeconds(0.5f).Snap("notice");
        CareerSetAsideWindow window = Stage.FindComponents<CareerSetAsideWindow>().Single();
        string career = Path.Combine(game.DataFolder, PreferenceFile.FileName);
        foreach (EntryKind kind in InTheWay)
        {
            window.ShowInTheWay(new(kind == EntryKind.NotInAFolder ? game.DataFolder : career, kind));
            game.WaitSeconds(0.5f).Snap("in-the-way-" + kind.ToString().ToLowerInvariant());
        }

        game.Tap("CareerSetAsideWindow/Acknowledge").WaitForTarget("AgeWindow/Confirm");

        // Every save of the run is refused, so that none goes over the copies; the notice tells of it as the game loads.
        game.Tap("AgeWindow/Confirm").WaitInRealTimeUntil(
            () => Stage.FindComponent<SaveFailureNotice>() is { IsShown: true }, "the notice of the refused save");
        game.WaitSeconds(0.5f).Snap("unsaved");
    }
}
