namespace Vantor.Content.LiveOps;

/// <summary>The pictures of what the live features give away or sell.</summary>
internal static class RewardArt
{
    public const string Cash = "Sprites/Currency/cash";
    public const string Gold = "Sprites/Currency/gold";
    public const string UnlimitedFuel = "Sprites/Shop/fuel_unlimited";
    public const string Boost = "Sprites/Rewards/boost";
    public const string Decal = "Sprites/Rewards/decal";
    public const string Gift = "Sprites/Rewards/gift";
    public const string Key = "Sprites/Rewards/key";
    public const string CoveredCar = "Sprites/Rewards/covered_car";

    /// <param name="size">From 1 to 6.</param>
    public static string CashPile(int size) => $"Sprites/Shop/silver_{size}";

    /// <param name="size">From 1 to 6.</param>
    public static string GoldPile(int size) => $"Sprites/Shop/gold_{size}";

    public static string Car(string carId) => $"Sprites/Cars/car_{carId}";

    /// <summary>A pool of light behind a prize.</summary>
    public static void Spotlight(SceneObject parent, Box box, Color color) =>
        Kit.Fill(parent, box, Shape.Glow, color.WithAlpha(0.45f));
}
