using System.Globalization;
using System.Text.RegularExpressions;
using Quelt.GoogleDriveAccess;
using Vantor.Tools.Import;
using Vantor.Tools.Import.Columns;

namespace Vantor.Tests;

/// <summary>
/// Sheets that import cell by cell but break the career together: a race that the plain tank can't pay for, a tier without
/// cars, a pack or an offer that is another product, offers and packs that are never shown, unordered difficulty bounds, and
/// pictures, materials and texts that the game has none of. The import refuses each at its sheet, row and column, with what
/// the game would do, and writes nothing.
/// </summary>
public sealed class ImportRulesTests
{
    private static readonly string[] Documents = ["XML/Stats/gamedata.xml", "MockReplays.xml"];

    /// <summary>The columns of free text that name something the game has, as the sheets' own table declares them.</summary>
    private static IEnumerable<(string Sheet, Column Column)> NamingColumns() =>
        from sheet in TheSheets.Declared
        from column in sheet.Columns
        where column.Reading == Reading.Text && !column.Meaning.StartsWith("marks a row", StringComparison.Ordinal)
        select (sheet.Sheet, column);

    public static TheoryData<string, string> LookedUpColumns
    {
        get
        {
            var columns = new TheoryData<string, string>();
            foreach (var (sheet, column) in NamingColumns())
                columns.Add(sheet, column.Name);

            return columns;
        }
    }

    /// <remarks>Some columns of numbers and ids name what the game looks up too, such as a landing or a pack's car picture.</remarks>
    [Fact]
    public void Every_column_that_names_a_picture_a_material_or_a_text_is_one_that_the_rules_look_up()
    {
        var declared = TheSheets.Declared.SelectMany(sheet => sheet.Columns.Select(column => $"{sheet.Sheet}/{column.Name}"));
        var looked = ContentRules.LookedUp.Select(lookup => $"{lookup.Sheet}/{lookup.Column}").ToList();

        Assert.Empty(NamingColumns().Select(named => $"{named.Sheet}/{named.Column.Name}").Except(looked));
        Assert.Empty(looked.Except(declared));
    }

    [Theory]
    [MemberData(nameof(LookedUpColumns))]
    public void A_name_that_the_game_has_nothing_of_is_refused_at_its_row(string sheet, string column) => HeadlessGame.Run(player =>
    {
        var declared = SheetColumns.Of(sheet)!.Columns.First(declared => declared.Name == column);
        var (content, rows) = (WholeContent(player), Rows(sheet));
        var row = SheetColumns.Of(sheet)!.Rows(rows)
            .First(row => declared.ReadIn(row) && row[column] is { Length: > 0 } cell && !cell.Contains("n/a"));

        var said = Refused(content, sheet, row.Line, column, "nothing_by_this_name");

        Assert.Matches("names no .* that the game has: .*would", said);
    });

    /// <summary>The sheets whose rows cost fuel, as the sheets' own table declares them.</summary>
    public static TheoryData<string> RaceSheets =>
        [.. TheSheets.Declared.Where(sheet => sheet.Columns.Any(column => column.Name == "fuel")).Select(sheet => sheet.Sheet)];

    /// <summary>The columns that name a product of the store, as the sheets' own table declares them.</summary>
    public static TheoryData<string, string> ProductColumns
    {
        get
        {
            var columns = new TheoryData<string, string>();
            foreach (var sheet in TheSheets.Declared)
            {
                foreach (var column in sheet.Columns.Where(column => column.Meaning.StartsWith("the product of", StringComparison.Ordinal)))
                    columns.Add(sheet.Sheet, column.Name);
            }

            return columns;
        }
    }

    /// <remarks>The product put in its place is the first of the shop's products of another kind.</remarks>
    [Theory]
    [MemberData(nameof(ProductColumns))]
    public void A_product_of_another_kind_is_refused_at_its_row(string sheet, string column) => HeadlessGame.Run(player =>
    {
        var content = WholeContent(player);
        var row = SheetColumns.Of(sheet)!.Rows(Rows(sheet)).First();
        var kind = Rows("shop_iap").First(product => product["shop_item_id"] == row[column])["shop_item_type"];
        var other = Rows("shop_iap").First(product => product["shop_item_type"] != kind);

        var said = Refused(content, sheet, row.Line, column, other["shop_item_id"]);

        Assert.Matches($"of kind [A-Z ]*{Regex.Escape(other["shop_item_type"])}.*, not [A-Z ]*{Regex.Escape(kind)}: buying it would", said);
    });

    /// <summary>The sheets of products whose amounts of currency are what they give, as the sheets' own table declares them.</summary>
    public static TheoryData<string> AmountSheets =>
        [.. TheSheets.Declared.Where(sheet => sheet.Columns.Any(column => column.Reading == Reading.Amounts)).Select(sheet => sheet.Sheet)];

    /// <summary>The conditions on a balance, as the sheets' own table declares them.</summary>
    public static TheoryData<string, string> ConditionColumns
    {
        get
        {
            var columns = new TheoryData<string, string>();
            foreach (var sheet in TheSheets.Declared)
            {
                foreach (var column in sheet.Columns.Where(column => column.Reading == Reading.Condition))
                    columns.Add(sheet.Sheet, column.Name);
            }

            return columns;
        }
    }

    /// <remarks>Every amount of the row is nothing, the bonus on top too; the refusal is at the one that the product holds.</remarks>
    [Theory]
    [MemberData(nameof(AmountSheets))]
    public void A_product_that_gives_no_currency_is_refused_at_its_row(string sheet) => HeadlessGame.Run(player =>
    {
        var content = WholeContent(player);
        var declared = SheetColumns.Of(sheet)!;
        var amounts = declared.Columns.Where(column => column.Reading == Reading.Amounts).ToList();
        var row = declared.Rows(Rows(sheet)).First(row => amounts.All(column => column.ReadIn(row)));

        var (exit, said) = Import(content, sheet, text => EachRow(text, sheet, (each, cells) =>
            each.Line == row.Line ? amounts.Aggregate(cells, (cells, column) => Set(cells, text, column.Name, "C:0")) : cells));

        var start = $"Sheet \"{sheet}\": row {row.Line}, column \"item_amount\": ";
        Assert.True(exit == 1 && said.Split('\n').Any(told => told.StartsWith(start, StringComparison.Ordinal) && told.Contains("holds no cash, gold or tokens", StringComparison.Ordinal)),
            $"exit {exit}, no \"{start}\" in:\n{said}");
    });

    [Theory]
    [MemberData(nameof(ConditionColumns))]
    public void A_condition_that_no_balance_meets_is_refused_and_one_that_an_empty_balance_meets_is_imported(string sheet, string column) =>
        HeadlessGame.Run(player =>
        {
            var content = WholeContent(player);
            var row = SheetColumns.Of(sheet)!.Rows(Rows(sheet)).First(row => row[column] is { Length: > 0 });

            Assert.Matches("which no balance ever is: the shop would never show it", Refused(content, sheet, row.Line, column, "<0"));
            Assert.Equal(0, Import(content, sheet, text => ImportColumnsTests.WithCell(text, row.Line, column, "<=0")).Exit);
        });

    /// <remarks>
    /// The tank is the game's own, as every player starts with it. The row is the sheet's last, past the tutorial, whose races
    /// share one tank.
    /// </remarks>
    [Theory]
    [MemberData(nameof(RaceSheets))]
    public void A_race_dearer_than_the_plain_tank_is_refused_and_one_that_it_pays_for_is_imported(string sheet) =>
        HeadlessGame.Run(player =>
        {
            var (content, tank) = (WholeContent(player), PlayerData.MaxFuel);
            var line = Rows(sheet).Last(row => sheet == "limitedraces" || row["id"] is { Length: > 0 }).Line;

            Assert.Matches("only a player who bought the extension", Refused(content, sheet, line, "fuel", $"{tank + 1}"));
            Assert.Matches("could never start", Refused(content, sheet, line, "fuel", "16"));
            Assert.Equal(0, Import(content, sheet, text => ImportColumnsTests.WithCell(text, line, "fuel", $"{tank}")).Exit);
        });

    /// <summary>A spoil of one sheet, where it lands, and what the refusal says there.</summary>
    public static TheoryData<string> Spoils => [.. Cases.Select(spoil => spoil.Name)];

    private static readonly Spoil[] Cases =
    [
        new("every tier-2 car moved to tier 3", "cars", "tier", null,
            text => EachRow(text, "cars", (row, cells) => row["tier"] == "2" ? Set(cells, text, "tier", "3") : cells), "tier 2 has no car"),
        new("a top rating that the stages don't add up to", "cars", "rating_max", ("id", "13"),
            text => Change(text, "cars", ("id", "13"), "rating_max", cell => $"{int.Parse(cell, CultureInfo.InvariantCulture) + 1}"),
            "its stages .* add up to"),
        new("tiers 6;5 beside 5;6", "special_iap", "tiers", ("id", "offer_5_cash"),
            text => Change(text, "special_iap", ("id", "offer_5_cash"), "tiers", _ => "6;5"), "never shown"),
        new("tier 1's offers also given for tier 2", "special_iap", "tiers", ("id", "offer_2"),
            text => Change(text, "special_iap", ("id", "offer_1_cash"), "tiers", _ => "1;2"), "tier 2, as the offers of offer_1_cash"),
        new("a starter pack that an earlier one shadows", "starter_packs", "id", ("id", "starterpack_3"),
            text => Change(text, "starter_packs", ("id", "starterpack_3"), "player_needs_tier_car", _ => "0"), "never offered"),
        new("a challenging bound above the easy one", "diff", "med", ("tier", "2"),
            text => Change(text, "diff", ("tier", "2"), "med", _ => "400"), "\"Challenging\""),
        new("an impossible bound above the challenging one", "diff", "hard", ("tier", "3"),
            text => Change(text, "diff", ("tier", "3"), "hard", _ => "100"), "every close race would be \"Impossible\""),
        new("one store id for two products", "shop_iap", "iap_sku", ("shop_item_id", ShopData.UnlimitedFuelId),
            text => Change(text, "shop_iap", ("shop_item_id", ShopData.UnlimitedFuelId), "iap_sku", _ => SkuOf(ShopData.FuelExtensionId)),
            "the store would grant one of them for the other"),
        new("a fallback pack for endless fuel that sells endless fuel", "starter_packs", "contains_unlim_fuel",
            ("id", PromotionManager.UnlimitedFuelFallbackPackId),
            text => Change(text, "starter_packs", ("id", PromotionManager.UnlimitedFuelFallbackPackId), "contains_unlim_fuel", _ => "1"),
            "players who have endless fuel already"),
        new("the tank's extension missing", "shop_iap", "shop_item_id", null,
            text => Change(text, "shop_iap", ("shop_item_id", ShopData.FuelExtensionId), "shop_item_id", _ => "ext_fuel_old"),
            "button that buys the tank's extension would do nothing"),
    ];

    [Theory]
    [MemberData(nameof(Spoils))]
    public void Sheets_that_break_the_career_together_are_refused_where_they_do(string name) => HeadlessGame.Run(player =>
    {
        var spoil = Cases.Single(spoil => spoil.Name == name);
        var content = WholeContent(player);
        var at = spoil.Row is { } key ? $"row {Rows(spoil.Sheet).First(row => row[key.Column] == key.Value).Line}, " : "";

        var (exit, said) = Import(content, spoil.Sheet, spoil.Change);

        var sentence = $@"^Sheet ""{spoil.Sheet}"": {at}column ""{spoil.Column}"": .*{spoil.Says}";
        Assert.True(exit == 1 && Regex.IsMatch(said, sentence, RegexOptions.Multiline), $"exit {exit}, /{sentence}/ not in:\n{said}");
        Assert.All(Documents, document => Assert.Equal("old", File.ReadAllText(Path.Combine(content, document))));
    });

    /// <summary>A copy of the sheets beside the game's own pictures, models and texts, which the rules look the names up in.</summary>
    internal static string WholeContent(Playthrough player)
    {
        var shipped = App.ContentFolder;
        var content = ImportTests.CopySheets(player);
        foreach (var folder in (string[])["art", "cars", "languages"])
            Directory.CreateSymbolicLink(Path.Combine(content, folder), Path.Combine(shipped, folder));

        return content;
    }

    internal static TSVData Rows(string sheet) => TSVData.GetDataFromTSVText(TSVData.WithoutFinalLineBreak(ShippedText(sheet)));

    private static string ShippedText(string sheet) => File.ReadAllText(Path.Combine(App.ContentFolder, "sheets", sheet + ".tsv"));

    /// <returns>What the import said, once it has refused the sheet at the row and column and written nothing.</returns>
    private static string Refused(string content, string sheet, int line, string column, string cell)
    {
        var (exit, said) = Import(content, sheet, text => ImportColumnsTests.WithCell(text, line, column, cell));
        var start = $"Sheet \"{sheet}\": row {line}, column \"{column}\": ";
        Assert.True(exit == 1 && said.Split('\n').Any(told => told.StartsWith(start, StringComparison.Ordinal)), $"exit {exit}, no \"{start}\" in:\n{said}");
        Assert.All(Documents, document => Assert.Equal("old", File.ReadAllText(Path.Combine(content, document))));
        return said.Split('\n').First(told => told.StartsWith(start, StringComparison.Ordinal));
    }

    /// <summary>Imports the copy with one sheet changed, and puts the sheet back.</summary>
    private static (int Exit, string Said) Import(string content, string sheet, Func<string, string> change)
    {
        var file = Path.Combine(content, "sheets", sheet + ".tsv");
        var whole = File.ReadAllText(file);
        File.WriteAllText(file, change(whole));
        var errors = new StringWriter();
        var exit = ImportCommand.Import(content, TextWriter.Null, errors);
        File.WriteAllText(file, whole);
        return (exit, errors.ToString());
    }

    internal static string Change(string text, string sheet, (string Column, string Value) key, string column, Func<string, string> cell) =>
        EachRow(text, sheet, (row, cells) => row[key.Column] == key.Value ? Set(cells, text, column, cell(row[column])) : cells);

    /// <param name="change">Gives the cells of each data row of the shipped sheet, from the row as the game reads it.</param>
    internal static string EachRow(string text, string sheet, Func<TSVData.Row, string[], string[]> change)
    {
        var lines = text.Split('\n');
        foreach (var row in Rows(sheet))
            lines[row.Line - 1] = string.Join('\t', change(row, lines[row.Line - 1].Split('\t')));

        return string.Join('\n', lines);
    }

    internal static string[] Set(string[] cells, string text, string column, string cell)
    {
        var header = text.Split('\n')[1].Split('\t').Select(name => name.Trim()).ToList();
        return [.. cells.Select((old, index) => index == header.IndexOf(column) ? cell : old)];
    }

    private static string SkuOf(string product) => Rows("shop_iap").First(row => row["shop_item_id"] == product)["iap_sku"];

    /// <param name="Row">The cells of the row that the refusal must name; none where it names no row.</param>
    private sealed record Spoil(string Name, string Sheet, string Column, (string Column, string Value)? Row, Func<string, string> Change, string Says);
}
