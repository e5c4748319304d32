/*
 * Builds the one MenuSprites component that holds the menu's pictures, turning short names and
 * tier numbers into resource paths. Small helpers make single pictures or whole arrays, whose
 * order is the order of the names or numbers passed in.
 */
namespace Vantor.Content.Menu;

/// <summary>Fills the menu's picture registry.</summary>
internal static class MenuSpritesTemplate
{
    /// <summary>
    /// Tiers count from 1, and this drives the arrays only. NamedPictures lists its five tiers by
    /// hand, so a change here needs one there.
    /// </summary>
    private const int Tiers = 5;
    /// <summary>
    /// Also the number of each tier's last boss, which NamedPictures picks. In the flat bossTier
    /// array, boss b of tier t is at (t - 1) * 4 + b - 1, so boss 3 of tier 2 is at index 6.
    /// </summary>
    private const int BossesPerTier = 4;

    public static void Build(SceneObject root) => root.Add(new MenuSprites
    {
        errorSprite = Kit.Art("Sprites/error"),
        arrowUp = Kit.Art("Sprites/arrow_up"),
        arrowDown = Kit.Art("Sprites/arrow_down"),
        upgradeIcons = Pictures("Icons/", "engine", "turbo", "intake", "nitro", "body", "tires", "gearbox"),
        distanceQuarter = Kit.Art("Sprites/Race/distance_quarter"),
        distanceHalf = Kit.Art("Sprites/Race/distance_half"),
        difficultySprites = Pictures("Sprites/Race/difficulty_", "0", "1", "2", "3"),
        currencySprites = Pictures("Sprites/Currency/", "cash_small", "cash_big", "gold_white", "gold_small", "gold", "gold_big"),
        tierLoaderBackgrounds = PerTier(tier => $"Sprites/Map/district_{tier}"),
        tierIcons = PerTier(tier => $"Sprites/Tiers/icon_{tier}"),
        tierMasterIcons = PerTier(tier => $"Sprites/Map/master_{tier}_small"),
        tierPins = PerTier(tier => $"Sprites/Map/pin_{tier}"),
        bossTier = [.. Enumerable.Range(1, Tiers).SelectMany(_ => Enumerable.Range(1, BossesPerTier), Boss)],
        Car7 = Car("7"),
        Car10 = Car("10"),
        Car30 = Car("30"),
        Car46 = Car("46"),
        Car59 = Car("59"),
        gameConstantsSprite = NamedPictures(),
    });

    private static GameConstantsSprite NamedPictures() => new()
    {
        CharMechanic = Character(GameConstants.CharMechanic),
        CharAgent = Character(GameConstants.CharAgent),
        CharSeller = Character(GameConstants.CharSeller),
        boss_tier1_4 = Boss(1, BossesPerTier),
        boss_tier2_4 = Boss(2, BossesPerTier),
        boss_tier3_4 = Boss(3, BossesPerTier),
        boss_tier4_4 = Boss(4, BossesPerTier),
        boss_tier5_4 = Boss(5, BossesPerTier),
    };

    private static Sprite Character(string name) => Kit.Art("Sprites/Characters/" + name);

    private static Sprite Boss(int tier, int boss) => Kit.Art($"Sprites/Map/boss_tier{tier}_{boss}_big");

    /// <summary>
    /// Loaded straight from Resources, not through Kit.Art, so the result may be null.
    /// </summary>
    private static Sprite? Car(string id) => Resources.Load<Sprite>("Sprites/Cars/car_" + id);

    private static Sprite[] Pictures(string prefix, params string[] names) => [.. names.Select(name => Kit.Art(prefix + name))];

    /// <summary>
    /// Index 0 holds tier 1, so a reader has to subtract one from the tier.
    /// </summary>
    private static Sprite[] PerTier(Func<int, string> path) => [.. Enumerable.Range(1, Tiers).Select(path).Select(Kit.Art)];
}
