/*
 * Walks from the dealer to the garage in one game, with money set at the start to pay for a car.
 * Car 3 is bought on the way, and the later pictures of the waiting car, the garage and the claim
 * build on that order. Cars with other prices are put straight into the open dealer pane instead
 * of being browsed to.
 */
using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>The dealer with each kind of price, a car's delivery, and the garage.</summary>
internal sealed class DealerTour : Tour
{
    public override void Run(Playthrough game)
    {
        game.StartAfterTutorial(() => PlayerData.DebugSet(cash: 250_000, premium: 40));
        DealerPane dealer = MenuControl.Current.dealerPane;
        game.Tap("MainPane/Dealer").WaitSeconds(0.5f).Snap("tip").Tap("popup_no_thanks").Snap("tiers");
        game.Tap("T2").WaitSeconds(1).Tap("Browse").WaitSeconds(0.5f).Snap("promotion");

        dealer.SetForSpecificCar("3", anim: false);
        game.Tap("NextPaint").WaitSeconds(0.3f).Snap("car");
        game.Tap("DealerPane/Buy").Tap("popup_buy").WaitSeconds(0.5f).Snap("delivery").Press(Key.Escape);
        game.WaitSeconds(0.3f).Snap("waiting");
        foreach (string carId in (string[])["77", "8", "76"])
        {
            dealer.SetForSpecificCar(carId, anim: false);
            game.WaitSeconds(0.3f).Snap("car-" + carId);
        }

        dealer.SetForSpecialPromo();
        game.WaitSeconds(0.3f).Snap("special").Press(Key.Escape).Tap("popup_yes");

        game.Tap("MainPane/Garage").WaitSeconds(0.5f).Snap("garage");
        game.Tap("Cars/Next").WaitSeconds(0.3f).Snap("garage-delivery");
        game.Tap("Tiers/Next").WaitSeconds(0.3f).Snap("garage-empty");
        // The clock moves on before the garage closes, so that the hub comes back with the
        // delivery due.
        game.MoveClock(TimeSpan.FromHours(1)).Press(Key.Escape).WaitSeconds(0.5f).Snap("claim");
    }
}
