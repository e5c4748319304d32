/*
 * Checks the import that turns the sheets into the game's two XML documents, and some of the
 * GameData loaders that read sheet rows. The import tests work on a copy from CopySheets, whose
 * documents start as the text "old"; they spoil a sheet or block a file, run ImportCommand.Import,
 * and look at its exit code, its error text and whether "old" is still there. One test carries the
 * imported documents on into a second headless game and plays them. The loader tests skip the
 * files: they build small sheets in memory with Sheet and compare what GameData holds afterwards.
 */
using System.Globalization;
using Quelt.GoogleDriveAccess;
using Vantor.Tools.Import;

namespace Vantor.Tests;

public sealed class ImportTests
{
    /// <summary>
    /// The order matters: ReadDocuments returns the texts in this order, and the tests take index 0
    /// as the game data and index 1 as the mock replays.
    /// </summary>
    internal static readonly string[] Documents = ["XML/Stats/gamedata.xml", "MockReplays.xml"];

    /// <summary>The screens that show what the sheets hold: cars, stages, looks, the career, the shop and the calendar.</summary>
    private static readonly PaneType[] ScreensOfTheSheets =
    [
        PaneType.CarShop, PaneType.Garage, PaneType.Upgrades, PaneType.Customize, PaneType.Map, PaneType.Mechanic,
        PaneType.Shop, PaneType.Daily, PaneType.DailyCalendar, PaneType.BossCar, PaneType.Profile,
    ];

    /// <summary>A place in a sheet that would ask for an array of the largest size there is.</summary>
    private const string Huge = "2147483647";

    /// <summary>
    /// The cultures differ in how they write and compare text: German has a decimal comma, and
    /// Turkish has its own upper and lower case of the letter i. A number or name handled by the
    /// current culture would change the documents, so the same text must come out under each.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void The_shipped_document_is_what_the_sheets_give_and_survives_being_read_and_written(string culture) =>
        HeadlessGame.Run(player =>
        {
            // Set inside the game's run and before the first import, so that the import and the
            // round trip below both work under this culture.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            var shipped = ReadDocuments(App.ContentFolder);
            var content = CopySheets(player);

            // The first run replaces the "old" documents; the second writes over what the first
            // one made, so it also shows that an import doesn't depend on the documents that are
            // already there.
            for (var run = 0; run < 2; run++)
            {
                Assert.Equal(0, ImportCommand.Import(content, TextWriter.Null, TextWriter.Null));
                // Compares whole texts, so a sheet that was edited without importing it again
                // fails here too, which is what the message tells the reader.
                Assert.True(shipped.SequenceEqual(ReadDocuments(content)), "The sheets have changed: run the tools' \"import\".");
            }

            // Reads the shipped game data into objects and writes it out again. The text must be
            // identical, so a field that is lost, reordered or formatted otherwise on the way
            // fails the test.
            Assert.Equal(shipped[0], FileManager.XMLTextFromObject(FileManager.GetFromXMLText<GameData>(shipped[0])));
        });

    [Fact]
    public void A_broken_sheet_is_named_with_its_row_and_nothing_is_written() => HeadlessGame.Run(player =>
    {
        (string Sheet, Func<string, string>? Spoil, string Message)[] cases =
        [
            ("levels", null, "Sheet \"levels\" is missing"),
            ("diff", text => text.Replace("\n2\t", "\n"), "Sheet \"diff\": row 4 has 3 cells"),
            ("diff", text => text.Replace("\n2\t", "\n2\t\t"), "Sheet \"diff\": row 4 has 5 cells"),
            ("carcolors", text => text.Replace("\n3\t", "\n99\t"), "Sheet \"carcolors\": row 4 names the car \"99\""),
            ("partgroups", text => text.Replace("\nCar_7\t", "\n7\t"), "Sheet \"partgroups\": row 3 names the car \"7\""),
            ("diff", text => text.Replace("\tmed\t", "\tmedium\t"), "Sheet \"diff\": it has no column \"med\""),
            ("ramp_gen", text => text.Replace("\n2\t", "\n40000\t"), "Sheet \"ramp_gen\": row 4 has \"40000\" in column"),
            ("upgrades", text => WithoutLine(text, text.Split('\n').ToList().FindIndex(line => line.StartsWith("3\tTURBO\t2\t", StringComparison.Ordinal)) + 1), "car 3 needs stages 1 to 5 of Turbo"),
            ("zone", text => text.Replace("\nzone_1_2\t1\t2\t", "\nzone_1_2\t1\t\t"), "Sheet \"zone\": row 7 has the race \"zone_1_2\" but no rank"),
            ("ladderraces", text => WithCell(text, 3, "car_id", ""), "Sheet \"ladderraces\": row 3 gives its opponent no car"),
            ("zone", text => WithCell(text, 4, "car_id", ""), "Sheet \"zone\": row 4 gives its opponent no car"),
            ("ramp_jumps", text => WithoutLine(text, 5), "Sheet \"ramp_jumps\": row 5 has \"4\" in column \"tier\" where tier 3's row"),
            ("ramp_jumps", text => WithoutLine(text, 7), "Sheet \"ramp_jumps\": it has no row for tier 5"),
            ("levels", HeaderOnly, "Sheet \"levels\": it has no rows, as it is only its header; the game needs its rows."),
            ("diff", text => WithoutLine(text, 5), "Sheet \"diff\": it has no row for tier 3"),
            ("diff", text => WithCell(text, 5, "tier", "2"), "Sheet \"diff\": row 5 is a second row for tier 2"),
            ("ladderraces", text => WithCell(text, 3, "order", Huge), $"Sheet \"ladderraces\": row 3 has \"{Huge}\" in column \"order\""),
            ("zone", text => WithCell(text, 3, "tier", Huge), $"Sheet \"zone\": row 3 has \"{Huge}\" in column \"tier\""),
            ("upgrades", text => WithCell(text, 3, "level", Huge), $"Sheet \"upgrades\": row 3 has \"{Huge}\" in column \"level\""),
        ];
        // One copy serves all the cases, so each case has to put its sheet back before the next
        // one starts.
        var content = CopySheets(player);

        foreach (var (sheet, spoil, message) in cases)
        {
            var file = Path.Combine(content, "sheets", sheet + ".tsv");
            var (whole, errors) = (File.ReadAllText(file), new StringWriter());
            // The sheet is deleted in every case and written anew only if there is a spoil, so the
            // null case leaves it missing.
            File.Delete(file);
            if (spoil is not null)
                File.WriteAllText(file, spoil(whole));

            Assert.Equal(1, ImportCommand.Import(content, TextWriter.Null, errors));
            Assert.Contains(message, errors.ToString());
            // Checked after each case rather than once at the end, so that a write is pinned to
            // the sheet that let it through.
            Assert.All(ReadDocuments(content), document => Assert.Equal("old", document));
            // Without this the next case would run with two broken sheets and could be refused for
            // the wrong one.
            File.WriteAllText(file, whole);
        }
    });

    /// <summary>Copies of the shipped sheets, each spoiled so that one kind of place that the game reads is empty or unusable.</summary>
    public static TheoryData<string, Func<string, string>, string> SpoiledPlaces => new()
    {
        { "ladderraces", HeaderOnly, "Sheet \"ladderraces\": it has no rows, as it is only its header; the game needs its rows." },
        { "boss", text => WithoutLine(text, 7), "Sheet \"boss\": tier 1 has no row for its boss race 5, though it has one for race 9." },
        { "modraces", text => WithCell(text, 5, "order", "4"), "Sheet \"modraces\": tier 1 has no row for its modified race 3" },
        { "master", text => WithCell(text, 4, "order", "4"), "Sheet \"master\": tier 1 has no row for its master race 2" },
        { "limitedraces", text => WithoutLine(WithoutLine(text, 17), 16), "Sheet \"limitedraces\": tier 5 has 1 limited race;" },
        { "zone", text => Enumerable.Range(59, 4).Aggregate(text, (sheet, _) => WithoutLine(sheet, 59)), "Sheet \"zone\": tier 5 has no race of rank 3; each tier from 1 to 5 needs one" },
        { "daily", HeaderOnly, "Sheet \"daily\": it has no rows, as it is only its header; the game needs its rows." },
        { "ladderraces", text => WithCell(text, 4, "order", "1"), "Sheet \"ladderraces\": rows 3 and 4 both give tier 1's ladder race 1" },
        { "cardecals", text => WithCell(text, 5, "order", "40"), "Sheet \"cardecals\": car 1 has no decal of order 3" },
        { "cardecals", text => WithCell(text, 4, "decal_id", "99"), "Sheet \"cardecals\": row 4, car 1's decal 2, is the decal \"99\"" },
        { "partgroups", text => WithCell(text, 4, "id", "701"), "Sheet \"partgroups\": rows 3 and 4 both give the model Car_7's body kit 701" },
        { "shop_fuel", text => WithoutLine(text, 5), "Sheet \"shop_fuel\": the mechanic has no boost of order 3" },
        { "ladderraces", text => WithCell(text, 3, "id_ramp", "1;99;3"), "Sheet \"ladderraces\": row 3, tier 1's ladder race 1, names the ramp 99" },
        {
            "daily", text => WithCell(text, 3, "car_base_engine_mult", "-100"),
            "Sheet \"daily\": row 3, day 1 of the daily chain, gives its opponent car 3 at the rating 238, which doesn't reach the end"
        },
        { "cars", text => WithCell(text, 3, "stat_power", "-100"), "Sheet \"cars\": row 3, car 1, has a power of -100;" },
        { "cars", text => WithCell(text, 3, "stat_power", "1"), "Sheet \"cars\": row 3, car 1, doesn't reach the end of a half mile" },
        { "upgrades", text => WithCell(text, 27, "stat_weight", "-5000"), "Sheet \"upgrades\": car 1's stages can bring its weight down to" },
        { "cars", text => WithCell(text, 3, "tier", "6"), "Sheet \"cars\": row 3 has \"6\" in column \"tier\"" },
        {
            "ladderraces", text => WithCell(text, 3, "target_time", "5"),
            "Sheet \"ladderraces\": row 3, tier 1's ladder race 1, gives its opponent car 1 at the rating 136, which runs the quarter "
                + "mile in 13.062 s with 190 % of its engine, against the race's target time of 5.000 s"
        },
        { "zone", text => WithCell(text, 3, "target_time_quarter", "30"), "row 3, tier 1's zone race of rank 1, gives its opponent 3 car 6" },
        { "boss", text => WithCell(text, 4, "id_ramp", "1;2;3;4"), "Sheet \"boss\": row 4, tier 1's boss race 2, has 4 ramps in \"id_ramp\"; a race needs 1 to 3." },
        { "master", text => WithCell(text, 3, "id_ramp", "1"), "Sheet \"master\": row 3, tier 1's master race 1, ends on the ramp 1, which" },
        { "ramp_gen", text => WithCell(text, 3, "distance_ramp", "9000"), "Sheet \"ramp_gen\": row 3 has \"9000\" in column \"distance_ramp\"" },
        {
            "ramp_gen", text => WithCell(text, 5, "distance_ramp", "400"),
            "Sheet \"ladderraces\": row 3, tier 1's ladder race 1, names the ramp 3, which \"ramp_gen\" puts 400 m from the start: car 2, "
                + "fully tuned, with the jumps of tier 1, leaves it at 129 mph and comes down 470 m from the start, within 5 m of the line of its 402 m strip or past it"
        },
        {
            "ramp_gen", text => WithCell(text, 8, "distance_ramp", "790"),
            "names the ramp 6, which \"ramp_gen\" puts 790 m from the start: car 2, fully tuned, with the jumps of tier 1, leaves it at "
        },
        { "levels", text => WithCell(text, 5, "level", "2"), "Sheet \"levels\": rows 4 and 5 both give level 2, which takes one row" },
        { "levels", text => WithoutLine(text, 5), "Sheet \"levels\": row 5 gives level 4 where the row of level 3 should be" },
        { "colors", text => WithoutLine(text, 5), "Sheet \"colors\": row 5 gives the paint 3 where the row of the paint 2 should be" },
        { "daily_calendar", text => WithoutLine(text, 8), "Sheet \"daily_calendar\": the calendar's series 0 has no row for day 5" },
        { "shop_iap", text => WithCell(text, 4, "order", "1"), "Sheet \"shop_iap\": rows 3 and 4 both give the shop's cash pack 1" },
        { "starter_packs", text => WithCell(text, 4, "id", "starterpack_1"), "rows 3 and 4 both give the starter pack starterpack_1" },
        { "mapinfo", text => WithCell(text, 4, "map_item", "Influence"), "Sheet \"mapinfo\": rows 3 and 4 both give tier 1's map pin for Influence" },
        { "names", text => WithCell(text, 5, "name", "Ada Stroud"), "Sheet \"names\": rows 3 and 5 both give the name \"Ada Stroud\"" },
        { "cardecals", text => WithCell(text, 4, "decal_id", "1"), "Sheet \"cardecals\": rows 3 and 4 both give car 1's offer of the decal 1" },
        {
            "special_iap", text => WithCell(WithCell(text, 4, "soft_condition", ""), 4, "hard_condition", ""),
            "Sheet \"special_iap\": rows 3 and 4 both give the default offer for the tiers 1"
        },
        {
            "engine", text => WithCell(text, 3, "gear_3_max_speed", "1"),
            "Sheet \"engine\": row 3, car 1's engine level 1, gives gear 3 a top speed of 1 mph in \"gear_3_max_speed\", which can't be driven"
        },
        { "gears", text => WithCell(text, 3, "max_rpm", "900"), "Sheet \"gears\": row 3, car 1's gear 0, gives it 1000 to 900 rpm" },
        { "gears", text => WithCell(text, 3, "early_rpm", "9000"), "Sheet \"gears\": row 3, car 1's gear 0, puts its shift marks at 37, " },
        {
            "engine", text => WithCell(text, 4, "gear_4_max_speed", "80"),
            "Sheet \"engine\": row 4, car 3's engine level 1, gives gear 4 a top speed of 80 mph in \"gear_4_max_speed\", no more than"
        },
        { "upgrades", text => WithCell(text, 18, "stat_nitro_time", "0"), "Sheet \"upgrades\": row 18, car 1's Nitro stage 1, adds 0 to the" },
        {
            "upgrades", text => WithoutChangesOfStage(text, "1", 3),
            "Sheet \"upgrades\": car 1 runs the quarter mile in 14703 ms with every upgrade at stage 3, no faster than the 14703 ms"
        },
        { "modraces", text => WithCell(text, 3, "car_max_rating", "1"), "row 3, tier 1's modified race 1, admits cars rated 1 at most" },
        {
            "engine", text => Enumerable.Range(1, 6).Aggregate(text, (sheet, gear) => WithCell(sheet, 3, $"gear_{gear}_max_speed", $"{3 * gear}")),
            "Sheet \"engine\": row 3, car 1's engine level 1, holds the car at 18 mph when stock, the top speed of its last gear"
        },
    };

    /// <summary>
    /// Unlike the cases of the test above, each of these gets a fresh copy, so nothing needs to be
    /// put back. The message is matched as a part of the errors, so an entry may give only its
    /// start or middle. Many entries quote row numbers, ratings, times and distances that come from
    /// the shipped sheets; a change to those sheets can therefore call for new numbers in the
    /// entries.
    /// </summary>
    [Theory]
    [MemberData(nameof(SpoiledPlaces))]
    public void A_place_that_the_game_reads_and_no_row_fills_usably_is_refused_and_nothing_is_written(
        string sheet, Func<string, string> spoil, string message) => HeadlessGame.Run(player =>
    {
        var (content, errors) = (CopySheets(player), new StringWriter());
        var file = Path.Combine(content, "sheets", sheet + ".tsv");
        File.WriteAllText(file, spoil(File.ReadAllText(file)));

        Assert.Equal(1, ImportCommand.Import(content, TextWriter.Null, errors));
        Assert.Contains(message, errors.ToString());
        Assert.All(ReadDocuments(content), document => Assert.Equal("old", document));
    });

    /// <summary>
    /// Refusing bad sheets is only half of the promise: what passes must also be playable. One game
    /// imports the sheets, and a second one, given nothing but the two texts, shows the screens and
    /// drives the races.
    /// </summary>
    [Fact]
    public void The_game_data_that_the_import_lets_through_starts_a_race_of_every_kind_and_shows_every_screen_of_the_sheets()
    {
        string[] documents;
        using (var importer = new HeadlessGame())
        {
            // Only the texts leave this game, so they are read before it is disposed of.
            documents = importer.Read(player =>
            {
                var content = CopySheets(player);
                Assert.Equal(0, ImportCommand.Import(content, TextWriter.Null, TextWriter.Null));
                return ReadDocuments(content);
            });
        }

        // A player past the last boss, so that every pin is on the map; the car has body kits to choose from.
        HeadlessGame.Run(player =>
        {
            // Puts the imported texts in place of the game's own documents. Both are registered
            // before the player is started, with the indexes following the order of Documents.
            Resources.Register(GameData.InternalResourceDataFilePath, () => documents[0]);
            Resources.Register(MockReplaysHolder.ResourcePath, () => documents[1]);
            player.StartAfterTutorial(() => RaceManager.Instance.UnlockedTier = RaceData.HighestTier + 1, carId: "21");

            // No screen is checked by itself. Each stays up for half a second, so that it is
            // updated as well as opened, and what goes wrong is left to the check of Problems at
            // the end.
            foreach (var screen in ScreensOfTheSheets)
            {
                MenuControl.Current.ShowPane(screen, true);
                player.WaitSeconds(0.5f);
            }

            // The daily race belongs to no tier, so it is appended to the races of the tiers.
            // These races are only started and driven for a short stretch, which is enough to load
            // their cars and ramps without driving each to the finish.
            var tiers = RaceManager.Instance.GetTierDatas();
            foreach (var race in tiers.SelectMany(RacesOfEveryKind).Append(DailyManager.Instance.GetCurrentRace()))
                new RaceDriver(player.LoadRace(race)).DriveFor(3);

            // One race is driven to its end, so that the results are reached as well; they aren't
            // among ScreensOfTheSheets.
            player.DriveRace();
            player.WaitUntil(() => MenuControl.instance?.GetCurrentPaneType() == PaneType.Results, "the results");
            // The single check for the screens, the short drives and the finished race, so it has
            // to come last.
            Assert.Empty(player.Problems);
        });
    }

    /// <summary>
    /// The two documents belong together, so a failure at the second must leave the first as it
    /// was. The obstacle is a folder with the name of the second document itself, or with that name
    /// plus ".new" or ".old", which a file can't then be written to.
    /// </summary>
    [Theory]
    [InlineData("MockReplays.xml")]
    [InlineData("MockReplays.xml.new")]
    [InlineData("MockReplays.xml.old")]
    public void When_the_second_document_cannot_be_written_the_first_keeps_its_old_text(string obstacle) =>
        HeadlessGame.Run(player =>
        {
            var (content, errors) = (CopySheets(player), new StringWriter());
            var blocked = Path.Combine(content, obstacle);
            // Makes way for the folder when the obstacle is the document itself. For the other two
            // names there is no such file, and File.Delete then does nothing.
            File.Delete(blocked);
            Directory.CreateDirectory(blocked);

            Assert.Equal(1, ImportCommand.Import(content, TextWriter.Null, errors));
            // The error names the document in all three cases, even when the folder in the way has
            // the ".new" or ".old" name.
            Assert.Contains(Path.Combine(content, "MockReplays.xml"), errors.ToString());

            // Neither a draft nor a copy of the old first document is left beside them.
            var files = Directory.GetFiles(content, "*", SearchOption.AllDirectories)
                .Where(file => Path.GetFileName(Path.GetDirectoryName(file)) != "sheets")
                .Order();
            // GetFiles lists no folders, so the obstacle never shows up in the list. When it took
            // the place of MockReplays.xml, only the first document is expected; otherwise both
            // are.
            Assert.Equal(Documents.Where(file => file != obstacle).Select(file => Path.Combine(content, file)).Order(), files);
            Assert.All(files, file => Assert.Equal("old", File.ReadAllText(file)));
        });

    /// <summary>
    /// A row without an id joins a race by its rank: the row of car 3 goes to zone_a, and the rows
    /// of cars 6 and 9 go to zone_b. Car 9's row says tier 2 but still joins zone_b, which is the
    /// race of tier 1 that came before it. A row with an id but no rank, zone_c, starts a race of
    /// its own in its tier.
    /// </summary>
    [Fact]
    public void Each_zone_row_of_a_rank_adds_an_opponent_and_a_race_row_without_a_rank_brings_its_own() => HeadlessGame.Run(_ =>
    {
        GameData.Init();
        var data = GameData.instance;
        // Removes the races that Init loaded, so that the places below hold only what these rows
        // give.
        data.ClearRaces();
        data.LoadZoneRaces(Sheet(
            "id|tier|rank|car_id|distance|id_ramp|car_target_rating|car_target_engine|target_time_quarter|target_time_half",
            "zone_a|1|1|71|0.25|1|100||17.06|",
            "|1|1|3||||||",
            "zone_b|1|2|3|0.25|2|150||15.43|",
            "|1|2|6||||||",
            "|2|2|9||||||",
            "zone_c|2||14|0.5|3|200|||16.5",
            "||||7||||||"));

        // Each tier has three zone races, so the two tiers give six entries, and index 3 is the
        // first race of tier 2.
        ZoneRaceData[] zone = [.. data.raceTiers.Take(2).SelectMany(tier => tier.zoneRaceGroup.races)];
        // The rating is that of the row with the id, as the added rows leave it empty: zone_a
        // stays at 100 with two opponents. A place that no row fills has one opponent without a
        // car id and a rating of 0.
        Assert.Equal(
            [
                (["71", "3"], 100), (["3", "6", "9"], 150), ([null], 0),
                (["14"], 200), ([null], 0), ([null], 0),
            ],
            zone.Select(race => (race.opponents.Select(rival => rival.carParams?.id).ToArray(), race.DifficultyRating)));
        // Times are kept in milliseconds, so 16.5 s from the half mile column becomes 16500.
        Assert.Equal((16500, "3"), (zone[3].targetTime, zone[3].RampID));
        // A race without opponents is rated 0 instead of failing on a missing first opponent.
        Assert.Equal(0, new ZoneRaceData(ZoneRaceData.Rank.Pro, []).DifficultyRating);
    });

    /// <summary>
    /// Speeds are kept in hundredths, so the cell "45" gives a top speed of 4500. The first gear
    /// appears twice in the result, and the empty third column is skipped, so the cell "80" keeps
    /// the gear number 3. From the third entry on, a gear starts at half the top speed of the entry
    /// before it: 4500 / 2 = 2250.
    /// </summary>
    [Fact]
    public void Gears_are_built_from_top_speeds_and_refined_by_rpm()
    {
        var data = new GameData { cars = [new CarData { id = "7" }] };
        var gearColumns = string.Join('|', Enumerable.Range(1, 7).Select(gear => $"gear_{gear}_max_speed"));

        // The second row names car 99, which the data doesn't have; it is passed over and must not
        // stop the loading.
        data.LoadCarEngines(Sheet($"id|car_id|engine_level|{gearColumns}", "1|7|1|29+|45||80|||", "2|99|1|50||||||"));
        // Loaded after the engines, because these rows refine gears that the engine rows have
        // built. The index 2 is the place in the list, which is the gear that tops out at 4500,
        // not the one numbered 2.
        data.LoadCarGears(
            Sheet("car_id|gear_index|min_rpm|early_rpm|perfect_rpm|over_rpm|max_rpm", "7|2|1000|3000|6000|7000|8000"));

        // The refined gear places its marks by their share of max_rpm between its lowest and top
        // speed: 3000 of 8000 is 0.375, and 1700 + 0.375 × 2800 = 2750; 6000 gives 3800 and 7000
        // gives 4150. The gears without an rpm row use fixed shares, such as 0.3 and 0.82 of the
        // range: 0.3 × 3400 = 1020. The row gives engine level 1, yet asking for level 5 finds it.
        Assert.Equal(
            [
                (0, 0, 1020, 2547, 2550, 2788, 3400),
                (0, 0, 1020, 2547, 2550, 2788, 3400),
                (1, 1700, 2750, 3800, 3800, 4150, 4500),
                (3, 2250, 3975, 6557, 6562, 6965, 8000),
            ],
            data.cars[0].GetEngineProfile(5)!.gearData
                .Select(g => (g.gear, g.minSpeed, g.earlySpeed, g.goodSpeed, g.perfectSpeed, g.overSpeed, g.maxSpeed)));
    }

    /// <summary>
    /// The listed paints 3 and 1 come first, in the order of their rows and not of their numbers;
    /// the rest of the five paints follow in ascending order, each paint once. The row of car 8,
    /// which isn't in the data, changes nothing.
    /// </summary>
    [Fact]
    public void A_car_offers_its_listed_paints_first()
    {
        var data = new GameData { cars = [new CarData { id = "7" }], carColors = new CarColorPreset[5] };

        data.LoadColorConnections(Sheet("car_id|default_color_id", "7|3", "8|2", "7|1"));

        Assert.Equal([3, 1, 0, 2, 4], data.cars[0].colorIds);
    }

    /// <summary>
    /// Parts are separated by spaces, and parts of the same letter add up: 100 + 50 = 150 cash. A
    /// part with an unknown letter, without a colon or with two colons counts as nothing and raises
    /// no error, as the second case shows.
    /// </summary>
    [Theory]
    [InlineData("C:100 G:5 C:50", 150, 5)]
    [InlineData("X:10 C100 C:1:2", 0, 0)]
    public void Shop_amounts_add_up_their_parts(string cell, int cash, int gold) =>
        Assert.Equal(new Reward(cash, gold, 0, 0), GameData.GetShopCurrencyReward(cell));

    /// <summary>
    /// At 500 cash and 10 gold only "poor" suits, and at 2000 and 100 only "golden". At 500 and 100
    /// both do, and at 1000 and 10 neither does, as 1000 isn't below 1000; both of these fall back
    /// to the default.
    /// </summary>
    [Theory]
    [InlineData(500, 10, "poor")]
    [InlineData(2000, 100, "golden")]
    [InlineData(500, 100, "default")]
    [InlineData(1000, 10, "default")]
    public void The_special_offer_is_the_only_one_that_suits_or_else_the_default(int cash, int gold, string offer)
    {
        var data = new GameData();
        // The row "default" is returned for 500 and for 1000 cash, so its "==0" doesn't act as a
        // demand for an empty balance.
        data.LoadShopSpecialData(Sheet(
            "id|tiers|item_amount|extra|extra_description|soft_condition|hard_condition",
            "poor|1;2||||<1000|",
            "golden|1;2|||||>=51",
            "default|1;2||||==0|"));

        Assert.Equal(offer, data.shopData.GetSpecialItem(2, cash, gold)!.id);
        // The default is bound to its tiers as well: no row lists tier 3, so there is no offer at
        // all.
        Assert.Null(data.shopData.GetSpecialItem(3, cash, gold));
    }

    /// <summary>
    /// The current race of each group that runs in order, and all the zone races of the tier. The
    /// daily race isn't here, as it belongs to no tier.
    /// </summary>
    private static IEnumerable<RaceData> RacesOfEveryKind(RaceTier tier) =>
    [
        tier.influenceRaceGroup.GetCurrentRace(), tier.bossRaceGroup.GetCurrentRace(), tier.modifiedGroup.GetCurrentRace(),
        tier.limitedRaceGroup.GetCurrentRace(), tier.masterRaceGroup.GetCurrentRace(), .. tier.zoneRaceGroup.races,
    ];

    /// <summary>
    /// The header is passed twice because a sheet's first line is a note and its second the header;
    /// the first copy only fills the place of the note.
    /// </summary>
    private static TSVData Sheet(string header, params string[] rows) => SheetTests.Parse([header, header, .. rows]);

    /// <summary>
    /// Replaces one cell and leaves the rest of the text as it was. The line counts from 1, and the
    /// column must match a name in the header exactly: an unknown one gives the index -1 and
    /// throws, so a misspelt case can't pass unnoticed.
    /// </summary>
    private static string WithCell(string sheet, int line, string column, string cell)
    {
        var lines = sheet.Split('\n');
        var cells = lines[line - 1].Split('\t');
        cells[Array.IndexOf(lines[1].Split('\t'), column)] = cell;
        lines[line - 1] = string.Join('\t', cells);
        return string.Join('\n', lines);
    }

    /// <summary>The note line and the header, without a row.</summary>
    private static string HeaderOnly(string sheet) => string.Join('\n', sheet.Split('\n')[..2]);

    /// <summary>The car's rows of that stage, each changing no stat: the stage makes the car no faster than the one below.</summary>
    private static string WithoutChangesOfStage(string sheet, string car, int stage)
    {
        // The columns that are set to 0; each has to be in the header of the sheet, or WithCell
        // throws.
        string[] stats = ["stat_power", "stat_weight", "stat_grip", "stat_gearbox", "stat_nitro_time", "stat_nitro_power"];
        var lines = sheet.Split('\n');
        var header = lines[1].Split('\t');
        // Picks rows by their first cell, the car, and their third, the stage. Index counts from 0
        // and WithCell from 1, hence the + 1 below. The line numbers stay right while the text is
        // being changed, because replacing a cell neither adds nor removes a line.
        var rows = lines.Index().Where(line => line.Item.Split('\t') is [var id, _, var level, ..] && id == car && level == $"{stage}");
        return rows.Aggregate(sheet, (text, row) => stats.Aggregate(text, (cells, stat) => WithCell(cells, row.Index + 1, stat, "0")));
    }

    private static string WithoutLine(string sheet, int line) =>
        string.Join('\n', sheet.Split('\n').Where((_, index) => index != line - 1));

    private static string[] ReadDocuments(string content) =>
        [.. Documents.Select(file => File.ReadAllText(Path.Combine(content, file)))];

    /// <summary>A content folder with the shipped sheets, whose documents just say "old".</summary>
    internal static string CopySheets(Playthrough player) => CopySheets(player.DataFolder);

    /// <inheritdoc cref="CopySheets(Playthrough)"/>
    internal static string CopySheets(string folder)
    {
        var content = Path.Combine(folder, "content");
        // Takes every file of the folder, so the sheet list goes along with the sheets. No folder
        // is created here: WriteAllText of FileHelper has to make the missing ones.
        foreach (var file in Directory.GetFiles(Path.Combine(App.ContentFolder, "sheets")))
            FileHelper.WriteAllText(Path.Combine(content, "sheets", Path.GetFileName(file)), File.ReadAllText(file));

        // The documents exist before the import, with a text that it would never write, so a test
        // can tell an untouched document from a written one.
        foreach (var document in Documents)
            FileHelper.WriteAllText(Path.Combine(content, document), "old");

        return content;
    }
}
