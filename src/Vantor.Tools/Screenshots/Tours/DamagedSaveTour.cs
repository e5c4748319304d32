using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>
/// The start of a game whose saved career and its copy are both damaged: the notice of where they are kept, deep down.
/// </summary>
internal sealed class DamagedSaveTour : Tour
{
    public override PlaythroughOptions Options =>
        new() { Preferences = """{"strings":{"Main":"{\"player\":""", DataSubfolder = SandboxedDataSubfolder };

    public override void Run(Playthrough game)
    {
        game.Start().WaitForTarget("CareerSetAsideWindow/Acknowledge");
        game.WaitSeconds(0.5f).Snap("notice");
        game.Tap("CareerSetAsideWindow/Acknowledge").WaitForTarget("AgeWindow/Confirm");
    }
}
