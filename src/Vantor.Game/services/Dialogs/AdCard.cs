/*
 * Runs a local ad's countdown and reports whether it was watched to the end. Play keeps the
 * callback and starts CountDown, which sets hasEnded after the last second; Back closes the card
 * and passes that flag on. Play must come before Back, since the callback is null until then.
 */
using System.Globalization;

namespace Vantor.Game.Services;

/// <summary>The local ad network's card: a countdown in real time, and a button that closes it at any moment.</summary>
public sealed class AdCard : SystemDialog, IAdCard
{
    public const int VideoSeconds = 5;
    public const int InterstitialSeconds = 3;

    public TextRenderer secondsLeft = null!;
    public TextRenderer hint = null!;
    public ProgressBar progress = null!;

    /// <summary>Takes the countdown's place once that has run out.</summary>
    public SceneObject finishedView = null!;

    private Action<bool> closed = null!;
    private bool hasEnded;

    public void Play(AdFormat format, Action<bool> closed)
    {
        this.closed = closed;
        StartTask(CountDown(format == AdFormat.RewardedVideo));
    }

    public override void Back()
    {
        // A second press finds the card dismissed and reports nothing.
        if (TryDismiss())
            closed(hasEnded);
    }

    private IEnumerator<Wait> CountDown(bool isVideo)
    {
        int seconds = isVideo ? VideoSeconds : InterstitialSeconds;
        hint.Text = LocalizationManager.GetText(isVideo ? "ad_card_watch" : "ad_card_break");
        progress.Set(0);
        // Started before the loop, which counts seconds down, so the bar takes the full time.
        Tween.Value(this, 0, 1, seconds, progress.Set).Eased(Ease.Linear).InRealTime();
        // A video shows 5, 4, 3, 2, 1 for a real second each.
        for (; seconds > 0; seconds--)
        {
            secondsLeft.Text = seconds.ToString(CultureInfo.InvariantCulture);
            yield return Wait.RealSeconds(1);
        }

        hasEnded = true;
        secondsLeft.Owner.SetActive(false);
        finishedView.SetActive(true);
        if (isVideo)
            hint.Text = LocalizationManager.GetText("ad_card_earned");
    }
}
