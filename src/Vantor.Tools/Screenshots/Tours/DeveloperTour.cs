/*
 * Opens one developers' scene after another, sets each to work and takes its picture. It needs the
 * developer host from its options. The ramp scene is driven as a whole race, so its picture is
 * taken by a handler on the game's steps.
 */
using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots;

/// <summary>Every developers' scene at work.</summary>
internal sealed class DeveloperTour : Tour
{
    public override PlaythroughOptions Options => new() { IsDeveloperHost = true };

    public override bool ShowsInterface => false;

    public override void Run(Playthrough game)
    {
        game.Open("Test").Tap("testbar").Snap("test");
        game.Open("Simulator").Tap("SIM").Snap("simulator");
        game.Open("SimOptimization").Tap("Test2").Snap("optimization");
        game.Open("ProtoRace").Tap("Start").WaitSeconds(15).Snap("harness");
        game.Open("SheetDownload").Tap("Auth").Snap("sheets");
        game.Open(GameController.gameSceneName).WaitSeconds(8).Snap("paddles");
        game.Tap("Quit to mm").WaitForScene(GameController.menuSceneName).Step().Snap("paddles-menu");
        game.Open("LiftRig").WaitSeconds(1).Press(Key.Space).WaitSeconds(0.5f).Snap("lift-rig");

        game.Open(nameof(RampCreator));
        // Subscribed before the drive, which returns only when the race is over.
        game.Stepped += SnapPrediction;
        game.DriveRace();
        game.Open("DebugWidgets").WaitSeconds(1).Snap("widgets");

        void SnapPrediction()
        {
            // With the car at 105 and the landing at 100, the gap of 5 passes. While either is
            // missing the difference is null, and the comparison false.
            if (RaceControl.Instance?.player.car.Owner.Position.Z - Stage.Find("PredictedLanding")?.Position.Z < 6)
            {
                game.Stepped -= SnapPrediction;
                game.Snap("ramp-creator");
            }
        }
    }
}
