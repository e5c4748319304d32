using Vantor.Engine.Diagnostics;

namespace Vantor.Tests;

public sealed class MemoryTests
{
    private const int FramesBetweenPictures = 30;
    private const float SecondsOnTheHub = 5;
    private const int FiguresShown = 12;

    /// <summary>The glyph atlas starts again after this many pages, so that many may be in memory at once.</summary>
    private const int GlyphPagesAtMost = 8;

    /// <summary>Where each round ends and the counts are taken.</summary>
    private static readonly (int Width, int Height) HubSize = (1280, 720);

    /// <summary>A size for each round to play at, each new to the game but the first's, which meets every screen once.</summary>
    private static readonly (int Width, int Height)[] RoundSizes = [(1600, 1200), (1920, 1080), (1366, 768)];

    [Fact]
    public void Every_screen_and_a_race_played_again_at_another_size_leave_no_kind_of_resource_counted_higher()
    {
        using var game = new HeadlessGame(new() { Seed = 5 });
        (Dictionary<string, double> first, Dictionary<string, double> second) = game.Read(player =>
        {
            ResourceCensus.IsOn = true;
            player.StartAfterTutorial(() => PlayerData.AddReward(new Reward(500_000, 500, 0, 40)));
            DrawList pictures = DrawEveryNowAndThen(player);
            PlayRound(player, pictures, RoundSizes[0]);
            Dictionary<string, double> afterFirst = PlayRound(player, pictures, RoundSizes[1]);
            return (afterFirst, PlayRound(player, pictures, RoundSizes[2]));
        });

        List<string> grown = [];
        bool isAnyKindHigher = false;
        foreach ((string figure, double count) in second)
        {
            double before = first.GetValueOrDefault(figure);
            bool isKind = !figure.Contains(" by ", StringComparison.Ordinal);
            double allowed = figure == "glyph_page_count" ? Math.Max(before, GlyphPagesAtMost) : before;
            if (count > allowed)
            {
                grown.Add($"{figure} {before} -> {count}");
                isAnyKindHigher |= isKind;
            }
        }

        Assert.False(isAnyKindHigher, $"Counted higher after the second round: {string.Join(", ", grown.Take(FiguresShown))}");
    }

    /// <summary>What the screens show is collected as a host's renderer would, so that the pictures made for it are made.</summary>
    private static DrawList DrawEveryNowAndThen(Playthrough player)
    {
        var pictures = new DrawList(_ => true);
        List<Camera> cameras = [];
        int frames = 0;
        player.Stepped += () =>
        {
            if (++frames % FramesBetweenPictures == 0)
            {
                Camera.CollectEnabled(cameras);
                cameras.ForEach(pictures.Collect);
            }
        };

        return pictures;
    }

    /// <summary>
    /// Every screen and a race at a screen size of their own, then a while on the hub at its size, where the counts are
    /// taken: of each kind of resource, of the pictures kept for the sprites, and of each kind by what made it, which
    /// says where to look.
    /// </summary>
    private static Dictionary<string, double> PlayRound(Playthrough player, DrawList pictures, (int, int) size)
    {
        new ScreenRound(player, seed: 1) { Size = size, ControlsTried = 0 }.Play();
        player.Resize(HubSize.Width, HubSize.Height).WaitSeconds(SecondsOnTheHub);
        MemoryReading reading = MemoryReading.Take();
        Dictionary<string, double> counts = [];
        foreach ((string name, double value) in reading.Figures)
        {
            if (name.EndsWith("_count", StringComparison.Ordinal))
            {
                counts[name] = value;
            }
        }

        counts["sprite_pictures_kept"] = pictures.SpriteRasterCount;
        foreach (ResourceCensus.Tally tally in reading.ByMaker)
        {
            counts[$"{tally.Kind} by {tally.Maker}"] = tally.Count;
        }

        return counts;
    }
}
