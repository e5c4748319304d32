namespace Vantor.Content.Menu;

/// <summary>Fills the menu's picture registry.</summary>
internal static class MenuSpritesTemplate
{
    private const int Tiers = 5;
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

    private static GameConstantsSprite NamedPictures()
    {
        var pictures = new GameConstantsSprite();
        foreach (string character in (string[])[GameConstants.CharAgent, GameConstants.CharSeller, GameConstants.CharMechanic])
        {
            pictures.Add(character, Kit.Art("Sprites/Characters/" + character));
        }

        for (int tier = 1; tier <= Tiers; tier++)
        {
            pictures.Add($"boss_tier{tier}_{BossesPerTier}", Boss(tier, BossesPerTier));
        }

        return pictures;
    }

    private static Sprite Boss(int tier, int boss) => Kit.Art($"Sprites/Map/boss_tier{tier}_{boss}_big");

    private static Sprite? Car(string id) => Resources.Load<Sprite>("Sprites/Cars/car_" + id);

    private static Sprite[] Pictures(string prefix, params string[] names) => [.. names.Select(name => Kit.Art(prefix + name))];

    private static Sprite[] PerTier(Func<int, string> path) => [.. Enumerable.Range(1, Tiers).Select(path).Select(Kit.Art)];
}
