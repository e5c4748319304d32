/*
 * Hands the shared rater base four session figures, a test of whether the menu exists and a
 * callback that opens the menu's simple rating window. Coming back online makes it retry the
 * config download.
 */
using Quelt.Connectivity;
using Quelt.Rater.Standard;

namespace Vantor.Game.LiveOps;

/// <summary>The rating prompt that the career map asks. <see cref="StandartAppRaterNew"/> decides which window opens.</summary>
public sealed class Rater : StandardRaterBase<Rater>
{
    public readonly string[] triggers = ["show_apprater_1", "show_apprater_2"];

    public override void Init()
    {
        Init(
            () => GameSessionInfo.sessionNumber,
            () => GameSessionInfo.totalGameCount,
            () => GameSessionInfo.gameBalance,
            () => GameSessionInfo.gamesWonInRow,
            CanShowRaterWindow,
            ShowRaterWindow);
        // The handler calls into the base, so it is hooked up only once the base has its
        // callbacks.
        Connectivity.OnNetworkStateChange += InternetStatusChanged;
    }

    private static bool CanShowRaterWindow() => MenuControl.instance.Exists();

    private static void ShowRaterWindow() => MenuControl.Current.raterWindow.Show();

    private void InternetStatusChanged(bool online)
    {
        if (online)
            RetryConfigDownloadIfPossible();
    }
}
