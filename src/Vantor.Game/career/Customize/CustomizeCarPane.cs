/*
 * Switches the customising screen between its states, with the current car on the main showcase.
 * SetForState decides what is open: PaintDecals reloads the car into paintAndDecalsWindow, Plate
 * opens plateWindow, and the other states close the plate. Showing the pane starts it in
 * PaintDecals. PlateWindow hands control back through one of the GoBackFromPlate overloads, which
 * end in Main.
 */
namespace Vantor.Game.Career;

/// <summary>The screen on which the current car gets its paint, decal, body kit and number plate.</summary>
public sealed class CustomizeCarPane : Pane
{
    public SceneObject decalsBar = null!;
    public SceneObject noDecalsBar = null!;
    public CustomizeDecalsWindow paintAndDecalsWindow = null!;
    public PlateWindow plateWindow = null!;
    public State currentState;

    public enum State
    {
        Main,
        Customize,
        PaintDecals,
        Plate,
    }

    private static CarShowcase Showcase => MenuControl.Current.mainShowcase;

    /// <summary>
    /// Without a current car nothing counts as blocked.
    /// </summary>
    private static bool IsBlocked => CarManager.Instance.CurrentPlayerCarData?.blockCustomize ?? false;

    public override void Init()
    {
        base.Init();
        paintAndDecalsWindow.Init();
        showDecalBar();
    }

    public override void WillShow()
    {
        base.WillShow();
        Showcase.SetForCustomize();
        Showcase.ShowCurrentPlayerCar();
        Showcase.SetActive(Owner.Name, true);
        SetForState(State.PaintDecals);
        MenuAudio.instance?.SwitchToGarage();
        showDecalBar();
    }

    public override void WillHide()
    {
        base.WillHide();
        plateWindow.Toggle(false);
        // Decals and body kits are previewed on the showcase alone, so the car is shown afresh to
        // drop a look that was never put to use.
        Showcase.ShowCurrentPlayerCar();
        MenuAudio.instance?.SwitchFromGarage();
        TutorialManager.Instance.TutorialEventCompleted(TutorialEvent.CustomizeLeft);
    }

    public override void HideFinished()
    {
        base.HideFinished();
        // Left until the hide has finished, so that the showcase isn't switched off while the pane
        // is still leaving.
        Showcase.SetActive(Owner.Name, false);
    }

    public void showDecalBar()
    {
        noDecalsBar.SetActive(IsBlocked);
        decalsBar.SetActive(!IsBlocked);
    }

    public void SetForState(State state)
    {
        currentState = state;
        decalsBar.SetActive(state == State.PaintDecals && !IsBlocked);
        if (state == State.PaintDecals)
            paintAndDecalsWindow.LoadCurrentPlayerCar();

        if (state == State.Plate)
            plateWindow.OpenWithText(CarManager.Instance.CurrentPlayerCar?.customPlateText);
        else
            plateWindow.Toggle(false);
    }

    public void PaintDecalsAction() => SetForState(State.PaintDecals);

    public void ChoosePlateAction() => SetForState(State.Plate);

    public void GoBackFromPlate() => SetForState(State.Main);

    public void GoBackFromPlate(string text)
    {
        // PlateWindow picks this overload once the plate is paid for; the one without a text
        // leaves the car's plate alone.
        CarManager.Instance.CurrentPlayerCar?.SetCustomPlateText(text);
        SetForState(State.Main);
    }

    public void NextAction() => MenuControl.Current.ShowPane(PaneType.Map, true);
}
