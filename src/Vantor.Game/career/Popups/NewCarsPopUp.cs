namespace Vantor.Game.Career;

/// <summary>Announces the cars that were added to the catalogue: one or both, as the remote configuration says.</summary>
public sealed class NewCarsPopUp : Popup
{
    public const string RightCarId = "77";
    public const string LeftCarId = "78";

    private const int RightOnly = 1;
    private const int LeftOnly = 2;
    private const int Both = 3;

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
        int shown = Global.update_1_09_cars_show;
        if (shown is RightOnly or LeftOnly or Both)
        {
            SetUpSide(leftCar, leftName, LeftCarId, shown != RightOnly);
            SetUpSide(rightCar, rightName, RightCarId, shown != LeftOnly);
        }
    }

    private static void SetUpSide(SpriteRenderer picture, TextRenderer name, string carId, bool isShown)
    {
        picture.Owner.SetActive(isShown);
        name.Owner.SetActive(isShown);
        name.Text = CarManager.Instance.GetCar(carId)?.displayName ?? "";
    }
}
