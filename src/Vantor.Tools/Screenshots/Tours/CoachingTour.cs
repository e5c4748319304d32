/*
 * Plays the tutorial's solo race and then its first race, and snaps the hints as they come up. The
 * local function Hint does the waiting: it drives until a hint is active, gives it 0.3 seconds and
 * snaps it. The calls must therefore follow the order in which the race shows its hints.
 */
using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>The hints of the tutorial's two races.</summary>
internal sealed class CoachingTour : Tour
{
    public override IReadOnlyCollection<string> InMotion => ["launch_countdown"];

    public override void Run(Playthrough game)
    {
        game.StartToMenu().WaitSeconds(2);
        TutorialManager.Instance.StartSoloRace();
        var driver = new RaceDriver(game, new() { UsesKeys = true, Landings = [Ramp.RangeRamp.none] });
        Hint("launch", hints => hints.perfectEssential);
        driver.DriveFor(4);
        game.Press(Key.Right);
        Hint("too_fast", hints => hints.tooFastTap);
        Hint("jump", hints => hints.noRev);
        Hint("landing", hints => hints.rev);
        driver.Finish();
        game.WaitSeconds(1.5f).Snap("victory").WaitForScene("Menu").WaitSeconds(2);

        // One quick restart of the missed launch; the next miss lets the race go on.
        GameData.instance.tutorialData.maxPerfectRetries = 2;
        TutorialManager.Instance.StartFirstRace();
        // Hint reads this same variable, so it must hold the second race's driver before Hint is
        // called again.
        driver = new RaceDriver(game, DrivingStyle.Idle);
        Hint("launch_retry", hints => hints.tutorialRestartPopup);
        driver.LetGo();
        game.Tap("race_coach_retry").WaitSeconds(1.1f).Snap("launch_countdown");
        Hint("nitro", hints => hints.nitro);
        driver.LetGo();
        game.Press(Key.N);
        // Ends the race as lost at once, so that the retry picture needs no drive to the finish.
        driver.Control.ForceRaceLost();
        game.WaitSeconds(0.3f).Snap("retry");

        // Takes a function and not an object, so that the hint is looked up in the current
        // driver's race.
        void Hint(string picture, Func<RaceTutorialElements, SceneObject> hint)
        {
            driver.DriveUntil(() => hint(driver.Control.ui.tutorialElements).IsActive);
            game.WaitSeconds(0.3f).Snap(picture);
        }
    }
}
