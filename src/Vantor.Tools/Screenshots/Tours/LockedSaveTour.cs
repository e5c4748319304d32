using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>The start of a game whose saved career and its copy may not be read: the notice that they were left alone.</summary>
internal sealed class LockedSaveTour : Tour
{
    public override PlaythroughOptions Options =>
        new() { Preferences = """{"ints":{},"floats":{},"strings":{}}""", ArePreferencesUnreadable = true };

    public override void Run(Playthrough game)
    {
        game.Start().WaitForTarget("CareerSetAsideWindow/Acknowledge");
        game.WaitSeconds(0.5f).Snap("notice");
        game.Tap("CareerSetAsideWindow/Acknowledge").WaitForTarget("AgeWindow/Confirm");
    }
}
