/*
 * Opens the versus screen through VersusOpener and takes its pages in turn, each tap relying on
 * the page that the step before left open.
 */
using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>The four views of the versus screen.</summary>
internal sealed class VersusTour : Tour
{
    public override PlaythroughOptions Options => new() { IsDeveloperHost = true };

    public override void Run(Playthrough game)
    {
        game.Open(VersusOpener.Name).WaitSeconds(1);
        // The daily calendar may lie over the screen; Back leaves it unclaimed.
        if (game.CanTap("DailyCalendarPane/Claim"))
        {
            game.Tap("InfoBar/Back");
        }

        game.Tap("+10").WaitSeconds(0.3f).Snap("main");
        game.Tap("Main/Leaderboard").Snap("leaderboard").Press(Key.Escape);
        game.Tap("Pick opponent").WaitSeconds(1).Snap("opponents");
        game.Tap("Challenge").Tap("Slider").WaitSeconds(0.5f).Snap("bet");
    }
}
