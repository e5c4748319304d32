namespace Vantor.Content.Career;

/// <summary>Puts the player's car on the showcase for as long as the hub is on display.</summary>
internal sealed class HubCar(MenuControl menu) : Component
{
    protected override void OnEnable()
    {
        menu.mainShowcase.SetActive(Owner.Name, true);
        menu.mainShowcase.SetForCustomize();
        menu.mainShowcase.ShowCurrentPlayerCar();
    }

    protected override void OnDisable() => menu.mainShowcase.SetActive(Owner.Name, false);
}
