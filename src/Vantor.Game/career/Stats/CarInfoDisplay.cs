/*
 * Fills the tile from plain car data, which gives the base rating, or from a player's car, which
 * gives that car's own rating. Both ways end in Show, which also remembers the car so that SetCar
 * can skip a repeat.
 */
namespace Vantor.Game.Career;

/// <summary>A car's tile: its name, tier and rating.</summary>
public sealed class CarInfoDisplay : Component
{
    public TextRenderer carNameDisplay = null!;
    public SpriteRenderer tierPic = null!;
    public TextRenderer rankDisplay = null!;

    private CarData? currentCar;

    public void SetCar(CarData carData)
    {
        if (carData != currentCar)
        {
            Show(carData, carData.ratingBase);
        }
    }

    public void SetPlayerCar(PlayerCar playerCar) => Show(playerCar.Data, playerCar.GetRating());

    public void SetCurrentPlayerCar()
    {
        if (CarManager.Instance.CurrentPlayerCar is { } car)
        {
            SetPlayerCar(car);
            return;
        }

        carNameDisplay.Text = "";
        rankDisplay.Text = "";
        // Forgetting the car matters to SetCar: with the old one still remembered, setting that
        // same car again would be skipped and the texts would stay empty.
        currentCar = null;
    }

    public void PressedAction()
    {
        if (!GameSessionInfo.isViewingPromotion)
        {
            MenuControl.Current.ShowGarage();
        }
    }

    private void Show(CarData car, int rating)
    {
        carNameDisplay.Text = car.displayName;
        tierPic.Sprite = MenuSprites.Instance.GetTierIcon(car.tier);
        rankDisplay.Text = rating.AsPlainText();
        currentCar = car;
    }
}
