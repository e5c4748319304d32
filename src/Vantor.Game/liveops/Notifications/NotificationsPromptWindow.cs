namespace Vantor.Game.LiveOps;

/// <summary>Asks the player whether the game may send notifications.</summary>
public sealed class NotificationsPromptWindow : Window, IEscapeBackable
{
    private Notifications.Place currentPlace;

    public void ShowFor(Notifications.Place place)
    {
        currentPlace = place;
        Show();
    }

    public override void Show()
    {
        base.Show();
        EscapeButtonHandler.Register(this);
    }

    public override void Hide()
    {
        base.Hide();
        EscapeButtonHandler.Deregister(this);
    }

    public void AllowAction() => Answer(allowed: true);

    public void CloseAction() => Answer(allowed: false);

    /// <summary>The question wants an answer, so the back key leaves the window open.</summary>
    public void EscapeButtonAction()
    {
    }

    private void Answer(bool allowed)
    {
        Notifications.Instance.MarkAskedForNotifs(currentPlace, allowed);
        Hide();
    }
}
