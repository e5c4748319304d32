using System.Text.RegularExpressions;
using Vantor.Tools.Import;
using static Vantor.Tests.ImportRulesTests;

namespace Vantor.Tests;

/// <summary>
/// Sheets that a designer could write, each cell of which reads well, and that together would stop the career, sell what
/// nobody can see or offer what is never offered; and a few that look as odd and are what was meant. A refusal names its
/// sheet, row and column, says what the game would do, and leaves the documents as they were.
/// </summary>
public sealed class ContentRulesBreakTests
{
    private static readonly string[] Documents = ["XML/Stats/gamedata.xml", "MockReplays.xml"];

    public static TheoryData<string> Names => [.. Cases.Select(spoil => spoil.Name)];

    private static readonly Case[] Cases =
    [
        new("the shipped sheets", [], null),

        // Fuel: every player starts with the plain tank, and the tutorial offers no refill.
        new("a race at exactly the plain tank", [Cell("ladderraces", ("id", "ladder_2_1"), "fuel", "10")], null),
        new("the tutorial's race dearer than the plain tank", [Cell("zone", ("id", "zone_1_1"), "fuel", "11")],
            new("zone", "fuel", ("id", "zone_1_1"), "only a player who bought the extension")),
        new("a boss race dearer than any tank", [Cell("boss", ("id", "boss_3_9"), "fuel", "16")],
            new("boss", "fuel", ("id", "boss_3_9"), "could never start")),
        new("a zone race of the second rank dearer than the plain tank", [Cell("zone", ("id", "zone_2_2"), "fuel", "11")],
            new("zone", "fuel", ("id", "zone_2_2"), "only a player who bought the extension")),
        new("a daily race dearer than the plain tank", [Cell("daily", ("id", "daily_3"), "fuel", "12")],
            new("daily", "fuel", ("id", "daily_3"), "only a player who bought the extension")),
        new("tutorial races each within the tank but dearer together", [Cell("ladderraces", ("id", "ladder_1_2"), "fuel", "3")],
            new("ladderraces", "fuel", ("id", "ladder_1_2"), "open in the tutorial, which would need 13 fuel in all, more than the 10 of the plain tank: a new player would run dry")),
        new("tutorial races that together fill the tank exactly", [Cell("ladderraces", ("id", "ladder_1_2"), "fuel", "2")], null),

        // Cars.
        new("every tier-3 car sold for gold alone", [("cars", text => EachRow(text, "cars", (row, cells) => row["tier"] == "3"
                ? Set(Set(cells, text, "price_cash", ""), text, "price_gold", "100")
                : cells))],
            new("cars", "tier", null, "tier 3 has no car that the dealer sells for cash")),
        new("tier 2's boss car a car of tier 3", [Cell("shop_iap", ("shop_item_id", "boss_car_2"), "extra", "car_5")],
            new("shop_iap", "extra", ("shop_item_id", "boss_car_2"), "no car of tier 2")),

        // The store's products.
        new("an offer that is a special car's product", [Cell("special_iap", ("id", "offer_2_cash"), "id", "special_car_77")],
            new("special_iap", "id", ("id", "offer_2_cash"), "of kind SPECIAL CAR .*buying it would grant")),
        new("a starter pack that is a pack of cash", [Cell("starter_packs", ("id", "starterpack_6"), "id", "cash_3")],
            new("starter_packs", "id", ("id", "starterpack_6"), "of kind CASH or GOLD .*buying it would grant")),
        new("the tank's extension sold as an offer", [Cell("shop_iap", ("shop_item_id", "ext_fuel"), "shop_item_type", "SPECIAL IAP")],
            new("shop_iap", "shop_item_id", ("shop_item_id", "ext_fuel"), "not among the FUEL products: the button .* do nothing")),
        new("a store id that another has with a blank after it",
            [Cell("shop_iap", ("shop_item_id", "unlimited_fuel"), "iap_sku", "vantor.ext_fuel ")],
            new("shop_iap", "iap_sku", ("shop_item_id", "unlimited_fuel"), "")),
        new("store ids that differ only in case", [Cell("shop_iap", ("shop_item_id", "unlimited_fuel"), "iap_sku", "vantor.Ext_fuel")], null),

        // Offers and starter packs that the shop would never show.
        new("an offer's tiers written with one twice", [Cell("special_iap", ("id", "offer_2"), "tiers", "1;2;2")],
            new("special_iap", "tiers", ("id", "offer_2"), "names 2 twice")),
        new("two starter packs of one player's conditions",
            [Cell("starter_packs", ("id", "starterpack_14"), "player_has_unlim_fuel", "0")],
            new("starter_packs", "id", ("id", "starterpack_14"), "never offered: the earlier pack starterpack_13")),
        new("a starter pack of tier 0 that no player is offered", [Cell("starter_packs", ("id", "starterpack_5"), "player_tier", "0")],
            new("starter_packs", "player_tier", ("id", "starterpack_5"), "never offered")),
        new("a starter pack for players who spent less than nothing",
            [Cell("starter_packs", ("id", "starterpack_5"), "needs_cash_spent_amount", "0")],
            new("starter_packs", "needs_cash_spent_amount", ("id", "starterpack_5"), "never offered")),
        new("a starter pack's car that has no picture in the pack", [Cell("starter_packs", ("id", "starterpack_5"), "car_id", "11")],
            new("starter_packs", "car_id", ("id", "starterpack_5"), "names no .* that the game has")),
        new("a starter pack's cash picture that the game lacks", [Cell("starter_packs", ("id", "starterpack_6"), "soft_pic_id", "cash_9")],
            new("starter_packs", "soft_pic_id", ("id", "starterpack_6"), "no picture for its cash")),

        // What a purchase, an advert or a stage gives.
        new("a pack that gives its bonus alone", [Cell("shop_iap", ("shop_item_id", "cash_2"), "item_amount", "C:0")], null),
        new("tier 1's default offer that holds no currency", [Cell("special_iap", ("id", "offer_1"), "item_amount", "C:0 G:0")],
            new("special_iap", "item_amount", ("id", "offer_1"), "give nothing but a full tank")),
        new("an advert that gives no fuel", [Cell("shop_fuel", ("shop_item_type", "fuel_per_vidad"), "item_amount", "0")],
            new("shop_fuel", "item_amount", ("shop_item_type", "fuel_per_vidad"), "gives 0 fuel: a player who watched one")),
        new("car 1's engine stage 3 rated under stage 2", [EngineStage3Rating("5")],
            new("upgrades", "rating", ("desc_id", "upgrade_grade_3"), "rates 5, below the 6 of stage 2: the car's rating would fall")),
        new("car 1's engine stage 3 rated as stage 2", [EngineStage3Rating("6")], null),

        // The difficulty labels.
        new("a challenging bound equal to the easy one", [Cell("diff", ("tier", "2"), "med", "350")],
            new("diff", "med", ("tier", "2"), "would ever be labelled \"Challenging\"")),
        new("an impossible bound equal to the challenging one", [Cell("diff", ("tier", "4"), "hard", "100")],
            new("diff", "hard", ("tier", "4"), "every close race would be \"Impossible\"")),

        // What the game looks up by name.
        new("a decal picture that differs from the game's in case", [Cell("decals", ("id", "2"), "texture_name", "Twin_stripes")],
            new("decals", "texture_name", ("id", "2"), "decal picture")),
        new("a boss picture with a blank after it", [Cell("boss", ("id", "boss_1_1"), "boss_pic", "boss_tier1_1 ")],
            new("boss", "boss_pic", ("id", "boss_1_1"), "", Alone: true)),
        new("a paint named after a car's model", [Cell("colors", ("color_id", "2"), "mat_name", "Car_13")],
            new("colors", "mat_name", ("color_id", "2"), "names no paint material")),
        new("an upgrade's text that only the German texts have", [Cell("upgrades", ("desc_id", "upgrade_grade_1"), "desc_id", "grade_de")],
            new("upgrades", "desc_id", ("desc_id", "upgrade_grade_1"), "the game would show the id"),
            content => AddTexts(content, "grade_de\t\tNur deutsch\t\t")),
        new("a ladder's pin whose picture has none for the climbed ladder", [Cell("mapinfo", ("pic_id", "rivalrace_2"), "pic_id", "boss_tier3_2")],
            new("mapinfo", "pic_id", ("pic_id", "rivalrace_2"), "\"boss_tier3_2_end\" names no picture")),
        new("a landing that the cars have no animation for", [Cell("animations_jumps", ("id_animation", "3"), "id_animation", "4")],
            new("animations_jumps", "id_animation", ("id_animation", "3"), "names no landing")),
    ];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_designer_s_sheets_import_as_meant_or_are_refused_where_they_break_the_game(string name) =>
        HeadlessGame.Run(player =>
        {
            var spoil = Cases.Single(spoil => spoil.Name == name);
            var content = WholeContent(player);
            spoil.Prepare?.Invoke(content);

            var (exit, said) = Import(content, spoil.Changes);

            if (spoil.Refused is not { } refused)
            {
                Assert.True(exit == 0, $"exit {exit}:\n{said}");
                if (spoil.Changes.Length == 0)
                {
                    Assert.All(Documents, document => Assert.Equal(
                        File.ReadAllBytes(Path.Combine(App.ContentFolder, document)), File.ReadAllBytes(Path.Combine(content, document))));
                }

                return;
            }

            // A cell that can't be read as written is told by itself, before the rows are put together.
            var at = refused.Row is { } key
                ? $@"row {Rows(refused.Sheet).First(row => row[key.Column] == key.Value).Line}(, column ""{refused.Column}"": | has .* in column ""{refused.Column}"")"
                : $@"column ""{refused.Column}"": ";
            var sentence = $@"^Sheet ""{refused.Sheet}"": {at}.*{refused.Says}";
            Assert.True(exit == 1 && Regex.IsMatch(said, sentence, RegexOptions.Multiline), $"exit {exit}, /{sentence}/ not in:\n{said}");
            Assert.True(!refused.Alone || said.Trim().Split('\n').Length == 1, $"more than the one refusal:\n{said}");
            Assert.All(Documents, document => Assert.Equal("old", File.ReadAllText(Path.Combine(content, document))));
        });

    private static (string Sheet, Func<string, string> Change) Cell(string sheet, (string Column, string Value) key, string column, string cell) =>
        (sheet, text => Change(text, sheet, key, column, _ => cell));

    /// <summary>The first car's engine stage 3, which is the sheet's first row of a stage 3.</summary>
    private static (string Sheet, Func<string, string> Change) EngineStage3Rating(string rating) => ("upgrades", text => EachRow(
        text, "upgrades", (row, cells) => row["car_id"] == "1" && row["type"] == "ENGINE" && row["level"] == "3" ? Set(cells, text, "rating", rating) : cells));

    /// <summary>Puts a copy of the game's texts in place of the link to them, with one more sheet of texts.</summary>
    private static void AddTexts(string content, string row)
    {
        var languages = Path.Combine(content, "languages");
        var shipped = new DirectoryInfo(languages).LinkTarget!;
        Directory.Delete(languages);
        Directory.CreateDirectory(languages);
        foreach (var file in Directory.GetFiles(shipped))
            File.Copy(file, Path.Combine(languages, Path.GetFileName(file)));

        File.WriteAllText(Path.Combine(languages, "zz_more.tsv"), $"id\ten\tde\tes\tru\n{row}\n");
    }

    /// <summary>Imports the copy with its sheets changed, and puts them back.</summary>
    private static (int Exit, string Said) Import(string content, (string Sheet, Func<string, string> Change)[] changes)
    {
        var files = changes.Select(change => Path.Combine(content, "sheets", change.Sheet + ".tsv")).ToArray();
        var wholes = files.Select(File.ReadAllText).ToArray();
        foreach (var (index, change) in changes.Index())
            File.WriteAllText(files[index], change.Change(File.ReadAllText(files[index])));

        var errors = new StringWriter();
        var exit = ImportCommand.Import(content, TextWriter.Null, errors);
        foreach (var (index, file) in files.Index())
            File.WriteAllText(file, wholes[index]);

        return (exit, errors.ToString());
    }

    /// <param name="Row">The cells of the shipped row that the refusal must name; none where it names no row.</param>
    /// <param name="Says">What the refusal's sentence holds, as a pattern; empty where any reason will do.</param>
    /// <param name="Alone">Whether nothing else may be told, where the cell would be blamed elsewhere too.</param>
    private sealed record Refusal(string Sheet, string Column, (string Column, string Value)? Row, string Says, bool Alone = false);

    /// <param name="Refused">Null for sheets that must import.</param>
    /// <param name="Prepare">Changes the copy of the content beyond its sheets.</param>
    private sealed record Case(
        string Name, (string Sheet, Func<string, string> Change)[] Changes, Refusal? Refused, Action<string>? Prepare = null);
}
