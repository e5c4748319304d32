namespace Vantor.Content.Career;

/// <summary>Puts the player's car on the showcase for as long as the hub is on display.</summary>
internal sealed class HubCar(MenuControl menu) : Component
{
    private PlayerCar? shownCar;

    protected override void OnEnable()
    {
        menu.mainShowcase.SetActive(Owner.Name, true);
        menu.mainShowcase.SetForCustomize();
        ShowCar();
    }

    protected override void OnUpdate()
    {
        // A gift can hand over a new car while the hub is showing.
        if (CarManager.Instance.CurrentPlayerCar != shownCar)
        {
            ShowCar();
            InfoBar.instance?.ResetCar();
        }
    }

    protected override void OnDisable() => menu.mainShowcase.SetActive(Owner.Name, false);

    private void ShowCar()
    {
        shownCar = CarManager.Instance.CurrentPlayerCar;
        menu.mainShowcase.ShowCurrentPlayerCar();
    }
}
