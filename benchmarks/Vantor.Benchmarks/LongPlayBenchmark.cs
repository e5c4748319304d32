/*
 * Plays seeded rounds in a real window until the requested real time is up, and reports how the
 * game's memory and resource figures moved. Run turns the census on, sets up a mid-career save,
 * then loops: PlayRound plays every screen and some random input, and Read adds an entry to the
 * series about once a minute. ReportAll compares the first, the post-warm-up and the last entry,
 * and ReportMakers breaks the growth down by maker on the error stream. Pictures are drawn from
 * the game's Stepped event, so they go on during a round without the loop's help.
 */
using System.Diagnostics;
using System.Globalization;
using Vantor.Desktop.Windowing;
using Vantor.Engine.Diagnostics;

namespace Vantor.Benchmarks;

/// <summary>
/// An evening's play, for "--minutes=20" of real time: every screen and a race in an order drawn from a seed, random play
/// between them, the window resized each round. It reads what the game holds at the start, after "--warm-up-minutes=5",
/// and at the end, and how much each figure grew a minute after the warm-up. It draws a picture every
/// "--frames-between-pictures=4" frames, and keeps its career in "--data-folder=", or in a temporary folder. Each
/// minute's reading goes to the error stream, with the makers that grew most since the warm-up.
/// </summary>
internal sealed class LongPlayBenchmark : Benchmark
{
    private const int Seed = 50;
    private const int Tier = 3;
    private const float RandomSecondsEachRound = 60;
    private const int MakersShown = 15;
    private const int FaultsInARowAllowed = 5;

    public override void Run()
    {
        double minutes = Option("minutes", 20);
        // By default the warm-up is a quarter of the run, capped at 5 minutes: 20 minutes give 5,
        // and 8 give 2.
        double warmUpMinutes = Option("warm-up-minutes", Math.Min(5, minutes / 4));
        // Cut to a whole number, which must be at least 1 because the frame count is divided by
        // it.
        int framesBetweenPictures = (int)Option("frames-between-pictures", 4);
        // Set before the window, painter and game are made, so that the census is already on while
        // they create their resources.
        ResourceCensus.IsOn = true;
        InWindow(new PlaythroughOptions { Seed = Seed, DataFolder = OptionText("data-folder") }, (game, meter, window) =>
        {
            game.StartAfterTutorial(WellIntoCareer);
            int frames = 0;
            game.Stepped += () =>
            {
                if (++frames % framesBetweenPictures == 0)
                {
                    meter.Draw();
                }
            };

            var clock = Stopwatch.StartNew();
            // The reading at minute 0 keeps the series from being empty, which the loop and
            // ReportAll rely on when they index its ends.
            List<(double Minute, MemoryReading Reading)> series = [(0, Read(meter, 0))];
            (int round, int faultsInARow) = (0, 0);
            // The clock is checked only between rounds, so the last round is played out and the
            // run ends a little late.
            while (clock.Elapsed.TotalMinutes < minutes && faultsInARow < FaultsInARowAllowed)
            {
                // Each round gets its own seed, 50, 51 and so on, and a failed one still uses up
                // its number. One good round sets the count back to 0, so only five failures in
                // succession stop the run.
                faultsInARow = PlayRound(game, window, Seed + round++) ? 0 : faultsInARow + 1;
                // A reading needs a full minute since the last one: after one at 1.4 the next
                // comes with the first round to end at 2.4 or later. The second condition makes
                // sure that the round which uses up the time is read too.
                if (clock.Elapsed.TotalMinutes >= series[^1].Minute + 1 || clock.Elapsed.TotalMinutes >= minutes)
                {
                    double minute = clock.Elapsed.TotalMinutes;
                    series.Add((minute, Read(meter, minute)));
                }
            }

            ReportAll(series, warmUpMinutes, round);
        });
    }

    /// <summary>
    /// With Tier at 3 this gives a reward of 45000, 60, 0 and 40, 75 completed races, and the first
    /// two tiers with their boss races at the last step.
    /// </summary>
    private static void WellIntoCareer()
    {
        PlayerData.AddReward(new Reward(5000 * Tier * Tier, 20 * Tier, 0, 40));
        RaceManager.Instance.TotalRacesCompleted = 25 * Tier;
        RaceManager.Instance.UnlockedTier = Tier;
        foreach (RaceTier beaten in RaceManager.Instance.GetTierDatas().Take(Tier - 1))
        {
            beaten.bossRaceGroup.CurrentTotalStep = beaten.bossRaceGroup.MaxStep;
        }

        RaceManager.Instance.Save();
    }

    /// <summary>False when the round ended in a fault, which the error stream then shows.</summary>
    private static bool PlayRound(Playthrough game, GameWindow window, int seed)
    {
        // Only a PlaythroughException counts as a failed round; other exceptions pass through and
        // end the benchmark.
        try
        {
            new ScreenRound(game, seed) { Resize = (width, height) => Resize(game, window, width, height) }.Play();
            new Monkey(game, seed) { StaysInGame = true }.Play(RandomSecondsEachRound);
            // A requested quit also makes the round count as failed, though nothing is printed for
            // it.
            return !game.World.IsQuitRequested;
        }
        catch (PlaythroughException fault)
        {
            Console.Error.WriteLine($"round {seed}: {fault.Message}");
            return false;
        }
    }

    private static void Resize(Playthrough game, GameWindow window, int width, int height)
    {
        window.Resize(width, height);
        // The game takes the size of the window's picture after the resize, not the size asked
        // for, so that it matches what is drawn.
        game.Resize(window.Picture.Width, window.Picture.Height);
    }

    private static MemoryReading Read(FrameMeter meter, double minute)
    {
        MemoryReading reading = MemoryReading.Take();
        // The painter adds its own figures to the reading, so this comes before the figures are
        // printed or compared.
        meter.Painter.AddTo(reading);
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"minute {minute:0.0}: ")
            + string.Join(", ", reading.Figures.Select(figure => $"{figure.Name} {figure.Value:0.##}")));
        return reading;
    }

    private static void ReportAll(List<(double Minute, MemoryReading Reading)> series, double warmUpMinutes, int rounds)
    {
        (double startMinute, MemoryReading start) = series[0];
        // The first reading at or after the warm-up: with readings at 4.2 and 5.5, a warm-up of 5
        // picks 5.5. If the run stopped before that, the last reading stands in.
        int warmIndex = series.FindIndex(entry => entry.Minute >= warmUpMinutes);
        (double warmMinute, MemoryReading warm) = series[warmIndex < 0 ? ^1 : warmIndex];
        (double endMinute, MemoryReading end) = series[^1];
        Report("minutes", endMinute - startMinute);
        Report("rounds", rounds);
        foreach ((string name, double value) in end.Figures)
        {
            Report($"start_{name}", start.Value(name));
            Report($"warm_{name}", warm.Value(name));
            Report($"end_{name}", value);
            // A figure of 100 at minute 5 and 130 at minute 20 gives 2 per minute. When the warm
            // reading is also the last there is no time between them, and 0 is reported instead of
            // dividing by zero.
            Report($"{name}_growth_per_minute", endMinute > warmMinute ? (value - warm.Value(name)) / (endMinute - warmMinute) : 0);
        }

        ReportMakers(warm, end);
    }

    private static void ReportMakers(MemoryReading warm, MemoryReading end)
    {
        // Each pair of kind and maker must occur once in a reading, since ToDictionary throws on a
        // repeated key.
        Dictionary<(ResourceKind, string), ResourceCensus.Tally> before =
            warm.ByMaker.ToDictionary(tally => (tally.Kind, tally.Maker));
        // A maker missing from the warm reading is compared with an empty tally. One that is
        // missing from the end reading does not appear.
        var grown = end.ByMaker.Select(tally => (Tally: tally,
            Bytes: tally.Bytes - before.GetValueOrDefault((tally.Kind, tally.Maker)).Bytes,
            Count: tally.Count - before.GetValueOrDefault((tally.Kind, tally.Maker)).Count)).ToList();
        // The leaders by bytes come first, then the leaders by count, so a maker that leads in
        // both is printed twice.
        foreach (var (tally, bytes, count) in grown.OrderByDescending(entry => entry.Bytes).Take(MakersShown)
            .Concat(grown.OrderByDescending(entry => entry.Count).Take(MakersShown)))
        {
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"grown since the warm-up: {tally.Kind} by {tally.Maker}: {bytes / 1024.0:0} KB and {count}, now {tally.Count} of them"));
        }
    }
}
