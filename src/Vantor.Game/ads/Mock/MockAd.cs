/*
 * The dialog stands in for an ad on screen and reports to MockAdSetter how it ended: SuccessAction
 * as a success, Back as a failure. Show must come first, since it sets the adapter and the id that
 * Close reports.
 */
namespace Quelt.Ads;

/// <summary>A full-screen placeholder for an ad, with a button for each way in which it can end.</summary>
public sealed class MockAd : SystemDialog
{
    public const string TemplatePath = "Prefabs/Ads/MockAd";

    public TextRenderer description = null!;
    public SceneObject rewardedButtons = null!;
    public SceneObject interstitialButton = null!;

    private MockAdSetter setter = null!;
    private string adId = "";

    public void Show(string id, bool isRewarded, MockAdSetter adSetter)
    {
        (adId, setter) = (id, adSetter);
        description.Text = $"{(isRewarded ? "This is a rewarded vid" : "This is an interstitial")}\nAd unit: {id}";
        rewardedButtons.SetActive(isRewarded);
        interstitialButton.SetActive(!isRewarded);
    }

    public void SuccessAction() => Close(result: true);

    public override void Back() => Close(result: false);

    private void Close(bool result)
    {
        // Only a dismissal that succeeds is reported, so a refused one leaves the ad counted as
        // loaded.
        if (TryDismiss())
            setter.AdClosed(adId, result);
    }
}
