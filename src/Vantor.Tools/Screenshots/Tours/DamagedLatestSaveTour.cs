using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>
/// The start of a game whose latest save holds a record that can't be read, while the save before it is whole: the notice
/// that the one before is played, and where the damaged file is kept.
/// </summary>
internal sealed class DamagedLatestSaveTour : Tour
{
    public override PlaythroughOptions Options => new()
    {
        Preferences = """{"ints":{},"floats":{},"strings":{"Main":"{\"player\":\"1.1e309.5.1.0.0.0.10.0.0.0.0\"}"}}""",
        PreviousPreferences = """{"ints":{},"floats":{},"strings":{"Main":"{\"player\":\"1.22250.5.1.0.0.0.10.0.0.0.0\"}"}}""",
        DataSubfolder = SandboxedDataSubfolder,
    };

    public override void Run(Playthrough game)
    {
        game.Start().WaitForTarget("CareerSetAsideWindow/Acknowledge");
        game.WaitSeconds(0.5f).Snap("notice");
        game.Tap("CareerSetAsideWindow/Acknowledge").WaitForTarget("AgeWindow/Confirm");
    }
}
