/*
 * Keeps one shared registry, spawned from a template that carries the pictures. Reading Instance
 * calls Create when there is no live one, and Create clears the old registry before it spawns and
 * stores the new one. Lookups by tier, upgrade and currency go through At, which fills gaps with
 * errorSprite.
 */
namespace Vantor.Game.Menu;

/// <summary>The registry of the menu's pictures: those that its template sets, and those found by a naming rule.</summary>
public sealed partial class MenuSprites : Component
{
    public const string TemplatePath = "MenuSprites";

    private static MenuSprites? instance;

    public Sprite errorSprite = null!;
    public Sprite arrowUp = null!;
    public Sprite arrowDown = null!;
    public Sprite[] upgradeIcons = [];
    public Sprite distanceQuarter = null!;
    public Sprite distanceHalf = null!;
    public Sprite[] difficultySprites = [];
    public Sprite[] currencySprites = [];
    public Sprite[] tierLoaderBackgrounds = [];
    public Sprite[] tierIcons = [];
    public Sprite[] tierMasterIcons = [];

    /// <summary>Four bosses for each tier, tier by tier.</summary>
    public Sprite[] bossTier = [];
    public Sprite[] tierPins = [];
    public Sprite? Car7;
    public Sprite? Car10;
    public Sprite? Car30;
    public Sprite? Car46;
    public Sprite? Car59;
    public GameConstantsSprite gameConstantsSprite = new();

    /// <summary>
    /// The values index currencySprites, so their order must match the array's: CashBig is 1 and
    /// takes the second sprite.
    /// </summary>
    public enum CurrencySpriteType
    {
        CashSmall,
        CashBig,
        PremiumWhiteMedium,
        PremiumOrangeSmall,
        PremiumOrangeMedium,
        PremiumOrangeBig,
    }

    /// <summary>Made at first use, and again after <see cref="CleanUp"/>.</summary>
    public static MenuSprites Instance => instance.OrNull() ?? Create();

    public static string GetTag() => "[MenuSprites] ";

    public static MenuSprites Create()
    {
        CleanUp();
        return instance = CreationHelper.SpawnLocal<MenuSprites>(TemplatePath, PersistentAnchor.Get(), Vector3.Zero)!;
    }

    public static void CleanUp()
    {
        instance?.Owner.Destroy();
        // Dropping the reference makes the next read of Instance spawn a new registry.
        instance = null;
    }

    /// <summary>
    /// Tiers count from 1 and the array from 0: tier 1 takes index 0, and tier 0 gives -1, which At
    /// answers with errorSprite.
    /// </summary>
    public Sprite GetTierIcon(int tierNum) => At(tierIcons, tierNum - 1);

    public Sprite GetTierLoaderSprite(int tier) => At(tierLoaderBackgrounds, tier - 1);

    public Sprite GetUpgradeIcon(UpgradeType upgradeType) => At(upgradeIcons, (int)upgradeType);

    public Sprite GetCurrencySprite(CurrencySpriteType type) => At(currencySprites, (int)type);

    public Sprite GetDistanceSprite(RaceDistance distance) => distance == RaceDistance.Quarter ? distanceQuarter : distanceHalf;

    /// <summary>
    /// An undefined difficulty takes the first sprite. The array is indexed directly, so it needs
    /// an entry for each defined value.
    /// </summary>
    public Sprite GetDifficultySprite(RaceDifficulty difficulty) =>
        difficultySprites[Enum.IsDefined(difficulty) ? (int)difficulty : 0];

    /// <summary>
    /// Covers both an index outside the array and an empty slot within it.
    /// </summary>
    private Sprite At(Sprite[] sprites, int index) => sprites.ElementAtOrDefault(index) ?? errorSprite;
}
