namespace Vantor.Game.Career;

/// <summary>Lets the player type a number plate and buy it for Gold.</summary>
public sealed class PlateWindow : Component
{
    public CustomizeCarPane control = null!;
    public string plateText = "";
    public TextRenderer plateTextDisplay = null!;
    public SceneObject confirmationWindow = null!;

    private TextEntry? tsk;
    private string? displayed;

    /// <summary>A plate carried from before holds only what the plate paints, as if it were typed now.</summary>
    public void OpenWithText(string? text)
    {
        plateText = PlateLettering.Typed(text ?? "", plateTextDisplay.Font);
        displayed = null;
        Toggle(true);
    }

    public void Toggle(bool enable)
    {
        Owner.SetActive(enable);
        ToggleKeyboard(enable);
    }

    public void ToggleKeyboard(bool enable)
    {
        tsk?.Close();
        tsk = enable ? TextEntry.Open(plateText) : null;
        if (!enable)
            return;

        confirmationWindow.SetActive(false);
        TrimInputAndDisplay();
    }

    public void TrimInputAndDisplay()
    {
        if (tsk != null && tsk.Text != plateText)
        {
            // What the plate can't paint is refused as it is typed, and takes none of its room.
            tsk.Text = PlateLettering.Typed(tsk.Text, plateTextDisplay.Font);
            plateText = tsk.Text;
        }

        // The letters that the car will paint, its registration when they are none.
        if (!ReferenceEquals(plateText, displayed))
        {
            displayed = plateText;
            plateTextDisplay.Text = PlateLettering.Shown(CarManager.Instance.CurrentPlayerCar, plateText, plateTextDisplay.Font);
        }
    }

    public void PlateTextInputFinished()
    {
        TrimInputAndDisplay();
        ToggleKeyboard(false);
        confirmationWindow.SetActive(true);
    }

    public void InputAction()
    {
        if (tsk == null)
            ToggleKeyboard(true);
    }

    public void ConfirmAction() => PlateTextInputFinished();

    public void BackAction() => Toggle(false);

    /// <summary>The plate that the car carries already, unchanged, is handed back free of charge.</summary>
    public void BuyAction()
    {
        Goods plate = Goods.Plate(CarManager.Instance.CurrentPlayerCar, plateText, plateTextDisplay.Font);
        if (plate.GivesNothing)
            control.GoBackFromPlate();
        else if (PlayerData.TrySpendingCurrency(CurrencyType.Premium, GameData.instance.customPlateCost, plate))
            control.GoBackFromPlate(plateText);
        else
            PopupManager.CreateInsufficientFundsPopup(CurrencyType.Premium);
    }

    public void CloseAction() => control.GoBackFromPlate();

    protected override void OnUpdate()
    {
        if (tsk == null)
            return;

        TrimInputAndDisplay();
        if (!tsk.IsActive || tsk.Status == TextEntryStatus.Cancelled)
            ToggleKeyboard(false);
        else if (tsk.Status == TextEntryStatus.Done)
            PlateTextInputFinished();
    }

    protected override void OnDisable() => ToggleKeyboard(false);
}
