/*
 * Passes a press to its RankChooser as the rank's number, but only while enabled; buttonEnabled
 * starts as false, so presses do nothing until SetEnabled(true) has been called.
 */
namespace Vantor.Game.Career;

/// <summary>The button of one street-race rank.</summary>
public sealed class RankChooseItem : Component
{
    public RankChooser control = null!;
    public ZoneRaceData.Rank rank;
    public SpriteRenderer pic = null!;

    private bool buttonEnabled;

    public void ButtonAction()
    {
        if (buttonEnabled)
        {
            control.RankPicked((int)rank);
        }
    }

    public void SetEnabled(bool enabled)
    {
        buttonEnabled = enabled;
        pic.Alpha = enabled ? 1 : 0.3f;
    }

    public void Set(Sprite sprite) => pic.Sprite = sprite;
}
