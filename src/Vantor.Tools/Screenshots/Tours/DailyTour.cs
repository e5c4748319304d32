/*
 * Opens the calendar a day later and then the daily races, with a picture at each stop. The races'
 * states are set straight on the managers while the hub is open, and the next tap on the daily
 * button shows the new one. Going back to the hub between visits keeps that button in reach.
 */
using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>The calendar, and the daily races in each of their states.</summary>
internal sealed class DailyTour : Tour
{
    public override void Run(Playthrough game)
    {
        game.StartAfterTutorial(() => SaveManager.Instance.SetInt(DailyCalendarPane.CollectedKey, 9));
        game.MoveClock(TimeSpan.FromDays(1)).Tap("MainPane/Calendar").WaitSeconds(0.6f).Snap("calendar");
        game.Tap("DailyCalendarPane/Claim").Tap("Day31").WaitSeconds(1).Snap("calendar-car").Tap("InfoBar/Back");

        DailyManager chain = DailyManager.Instance;
        chain.DebugSetDay(2);
        game.Tap("MainPane/Daily").WaitSeconds(0.5f).Snap("yesterday");
        game.Tap(MenuControl.Current.dailyPane.scrollList.items[2]).WaitSeconds(2).Snap("today").Tap("InfoBar/Back");
        chain.RaceFinished(won: true);
        game.Tap("MainPane/Daily").WaitSeconds(0.5f).Snap("cooldown").Tap("InfoBar/Back");
        game.Tap("MainPane/Race").WaitSeconds(0.5f).Snap("map-pin").Tap("InfoBar/Back");

        chain.DebugSetDay(0);
        // Locking comes last, as nothing in this tour undoes it.
        RaceManager.Instance.GetTierData(1).LockAllRaces();
        game.Tap("MainPane/Daily").WaitSeconds(0.5f).Snap("locked");
    }
}
