/*
 * Runs a window with three views: the main question, a feedback form and a claim screen, of which
 * ShowView leaves at most one active. MainStars and FeedSend both report their answer to
 * StandartAppRaterNew and end in GiveGifts, which pays and moves on to the claim view. The claimed
 * flag joins these steps: it stops a second payment and tells Hide whether the player left without
 * the gift.
 */
namespace Vantor.Game.LiveOps;

/// <summary>The rating window with a reward, which five stars and feedback by mail earn alike.</summary>
public sealed class NewRaterController : Window, IEscapeBackable
{
    private const string MailSubject = "Vantor_feedback";

    public SceneObject MainWindow = null!;
    public SceneObject FeedWindow = null!;
    public SceneObject ClaimWindow = null!;
    public TextRenderer giftSoftTextMain = null!;
    public TextRenderer giftSoftTextClaim = null!;
    public TextRenderer giftHardTextMain = null!;
    public TextRenderer giftHardTextClaim = null!;
    public TextRenderer feedbackText = null!;
    public OnScreenKeyboardField feedbackField = null!;

    private bool claimed;

    private static StandartAppRaterNew Rating => StandartAppRaterNew.Instance;

    /// <summary>
    /// Built afresh on each use, so the texts and the payment follow the amounts that Rating holds
    /// at that moment.
    /// </summary>
    private static Reward Gift => new(Rating.RateRewardSoft, Rating.RateRewardHard, 0, 0);

    public void MainSend()
    {
        ShowView(FeedWindow);
        TypeAction();
    }

    public void TypeAction() => feedbackField.ToggleKeyboard(true);

    public void MainStars()
    {
        AnalyticsManager.rater_5star();
        Rating.HighAction();
        GiveGifts();
    }

    public void FeedSend()
    {
        AnalyticsManager.rater_feedback();
        SharePlugin.Share(Rating.RaterFeedbackMail, MailSubject, feedbackText.Text, null, true);
        Rating.LowAction();
        GiveGifts();
    }

    public void Claim() => Hide();

    public void EscapeButtonAction() => Hide();

    /// <summary>
    /// Claim and the escape button end here too; claimed keeps a rewarded close from being counted
    /// as a skip.
    /// </summary>
    public override void Hide()
    {
        base.Hide();
        // Null matches none of the three windows, so all go inactive; OnEnable brings the main
        // view back.
        ShowView(null);
        if (!claimed)
            AnalyticsManager.rater_skip();
    }

    protected override void OnEnable()
    {
        EscapeButtonHandler.Register(this);
        SetGiftText();
        ShowView(MainWindow);
    }

    protected override void OnDisable() => EscapeButtonHandler.Deregister(this);

    private void SetGiftText()
    {
        Reward offer = Crediting.Offer(Gift);
        giftSoftTextMain.Text = giftSoftTextClaim.Text = StoredText.Of(offer.Cash);
        giftHardTextMain.Text = giftHardTextClaim.Text = StoredText.Of(offer.PremiumCurrency);
    }

    private void GiveGifts()
    {
        if (!claimed)
        {
            Crediting.Receive(RewardSource.Rating, Gift);

            // The answer is stored already, and the question never comes again.
            SaveManager.Instance.ForceSave();
        }

        // Nothing in this class clears the flag, so a later answer pays nothing and just shows the
        // claim view.
        claimed = true;
        ShowView(ClaimWindow);
    }

    private void ShowView(SceneObject? view)
    {
        feedbackField.ToggleKeyboard(false);
        MainWindow.SetActive(view == MainWindow);
        FeedWindow.SetActive(view == FeedWindow);
        ClaimWindow.SetActive(view == ClaimWindow);
    }
}
