namespace Vantor.Tests;

public sealed class ContentTests
{
    [Fact]
    public void All_content_loads_and_keeps_to_what_the_game_demands_of_it() => HeadlessGame.Run(player =>
    {
        var problems = new ContentAudit(player.StartAfterTutorial()).Run();

        Assert.True(problems.Count == 0, $"{problems.Count} problems:\n{string.Join('\n', problems)}");
    });
}
