using Vantor.Tools.Screenshots;

namespace Vantor.Tests;

/// <summary>Walks every screenshot tour without a window, and reads each screen that it would snap.</summary>
public abstract class TourTests(string language, int width)
{
    public static TheoryData<string> Tours => [.. Tour.All.Where(tour => tour.ShowsInterface).Select(tour => tour.Name)];

    [Theory]
    [MemberData(nameof(Tours))]
    public void Every_screen_is_reached_and_its_texts_are_whole_fit_and_clear_of_each_other(string name)
    {
        Tour tour = Tour.All.Single(tour => tour.Name == name);
        PlaythroughOptions options = tour.Options with { Locale = language, Width = width, Height = 768 };
        HeadlessGame.Run(
            player =>
            {
                HashSet<string> problems = [];
                player.TakePicture = picture => problems.UnionWith(
                [
                    .. TextProblems.OnScreen(player), .. WiringProblems.InScenes(),
                    .. tour.InMotion.Contains(picture) ? [] : LayoutProblems.OnScreen(),
                ]);
                tour.Run(player);
                Assert.True(problems.Count == 0, string.Join('\n', problems));
            },
            options);
    }

    // One class for each language lets them run side by side. A narrow screen has the least room for words.
    public sealed class English() : TourTests("en", 1366);

    public sealed class German() : TourTests("de", 1024);

    public sealed class Spanish() : TourTests("es", 1024);

    public sealed class Russian() : TourTests("ru", 1024);
}
