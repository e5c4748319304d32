namespace Vantor.Tools.Import;

/// <summary>
/// What the game data must hold for the career to be played through as its designers meant: races that a tank pays for,
/// cars in every tier, products of the kind that each pack and button buys, and every picture, material and text that a
/// record names. The import refuses sheets that break one before it writes anything, and the content audit holds the
/// shipped data to the same rules.
/// </summary>
public static partial class ContentRules
{
    /// <summary>Every problem of the data, in the order of the areas of the game.</summary>
    public static List<ContentProblem> Of(GameData data)
    {
        if (HasWholeContent)
            ReadTexts();

        return
        [
            .. Fuel(data),
            .. TutorialFuel(data),
            .. NamedCars(data),
            .. TierCars(data),
            .. Ratings(data),
            .. Stages(data),
            .. Difficulty(data),
            .. Products(data),
            .. Offers(data),
            .. StarterPacks(data),
            .. Goods(data),
            .. CalendarDays(data),
            .. LookedUp.SelectMany(lookup => lookup.Missing(data)),
        ];
    }

    private static (string, string)[] By(string column, string value) => [(column, value)];

    private static (string, string)[] By(string column, int value) =>
        [(column, value.ToString(System.Globalization.CultureInfo.InvariantCulture))];
}
