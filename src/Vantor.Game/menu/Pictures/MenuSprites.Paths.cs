/*
 * Turns ids, tiers and upgrade stages into resource paths and loads what is registered there.
 * Sprite paths go through GetSprite, which replaces a miss with the registry's errorSprite, while
 * template paths go through GetGameObject, which leaves a miss null for the caller to handle. The
 * private name helpers give a sprite and its template the same file name.
 */
namespace Vantor.Game.Menu;

public sealed partial class MenuSprites
{
    /// <summary>A sheet is registered as an array of sprites, or is a folder of them.</summary>
    public const string DecalSheet = "Sprites/bosses_spritesheet";
    public const string CharacterNameSheet = "Sprites/spritesheet_name_boss";

    /// <summary>
    /// A miss reads Instance, which spawns the registry if there is none yet, so even this static
    /// lookup can create an object.
    /// </summary>
    public static Sprite GetSprite(string path) => Resources.Load<Sprite>(path) ?? Instance.errorSprite;

    public static Template? GetGameObject(string path) => Resources.Load<Template>(path);

    public static Sprite GetTierSprite(int tierNum) => GetSprite($"Sprites/Tiers/tier_{tierNum}");

    public static Sprite GetTierSprite(string id) => GetSprite($"Sprites/Tiers/tier_{id}");

    public static Sprite GetManufacturerSprite(string id) => GetSprite($"Sprites/Manufacturers/{id}");

    public static Sprite GetUpgradeSprite(UpgradeType upgrade, int stage) =>
        GetSprite($"Sprites/Upgrades/{PictureName(upgrade)}{stage}");

    public static Template? GetUpgradeGameObject(UpgradeType upgrade, int stage) =>
        GetGameObject($"Sprites/Upgrades/Prefabs/{PictureName(upgrade)}{stage}");

    /// <summary>Null for a name that no decal has.</summary>
    public static Sprite? GetDecalIcon(string? iconName) =>
        string.IsNullOrEmpty(iconName) ? Instance.errorSprite : Resources.Load<Sprite>($"{DecalSheet}/{iconName}");

    public static Sprite GetNewCarSprite(string? id) => Instance.gameConstantsSprite.GetSprite(id);

    public static Sprite GetBigCharacterSprite(string? id) => Instance.gameConstantsSprite.GetSprite(id);

    public static Template? GetBigCharacterGameObject(string? id) =>
        string.IsNullOrEmpty(id) ? null : GetGameObject($"Sprites/Map/Prefabs/{id}_big");

    /// <summary>
    /// Finds the first sprite in the sheet whose name starts with the id, so the sheet's order
    /// decides when one id is a prefix of another.
    /// </summary>
    public static Sprite GetCharacterNameSprite(string? id)
    {
        // An empty id must yield an empty sheet: each name starts with an empty string, and a null
        // one would throw in StartsWith.
        Sprite[] sheet = string.IsNullOrEmpty(id) ? [] : Resources.Load<Sprite[]>(CharacterNameSheet) ?? [];
        return sheet.FirstOrDefault(sprite => sprite.Name.StartsWith(id!, StringComparison.Ordinal)) ?? Instance.errorSprite;
    }

    public static Sprite GetIAPSprite(string id) => GetSprite($"Sprites/Shop/{ShopName(id)}");

    public static Template? GetIAPGameObject(string id) => GetGameObject($"Sprites/Shop/Prefabs/{ShopName(id)}");

    /// <summary>
    /// Null means no id was given; an id without a picture still gets errorSprite.
    /// </summary>
    public Sprite? GetMapSprite(string? id) => string.IsNullOrEmpty(id) ? null : GetSprite($"Sprites/Map/{MapName(id)}");

    public static Template? GetMapGameObject(string? id) =>
        string.IsNullOrEmpty(id) ? null : GetGameObject($"Sprites/Map/Prefabs/{MapName(id)}");

    /// <summary>The same placeholder for every car; real pictures come from the preview generator.</summary>
    public Sprite GetCarSprite(string id) => GetSprite("Sprites/Placeholders/car_placeholder");

    /// <summary>
    /// Shop ids say cash where the files say silver: "cash_1" loads "silver_1".
    /// </summary>
    private static string ShopName(string id) => id.Replace("cash", "silver");

    /// <summary>
    /// The test is case-sensitive and matches anywhere in the id: "tier1boss" becomes
    /// "tier1boss_big", while "daily" becomes "daily_small".
    /// </summary>
    private static string MapName(string id) => id + (id.Contains("boss") || id.Contains("rivalrace") ? "_big" : "_small");

    /// <summary>
    /// The stage number follows the prefix directly, so Intake at stage 2 loads "exhaust_2".
    /// </summary>
    private static string PictureName(UpgradeType upgrade) => upgrade switch
    {
        UpgradeType.Engine => "engine_",
        UpgradeType.Turbo => "turbo_",
        UpgradeType.Intake => "exhaust_",
        UpgradeType.Nitro => "nitro_",
        UpgradeType.Body => "body_",
        UpgradeType.Tires => "tires_",
        UpgradeType.Gearbox => "gearbox_",
        _ => "",
    };
}
