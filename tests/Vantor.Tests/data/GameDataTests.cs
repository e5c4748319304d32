/*
 * Checks how game data is written to XML and read back, and the rules worked out from it: how boss
 * races are shared, tier saves, power compression, car stats, race pay and the choice of a car.
 * The document tests write through FileManager and read through the Read helper, so both
 * directions use the same extra types. Tests on plain objects build them by hand; those that need
 * the game run inside HeadlessGame.Run and load the data or start a player before they touch cars
 * or races.
 */
using System.Xml;

namespace Vantor.Tests;

public sealed class GameDataTests
{
    [Fact]
    public void The_document_has_its_fixed_names_and_leaves_out_defaults()
    {
        var data = new GameData { specialCarsChance = 1 / 3f };
        data.cars[0].price = new Price(0, 7, 0);
        // A subclass and a null in one array make the writer show both special forms: xsi:type for
        // the first, xsi:nil for the second.
        data.cars[0].upgradeGroupsRaw[6].upgrades = [new GearboxUpgrade { level = 1 }, null!];

        var text = FileManager.XMLTextFromObject(data, GameData.extraSerializationTypes);

        string[] expected =
        [
            "<?xml version=\"1.0\" encoding=\"utf-16\"?>\n<gamedata xmlns:xsi=",
            "\n\t\t<car id=\"0\">\n\t\t\t<stats />\n\t\t\t<name>DefaultName</name>",
            "<price premium=\"7\" />",
            "<upgradeGroup type=\"gearbox\">",
            "<upgrade xsi:type=\"GearboxUpgrade\" level=\"1\">",
            "<upgrade xsi:nil=\"true\" />",
            "<raceTier tier=\"1\">",
            "<distance>quarter</distance>",
            "<mapTierOverride xsi:nil=\"true\" />",
            "<mechanicPosition>\n\t\t\t\t<x>-200</x>",
            "<Color>\n\t\t\t<r>1</r>",
            "<dailyOpponentPowerFactor>0.95<",
            "<specialCarsChance>0.333333343<",
        ];
        // Each piece is looked for on its own, so their order in the document isn't checked.
        Assert.All(expected, piece => Assert.Contains(piece, text));
        // The names are matched without a closing bracket, so an element with attributes or a
        // longer name of the same start would fail too.
        Assert.All(["nameId", "isUnlocked", "CurrentStep", "tutorialData"], name => Assert.DoesNotContain($"<{name}", text));
        // Reading the text and writing it again must give the same text, which shows a lost value
        // without comparing field by field.
        Assert.Equal(text, FileManager.XMLTextFromObject(Read(text), GameData.extraSerializationTypes));
    }

    [Fact]
    public void What_the_document_lacks_keeps_its_default_and_what_is_unknown_is_skipped()
    {
        // An empty cars element replaces the default cars with none, while the absent
        // difficultyThresholds keep their five. The version is in the text, yet the 9 isn't taken
        // over.
        var data = Read("<gamedata><novelty/><version>9</version><cars/><customPlateCost>3</customPlateCost></gamedata>");

        Assert.Equal((0, 3, 5), (data.cars.Length, data.customPlateCost, data.difficultyThresholds.Length));
        Assert.Equal(new GameData().version, data.version);
        // The bad number stands on the second line, and the exception has to say so.
        Assert.Equal(
            2, Assert.Throws<XmlException>(() => Read("<gamedata>\n<customPlateCost>x</customPlateCost></gamedata>")).LineNumber);
    }

    [Theory]
    [InlineData(null, "is missing")]
    [InlineData("<gamedata><cars>", "is damaged")]
    [InlineData("<strings/>", "is damaged")]
    public void Without_a_readable_document_the_game_ends_with_one_message(string? document, string message) =>
        HeadlessGame.Run(player =>
        {
            Resources.Register<string>(GameData.InternalResourceDataFilePath, () => document!);

            player.Start().WaitUntil(() => player.World.IsQuitRequested, "the game to give up");

            Assert.Equal(1, player.World.ExitCode);
            // Assert.Single fails on no problem or on several, so this checks the count as well as
            // the words.
            Assert.Contains(message, Assert.Single(player.Problems));
        });

    /// <summary>
    /// The first three bosses have two races each and the fourth has three, races 6 to 8 counted
    /// from 0. After 2 wins boss 1 is next, but LastBoss is still 0, whose race was won last.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 2, false)]
    [InlineData(2, 1, 0, 0, 2, false)]
    [InlineData(5, 2, 2, 1, 2, false)]
    [InlineData(8, 3, 3, 2, 3, true)]
    public void Nine_races_are_shared_among_four_bosses(int won, int boss, int lastBoss, int step, int steps, bool isLast)
    {
        var group = new BossRaceGroup { races = new BossRaceData[9], CurrentTotalStep = won };

        Assert.Equal((boss, lastBoss), (group.CurrentBoss, group.LastBoss));
        Assert.Equal(new BossCompletion(step, steps, isLast), group.GetCurrentBossCompletion());
    }

    /// <summary>
    /// A save with only the first fields loads with zeros for the other three; one cut before its
    /// third field, or with a negative first number, throws FormatException.
    /// </summary>
    [Theory]
    [InlineData("3::5:1:2:3", "3::5:1:2:3")]
    [InlineData("3::5", "3::5:0:0:0")]
    [InlineData("3:", null)]
    [InlineData("-1::5", null)]
    public void A_tier_loads_older_saves_and_refuses_damaged_ones(string saved, string? rewritten)
    {
        var tier = new RaceTier();

        Assert.Equal(rewritten is null, Record.Exception(() => tier.Load(saved)) is FormatException);
        Assert.True(rewritten is null || rewritten == tier.GetSaveString());
    }

    /// <summary>
    /// The rows fit a line from 450 at power 450 to 900 at 1300, flat outside it. Power 875 is
    /// halfway, exactly 675, and comes out as 674 because fixed point rounds down.
    /// </summary>
    [Theory]
    [InlineData(300, 450)]
    [InlineData(875, 674)]
    [InlineData(1000, 741)]
    [InlineData(1500, 899)]
    public void Rev_power_is_compressed_in_fixed_point(int power, int revPower) =>
        Assert.Equal(revPower, new PowerCompressionVals(450, 1300, 900).GetCompressedValue(power));

    [Fact]
    public void A_car_is_its_stock_self_plus_its_stages_and_an_opponent_is_tuned_to_its_time() => HeadlessGame.Run(_ =>
    {
        GameData.Init();
        var car = new CarParams { id = "1", decalId = "0", upgradeLevels = new UpgradeVals { engine = 2 }, isBoosted = true };
        var (stock, engine) = (car.Data.stats.power, car.Data.upgradeGroups[UpgradeType.Engine].upgrades);

        // Level 2 adds the changes of stages 1 and 2 to the stock power, whereas the rating below
        // takes the modifier of stage 2 alone.
        Assert.Equal(stock + engine[1].statChange.power + engine[2].statChange.power, car.Stats.power);
        Assert.Equal((car.Data.ratingBase + engine[2].rankModifier, "1"), (car.Rating, car.decalId));
        // The 80 takes a fifth off the stock power only; what the stages add stays whole.
        Assert.Equal(car.Stats.power - stock / 5, car.GetEngineParams(100, 80).stats.power);
        // The cast binds before the division, so this is 1.05 in fixed point; whole numbers would
        // give 1.
        Assert.Equal((FInt)105 / 100, car.GetEngineParams().powerMultiplier);

        int Share(int millis) => GameData.instance.GetEngineMult(car, RaceDistance.Quarter, GameSimulator.NoRating, millis);
        // For the car's own simulated time the engine stays at 100.
        Assert.Equal((100, 10), (Share(car.GetSimTime()), Share(2)));
        Assert.InRange(Share(3000), 189, 190);
    });

    [Fact]
    public void A_race_pays_for_the_win_the_launch_each_perfect_jump_and_the_kit() => HeadlessGame.Run(_ =>
    {
        GameData.Init();
        var data = new RaceData
        {
            opponent = new Opponent { carParams = new CarParams() },
            winReward = Reward.WithCash(1000),
            idealShiftCashBonus = 50,
            idealStartCashBonus = 7,
        };
        var race = Race.SetNew(data, new CarParams { id = "7", partGroupId = "702" });
        race.playerResult = new Race.Result { timeMillis = 9000, perfectJumps = 3, perfectStart = true };
        race.opponentResult = new Race.Result { timeMillis = 9001 };

        // 1000 for the win, 7 for the start and 3 × 50 for the jumps make 1157.
        Assert.Equal(1157, race.GetTotalReward(false).Cash);
        Assert.Equal(1157 + race.playerCarParams.Data.partGroups[1].winReward.Cash, race.GetTotalReward(true).Cash);
        // A time of 0 doesn't win although it is the lower number, and neither does a tie at 9001.
        Assert.All([0, 9001], millis =>
        {
            race.playerResult.timeMillis = millis;
            Assert.False(race.HasPlayerWon());
        });
    });

    [Fact]
    public void A_race_for_another_tier_leads_to_the_best_car_that_has_arrived() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial(() =>
        {
            CarManager.Instance.BuyCar("14", skipDelivery: true, colorId: 0, setAsUsedIfSkipped: false);
            // This car is still on its way, so the resolver must pass over it and choose 14.
            CarManager.Instance.BuyCar("72", skipDelivery: false, colorId: 0, setAsUsedIfSkipped: false);
        });

        new RaceRequirementResolver().ShowCarInGarage([2]);

        Assert.Equal("14", CarManager.Instance.CurrentPlayerCarId);
    });

    private static GameData Read(string text) => FileManager.GetFromXMLText<GameData>(text, GameData.extraSerializationTypes);
}
