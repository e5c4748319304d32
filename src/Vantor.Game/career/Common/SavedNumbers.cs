using System.Globalization;

namespace Vantor.Game.Career;

/// <summary>The values of the save that analytics events carry as numbers.</summary>
internal static class SavedNumbers
{
    public static int CurrentCarId => Read("CurrentPlayerCar");

    public static int FuelVideosWatched => Read("Fuel_Ad_Count");

    private static int Read(string key) =>
        int.TryParse(SaveManager.Instance.GetString(key, "0"), CultureInfo.InvariantCulture, out int number) ? number : 0;
}
