/*
 * Runs the content audit over the game's loaded data twice: as shipped, where it must report
 * nothing, and after four rules are broken in memory, where it must name the sheet and column of
 * each.
 */
using Vantor.Tools.Import;

namespace Vantor.Tests;

public sealed class ContentTests
{
    [Fact]
    public void All_content_loads_and_keeps_to_what_the_game_demands_of_it() => HeadlessGame.Run(player =>
    {
        var problems = new ContentAudit(player.StartAfterTutorial()).Run();

        Assert.True(problems.Count == 0, $"{problems.Count} problems:\n{string.Join('\n', problems)}");
    });

    [Fact]
    public void The_audit_holds_the_loaded_data_to_the_rules_by_which_the_import_refuses_sheets() => HeadlessGame.Run(player =>
    {
        var audit = new ContentAudit(player.StartAfterTutorial());
        var data = GameData.instance;
        // One unit above the plain tank is the smallest cost that breaks the fuel rule.
        data.raceTiers[0].influenceRaceGroup.races[0].fuelCost = PlayerData.StandardTank + 1;
        data.shopData.starterPacks.First(pack => pack.HasCurrency1()).currency1!.picId = "nothing_by_this_name";
        // Equal bounds leave no times between challenging and hard, so that band is empty.
        data.difficultyThresholds[1].hardTime = data.difficultyThresholds[1].challengingTime;
        data.cars = [.. data.cars.Where(car => car.id != ContentRules.CarsTheGameNames[^1])];

        var problems = audit.Run();

        string[] told =
        [
            "ladderraces.tsv, column \"fuel\": ", "starter_packs.tsv, column \"soft_pic_id\": ", "diff.tsv, column \"hard\": ",
            $"cars.tsv, column \"id\": car {ContentRules.CarsTheGameNames[^1]} is missing",
        ];
        // Only the start of each problem is compared, so rewording or further problems do not fail
        // the test.
        Assert.All(told, start => Assert.Contains(problems, problem => problem.StartsWith(start, StringComparison.Ordinal)));
    });
}
