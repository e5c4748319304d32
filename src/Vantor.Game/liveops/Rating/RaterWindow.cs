/*
 * Shows one of two groups, the question or the thanks, and passes the player's answer to Rater. A
 * low or high rating swaps the question for the thanks and leaves the window open; putting it off
 * closes it at once.
 */
namespace Vantor.Game.LiveOps;

/// <summary>The simple rating window: later, a low rating or a high one, then thanks.</summary>
public sealed class RaterWindow : Window, IEscapeBackable
{
    public SceneObject mainGroup = null!;
    public SceneObject thanksGroup = null!;

    public override void Show()
    {
        base.Show();
        mainGroup.SetActive(true);
        thanksGroup.SetActive(false);
        EscapeButtonHandler.Register(this);
    }

    public override void Hide()
    {
        base.Hide();
        EscapeButtonHandler.Deregister(this);
    }

    public void NoAction()
    {
        Rater.Instance.NoAction();
        Hide();
    }

    public void LowAction()
    {
        AnalyticsManager.rater_1();
        Rater.Instance.LowAction();
        ShowThanks();
    }

    public void HighAction()
    {
        AnalyticsManager.rater_2();
        Rater.Instance.HighAction();
        ShowThanks();
    }

    public void ThanksAction() => Hide();

    public void EscapeButtonAction()
    {
        // Escape on the question counts as putting it off; on the thanks an answer has already
        // gone to Rater, so the window just closes.
        if (mainGroup.IsActive)
            NoAction();
        else
            Hide();
    }

    private void ShowThanks()
    {
        mainGroup.SetActive(false);
        thanksGroup.SetActive(true);
    }
}
