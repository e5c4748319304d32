using System.Globalization;

namespace Vantor.Game.Menu;

/// <summary>The fuel gauge of the info bar, which is also the way to the pump.</summary>
public sealed class FuelDisplay : Component
{
    private const int ReserveUnits = 2;
    private const int WarningUnits = 3;
    private const float StepSeconds = 0.2f;
    private const float BackgroundDrop = -50;
    private const float BodyDrop = -25;
    private const float SwellDelaySeconds = 0.3f;
    private const float SwollenScale = 1.1f;

    public ColoredBar? bar;
    public TextRenderer countDisplay = null!;
    public SceneObject noFuelMark = null!;
    public SceneObject infinityPic = null!;
    public SceneObject bg = null!;
    public SceneObject main = null!;
    public Color noninfColor;
    public Color infColor;

    /// <summary>A burst of sparks for when the spent fuel leaves the gauge.</summary>
    public ClipPlayer? particles;

    public void SetFuel(int currentFuel, int maxFuel)
    {
        if (bar is null)
        {
            return;
        }

        float share = (float)currentFuel / maxFuel;
        bool isOnReserve = currentFuel <= ReserveUnits;
        bar.Set(isOnReserve ? 0 : share, 0, isOnReserve ? share : 0);
        countDisplay.Text = currentFuel.ToString(CultureInfo.InvariantCulture);
        Show(isUnlimited: false, warns: currentFuel <= WarningUnits);
    }

    public void SetUnlimited()
    {
        bar?.Set(1);
        Show(isUnlimited: true, warns: false);
    }

    /// <summary>Drops the gauge out of the bar as a race starts, and only then shows the fuel as spent.</summary>
    public void AnimateForFuelLoss()
    {
        bg.TweenLocalY(BackgroundDrop, StepSeconds);
        main.TweenLocalY(BodyDrop, StepSeconds).Delayed(StepSeconds).OnComplete(AnimationRefreshVal);
        main.TweenScale(SwollenScale, StepSeconds).Delayed(SwellDelaySeconds);
    }

    public void AnimationRefreshVal()
    {
        PlayerData.Refresh();
        MenuAudio.instance?.PlayGratification();
        particles?.Play();
    }

    public void PressedAction()
    {
        if (!GameSessionInfo.isViewingPromotion && !PlayerData.UnlimitedFuel)
        {
            MenuControl.Current.ShowMechanic(MechanicPane.Mode.Fuel);
        }
    }

    private void Show(bool isUnlimited, bool warns)
    {
        bar?.mainBar.Get<SpriteRenderer>()?.Color = isUnlimited ? infColor : noninfColor;
        countDisplay.Owner.SetActive(!isUnlimited);
        infinityPic.SetActive(isUnlimited);
        noFuelMark.SetActive(warns);
    }
}
