/*
 * Registers the same session figures and menu test as Rater, but picks the window by
 * RaterWindowVariant at the moment of showing: 0 opens the simple window, 1 the one with a reward.
 */
using Quelt.Rater.Standard;

namespace Vantor.Game.LiveOps;

/// <summary>Set up after <see cref="Rater"/>, whose registrations it replaces: it opens the window that is configured.</summary>
public sealed class StandartAppRaterNew : StandardRaterBase<StandartAppRaterNew>
{
    private const int SimpleWindow = 0;
    private const int RewardWindow = 1;

    public override void Init()
    {
        // An empty address, or the text "null", sets no override.
        if (PlatformServices.Settings.Addresses.RaterConfig is var address and not ("" or "null"))
            SetConfigUrlOverride(address);

        Init(
            () => GameSessionInfo.sessionNumber,
            () => GameSessionInfo.totalGameCount,
            () => GameSessionInfo.gameBalance,
            () => GameSessionInfo.gamesWonInRow,
            CanShowRaterWindow,
            ShowRaterWindow);
    }

    private static bool CanShowRaterWindow() => MenuControl.instance.Exists();

    private void ShowRaterWindow()
    {
        // A variant other than 0 or 1 opens nothing.
        if (RaterWindowVariant == SimpleWindow)
            MenuControl.Current.raterWindow.Show();
        else if (RaterWindowVariant == RewardWindow)
            MenuControl.Current.rater2Window.Show();
    }
}
