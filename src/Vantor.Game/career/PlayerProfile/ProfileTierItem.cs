namespace Vantor.Game.Career;

/// <summary>One tier's best time on the profile, and the car that set it.</summary>
public sealed class ProfileTierItem : Component
{
    private const string NoCar = "---";

    public TextRenderer? quarterTimeDisplay;

    /// <summary>Written only in a row that has no quarter-mile display.</summary>
    public TextRenderer? halfTimeDisplay;
    public TextRenderer carName = null!;

    public void SetTimes(string quarterTime, string halfTime, string? carID)
    {
        (quarterTimeDisplay ?? halfTimeDisplay)?.Text = quarterTimeDisplay is null ? halfTime : quarterTime;
        carName.Text = string.IsNullOrEmpty(carID) ? NoCar : CarManager.Instance.GetCar(carID)?.displayName ?? NoCar;
    }
}
