/*
 * Opens and closes the social promotion's panel and ties it to the state of the network. Show
 * prepares the promotion and starts listening for a lost connection; Hide, which the escape key
 * and the no-network popup are given too, puts the underlay away and unsubscribes. SetActive does
 * the moving and keeps the flag that IsActive reports and Show checks.
 */
using Quelt.Connectivity;

namespace Vantor.Game.LiveOps;

/// <summary>Slides the social promotion's panel in from the right edge, and out again.</summary>
public sealed class SocialPromotionWindow : Window, IEscapeBackable
{
    public float width = 500;
    public SocialPromotion promotion = null!;

    /// <summary>The button that shows while the panel is open, and the one that shows while it is closed.</summary>
    public SceneObject buttonOn = null!;
    public SceneObject buttonOff = null!;
    public BoxCollider lockCol = null!;
    public SceneObject underlay = null!;

    private float? initialX;
    private bool isVisible;

    public override bool IsActive() => isVisible;

    public override void SetActive(bool active)
    {
        isVisible = active;
        // The closed position is read once, on the first call, and both states are worked out from
        // it, so repeated calls don't add up: with 800 stored and a width of 500, open is 300 and
        // closed is 800 again.
        initialX ??= Owner.LocalPosition.X;
        Owner.SetLocalPositionX(initialX.Value - (active ? width : 0));
        buttonOn.SetActive(active);
        buttonOff.SetActive(!active);
        lockCol.Enabled = active;
    }

    public override void Show()
    {
        if (isVisible)
            return;

        base.Show();
        EscapeButtonHandler.Register(this);
        // Without a network the window is already open and registered for the escape key at this
        // point, but the promotion isn't set up and nothing listens for changes; the popup gets
        // Hide as its callback.
        if (!Connectivity.Instance.IsInternetConnected())
        {
            SocialMediaUtils.ShowNoNetPopup(Hide);
            return;
        }

        Connectivity.OnNetworkStateChange += ConnectionState;
        promotion.CreateRewardAlreadyOwnedPopup();
        promotion.Init();
        promotion.IndicatorState(false);
        SocialMedia.instance.CheckAskPopups();
        underlay.SetActive(true);
        SocialMedia.dailyFreeCarNotifOnce = true;
    }

    public override void Hide()
    {
        base.Hide();
        underlay.SetActive(false);
        Unsubscribe();
    }

    public void EscapeButtonAction() => Hide();

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        EscapeButtonHandler.Deregister(this);
        Connectivity.OnNetworkStateChange -= ConnectionState;
    }

    private void ConnectionState(bool connected)
    {
        if (!connected)
            SocialMediaUtils.ShowNoNetPopup(Hide);
    }
}
