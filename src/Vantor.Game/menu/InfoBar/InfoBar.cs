namespace Vantor.Game.Menu;

/// <summary>The strip along the top of the menu: back button, car, level, fuel, balances and shop button.</summary>
public sealed class InfoBar : Component
{
    public CarInfoDisplay carDisplay = null!;
    public FundsDisplay fundsDisplay = null!;
    public LevelDisplay levelDisplay = null!;
    public FuelDisplay fuelDisplay = null!;
    public SceneObject backButton = null!;

    private bool tutorialBackButtonUsed;

    public static InfoBar? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Counts everything but the car to its new value.</summary>
    public void Refresh()
    {
        fundsDisplay.Refresh();
        levelDisplay.SetLevel(PlayerData.Level, PlayerData.LevelProgress);
        RefreshFuel();
    }

    public void RefreshImmediate()
    {
        ResetCar();
        fundsDisplay.RefreshImmediate();
        levelDisplay.SetLevelImmediate(PlayerData.Level, PlayerData.LevelProgress);
        RefreshFuel();
    }

    public void Toggle(bool enable) => Owner.SetActive(enable);

    /// <summary>The bar has no animation of its own: <paramref name="animated"/> changes nothing.</summary>
    public void Toggle(bool enable, bool animated) => Toggle(enable);

    public void ToggleBackButton(bool enable) => backButton.SetActive(enable);

    public void SetBackButtonActionName(string name) => backButton.Require<MenuButton>().actionName = name;

    /// <summary>The name by which the tutorial allows the back button, and the back key with it.</summary>
    public string BackButtonActionName => backButton.Require<MenuButton>().actionName;

    public void SetCar(CarData car) => carDisplay.SetCar(car);

    public void ResetCar() => carDisplay.SetCurrentPlayerCar();

    public void InfoBarBackAction() => BackAction();

    public void BackAction()
    {
        if (TutorialManager.Instance.Step == TutorialStep.ZoneRace && !tutorialBackButtonUsed)
        {
            AnalyticsManager.back_to_menu_tutorial();
            tutorialBackButtonUsed = true;
        }

        MenuControl.Current.GoBack();
    }

    public void ShopAction() => MenuControl.Current.ShowShop();

    protected override void OnCreate()
    {
        RefreshImmediate();
        instance = this;
        PlayerData.ChangedEvent += Refresh;
    }

    protected override void OnDestroy() => PlayerData.ChangedEvent -= Refresh;

    private void RefreshFuel()
    {
        if (PlayerData.UnlimitedFuel)
        {
            fuelDisplay.SetUnlimited();
        }
        else
        {
            fuelDisplay.SetFuel(PlayerData.Fuel, PlayerData.MaxFuel);
        }
    }
}
