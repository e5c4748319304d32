using System.Globalization;
using Vantor.Content.Menu;
using Vantor.Content.Racing;

namespace Vantor.Tools.Import;

public static partial class ContentRules
{
    /// <summary>The folders of the content that the looked-up things come from, beside the sheets.</summary>
    private static readonly string[] LookedUpFolders = ["art", "cars", "languages"];

    /// <summary>
    /// Whether the content folder has the pictures, models and texts, as well as the sheets; a copy of the sheets alone leaves
    /// what they name unchecked.
    /// </summary>
    public static bool HasWholeContent => LookedUpFolders.All(folder => Directory.Exists(Path.Join(App.ContentFolder, folder)));

    /// <summary>Every column whose cells the game looks a picture, a material or a text up by.</summary>
    public static readonly IReadOnlyList<ContentLookup> LookedUp =
    [
        new("colors", "mat_name", "paint material", data => data.carColors.Select(paint => Named("mat_name", paint.materialName)),
            name => CarColor.Instance.GetColor(name) is not null, "a car in that paint would be drawn without it"),
        new("decals", "texture_name", "decal picture",
            data => data.decals.Where(decal => decal.id != DecalData.NoneId).Select(decal => (decal.textureName, By("id", decal.id))),
            name => name != "" && Resources.Has<Texture>("Decals/" + name),
            "a decal sold with it would draw nothing on the car"),
        new("decals", "icon_name", "decal icon", data => data.decals.Select(decal => Named("icon_name", decal.iconName)),
            name => Resources.Has<Sprite>($"{MenuSprites.DecalSheet}/{name}"),
            "the paint shop would show the decal without its icon"),
        Text("upgrades", "desc_id", data => data.cars.SelectMany(car => car.upgradeGroupsRaw)
            .SelectMany(group => group.upgrades).OfType<Upgrade>().Select(stage => stage.description), "the upgrade's description"),
        Text("shop_iap", "title_id", data => data.shopData.items.Select(item => item.titleId), "the pack's title"),
        Text("boss", "text_start", data => Bosses(data).Select(boss => boss.entryTextId), "the boss's words before the race"),
        Text("boss", "text_win", data => Bosses(data).Select(boss => boss.winTextId), "the boss's words after a win"),
        Text("boss", "text_lose", data => Bosses(data).Select(boss => boss.loseTextId), "the boss's words after a loss"),
        new("boss", "boss_pic", "picture", data => Bosses(data).Select(boss => Named("boss_pic", boss.picIdOverride)),
            name => MenuSprites.GetBigCharacterGameObject(name) is not null && MenuSprites.GetMapGameObject(name) is not null,
            "the boss would face the player, or stand on the map, without a picture"),
        new("mapinfo", "pic_id", "picture",
            // The boss's pin shows the picture of the boss to race, which the boss's own row names.
            data => data.raceTiers.SelectMany(tier => tier.Groups)
                .Select(group => Named("pic_id", group is BossRaceGroup bosses ? bosses.mapPicId : group.MapPicId))
                .Concat(data.raceTiers.Select(tier => tier.influenceRaceGroup)
                    .Select(ladder => (ladder.FinishedMapPicId, By("pic_id", ladder.mapPicId)))),
            name => MenuSprites.GetMapGameObject(name) is not null, "the map would show no picture on the races' pin"),
        new("starter_packs", "car_id", "picture of a pack's car",
            data => data.shopData.starterPacks.Where(pack => pack.HasCar()).Select(pack => (pack.carId, By("id", pack.id))),
            StarterPackWindowItem.HasPicture, "the pack's window would show the car without its picture"),
        new("animations_jumps", "id_animation", "landing",
            data => data.animRamp.Select(row => Named("id_animation", row.id_animation.ToString(CultureInfo.InvariantCulture))),
            name => int.TryParse(name, CultureInfo.InvariantCulture, out var id) && LandingAnimations.Has(id),
            "a car that came down with it would fail to play its landing, and bounce not at all"),
        new("starter_packs", "soft_pic_id", "picture",
            data => data.shopData.starterPacks.Where(pack => pack.HasCurrency1()).Select(pack => (pack.currency1!.picId, By("id", pack.id))),
            name => MenuSprites.GetIAPGameObject(name) is not null, "the pack's window would show no picture for its cash"),
        new("starter_packs", "hard_pic_id", "picture",
            data => data.shopData.starterPacks.Where(pack => pack.HasCurrency2()).Select(pack => (pack.currency2!.picId, By("id", pack.id))),
            name => MenuSprites.GetIAPGameObject(name) is not null, "the pack's window would show no picture for its gold"),
    ];

    private static IEnumerable<BossRaceData> Bosses(GameData data) =>
        data.raceTiers.SelectMany(tier => tier.bossRaceGroup.races).Where(boss => boss.opponent?.carParams is not null);

    private static (string, (string, string)[]) Named(string column, string name) => (name, By(column, name));

    /// <summary>
    /// The ids of the texts of the language that the game always offers, read once a run from the content's sheets as the game
    /// reads them, without the fonts that the game's own start of its texts loads.
    /// </summary>
    private static HashSet<string> textIds = [];

    private static void ReadTexts() => textIds = [.. LanguageSheets.ReadFolder(Path.Join(App.ContentFolder, "languages"))
        .TextsOf(LocalizationManager.DefaultLangId).Select(text => text.id)];

    private static ContentLookup Text(string sheet, string column, Func<GameData, IEnumerable<string>> ids, string what) =>
        new(sheet, column, "text", data => ids(data).Select(id => Named(column, id)), id => textIds.Contains(id),
            $"the game would show the id in place of {what}");
}
