namespace Vantor.Game.Career;

/// <summary>Announces the cars that were added to the catalogue: one or both, those that the dealer shows.</summary>
public sealed class NewCarsPopUp : Popup
{
    public const string RightCarId = "77";
    public const string LeftCarId = "78";

    private const int BothShown = 3;

    public SpriteRenderer leftCar = null!;
    public SpriteRenderer rightCar = null!;
    public TextRenderer leftName = null!;
    public TextRenderer rightName = null!;
    public SceneObject backButton = null!;

    public void SetUpBackButton()
    {
        backButton.SetActive(true);
        closeableViaButton = true;
    }

    public void SetUp()
    {
        SetUpBackButton();

        // Only the settings that announce cars lay them out; the dealer hides the rest.
        if (Global.update_1_09_cars_show is >= 1 and <= BothShown)
        {
            SetUpSide(leftCar, leftName, LeftCarId);
            SetUpSide(rightCar, rightName, RightCarId);
        }
    }

    /// <summary>Shows a car only where the dealer does.</summary>
    private static void SetUpSide(SpriteRenderer picture, TextRenderer name, string carId)
    {
        bool isShown = !CarManager.IsHiddenCar(carId);
        picture.Owner.SetActive(isShown);
        name.Owner.SetActive(isShown);
        name.Text = CarManager.Instance.GetCar(carId)?.displayName ?? "";
    }
}
