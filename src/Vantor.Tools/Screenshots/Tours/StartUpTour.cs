/*
 * Plays a first launch up to the age gate and picks 14 December of the game clock's own year, a
 * birth date so recent that the last picture is of the refusal.
 */
using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>The loading screen and the age gate of a first launch.</summary>
internal sealed class StartUpTour : Tour
{
    public override void Run(Playthrough game)
    {
        game.Start().WaitSeconds(0.5f).Snap("loading");
        game.WaitForTarget("AgeWindow/Confirm");
        game.WaitSeconds(0.3f).Snap("age");
        game.Tap("Day/Field").Snap("age_days").Tap("Day/14");
        game.Tap("Month/Field").Snap("age_months").Tap("Month/12");
        game.Tap("Year/Field").Snap("age_years").Tap("Year/Previous").Tap($"Year/{game.Now.Year}");
        game.Tap("AgeWindow/Confirm").Snap("age_refused");
    }
}
