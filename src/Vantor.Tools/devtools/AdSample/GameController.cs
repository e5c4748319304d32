/*
 * Keeps the scores of a running game and takes the player out of it by way of an ad. WallHit
 * raises the score fields and then calls UpdateScores. Restart and Quit both wait for Leave, which
 * counts the trigger and shows an interstitial if one is allowed, and only then load the next
 * scene.
 */
using System.Globalization;

namespace Vantor.Tools.DevTools;

/// <summary>The two-paddle sample: its scores, and how a game raises ad triggers when it restarts or quits.</summary>
public sealed class GameController : Component
{
    public const string gameSceneName = "GameSceneExample";
    public const string menuSceneName = "MenuSceneExample";

    public BallControl ballControl = null!;
    public int playerScore;
    public int aiScore;
    public TextRenderer playerScoreLabel = null!;
    public TextRenderer aiScoreLabel = null!;
    public SceneObject adOverlay = null!;

    private bool interstitialShowing;
    private bool acceptButtonInput = true;

    public static GameController? instance
    {
        get => field.OrNull();
        private set;
    }

    public void UpdateScores()
    {
        playerScoreLabel.Text = playerScore.ToString(CultureInfo.InvariantCulture);
        aiScoreLabel.Text = aiScore.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnCreate()
    {
        instance = this;
        UpdateScores();
    }

    protected override void OnUpdate()
    {
        // The button is tested first so that it is still drawn while presses are being ignored.
        if (GUIGrid.Button(0, 1, "Restart game") && acceptButtonInput)
            StartTask(Restart());
        if (GUIGrid.Button(1, 1, "Quit to mm") && acceptButtonInput)
            StartTask(Quit());
    }

    private IEnumerator<Wait> Restart()
    {
        yield return Wait.For(Leave("gameplay_restart", "game_restart"));
        Stage.Load(gameSceneName);
    }

    private IEnumerator<Wait> Quit()
    {
        yield return Wait.For(Leave("gameplay_exit", "game_exit"));
        AdManager.Instance.CreateStandardBanner();
        Stage.Load(menuSceneName);
    }

    private IEnumerator<Wait> Leave(string countTriggerName, string showTriggerName)
    {
        // Leave is no iterator itself, so this runs as soon as it is called, and a second press
        // cannot start another exit. The flag stays false until a scene load builds a new
        // controller.
        acceptButtonInput = false;
        AdManager.Instance.IncrementCountersForTrigger(countTriggerName, 1);
        return ShowInterstitialIfPossible(showTriggerName);
    }

    private IEnumerator<Wait> ShowInterstitialIfPossible(string showTriggerName)
    {
        // Ending here at once lets the caller go on to its scene without an ad.
        if (!AdManager.Instance.CanShowInGameInterstitial(showTriggerName))
            yield break;

        AdManager.InterstitialDismissedEvent += InterstitialAdDismissed;
        adOverlay.SetActive(true);
        // If no ad was shown this is false, the loop is skipped and the overlay goes away again.
        interstitialShowing = AdManager.Instance.ShowInGameInterstitial(showTriggerName);
        while (interstitialShowing)
            yield return Wait.NextFrame;
        // The event is static and would otherwise keep calling this controller after its scene is
        // gone.
        AdManager.InterstitialDismissedEvent -= InterstitialAdDismissed;
        adOverlay.SetActive(false);
    }

    private void InterstitialAdDismissed() => interstitialShowing = false;
}
