/*
 * Runs the fetch as a coroutine that gives up waiting after a fixed time, and records in the
 * preferences that an attempt has ended. DownloadConfig only fetches: its caller must then
 * activate the values and copy them with FirebaseHelper, as ReDownloadAndActivate does.
 */
namespace Vantor.Game.Foundation;

/// <summary>Fetches the remote values, without ever waiting long for them.</summary>
public static class LoadConfigGame
{
    public const float maxTimeDownload = 3;

    private const string AttemptedKey = "InitDonwload";
    private const string SuccessfulKey = "downloadSuccessful";

    /// <summary>A fetch has ended on this device, answered or cut off.</summary>
    public static bool initDonwload
    {
        get => Preferences.GetInt(AttemptedKey) == 1;
        set => Preferences.SetInt(AttemptedKey, value ? 1 : 0);
    }

    public static bool downloadSuccessful
    {
        get => Preferences.GetInt(SuccessfulKey) == 1;
        set => Preferences.SetInt(SuccessfulKey, value ? 1 : 0);
    }

    public static string GetTag() => "[LoadConfig] ";

    public static IEnumerator<Wait> DownloadConfig()
    {
        if (Quelt.Connectivity.Connectivity.Instance.IsInternetConnected())
        {
            // The task is not cancelled at the time limit and may finish later. A failed task
            // counts as completed, so it ends the wait without throwing here.
            Task fetch = PlatformServices.RemoteConfig.FetchAsync(FirebaseHelper.Expiration());
            for (float waited = 0; !fetch.IsCompleted && waited < maxTimeDownload; waited += Time.Delta)
                yield return Wait.NextFrame;
            downloadSuccessful = true;
            // From here on the settings read their stored copies, so SetFirebaseValues must follow
            // soon to fill them. Offline, the flag keeps its earlier state.
            initDonwload = true;
        }

        yield return Wait.NextFrame;
    }

    public static IEnumerator<Wait> ReDownloadAndActivate()
    {
        yield return Wait.For(DownloadConfig());
        PlatformServices.RemoteConfig.ActivateFetched();
        FirebaseHelper.SetFirebaseValues();
        // Comes last, so it sets the lifetime for the next fetch and not for this one.
        FirebaseHelper.SetDevMode(false);
    }
}
