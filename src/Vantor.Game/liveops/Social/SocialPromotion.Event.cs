/*
 * Fills the widgets of the racing event beside the prize car: a progress bar towards ten races, a
 * join button and a name field. SocialPromotion.Init calls InitEvent, which hides the small event
 * panel and shows the large car. InitJoinButton reads unlockedKeys, so the keys must be counted
 * first.
 */
namespace Vantor.Game.LiveOps;

// The racing event that can follow the prize car. It is switched off: the panel shows the car alone.
public sealed partial class SocialPromotion
{
    private const string InitialMessage = "ENTER MESSAGE";
    private const int RacesCountGoal = 10;
    private const float EventHeightAboveCar = 96;

    public SceneObject eventSmall = null!;
    public SceneObject freeCarSmall = null!;
    public SceneObject freeCarBigSimplified = null!;
    public SceneObject joinEventOn = null!;
    public SceneObject joinEventOff = null!;
    public OnScreenKeyboardField nameField = null!;
    public SceneObject progressBar = null!;
    public TextRenderer currRacesCntLabel = null!;
    public TextRenderer refRacesCntLabel = null!;

    /// <summary>The bar's x scale when it is full.</summary>
    private float? raceProgressBarRefX;

    public void InitRaceProgressBar()
    {
        var races = Math.Min(RacesCountGoal, RaceManager.Instance.TotalRacesCompleted);
        refRacesCntLabel.Text = StoredText.Of(RacesCountGoal);
        currRacesCntLabel.Text = StoredText.Of(races);
        SetProgressBarValue(races, RacesCountGoal);
    }

    public void SetProgressBarValue(int currVal, int refVal)
    {
        // The full scale is taken once, before the first change; reading it on each call would
        // shrink the bar further. With a full scale of 2, 4 of 10 races give 2 / 10 * 4 = 0.8, and
        // 14 races stay at 2. refVal must not be zero.
        raceProgressBarRefX ??= progressBar.LocalScale.X;
        progressBar.SetScaleX(raceProgressBarRefX.Value / refVal * Math.Min(refVal, currVal));
    }

    public void InitJoinButton()
    {
        var mayJoin = unlockedKeys >= KeyCount;
        joinEventOn.SetActive(mayJoin);
        joinEventOff.SetActive(!mayJoin);
        if (mayJoin)
            InitMoneyPromotion();
    }

    private void InitMoneyPromotion()
    {
        eventSmall.SetLocalPositionY(EventHeightAboveCar);
        freeCarSmall.SetActive(true);
    }

    private void InitEvent()
    {
        nameField.SetText(InitialMessage);
        eventSmall.SetActive(false);
        freeCarBigSimplified.SetActive(true);
    }
}
