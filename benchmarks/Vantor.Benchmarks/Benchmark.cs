using Vantor.Desktop.Rendering;
using Vantor.Desktop.Windowing;

namespace Vantor.Benchmarks;

/// <summary>Measures some figures. Its name is its class's, without "Benchmark", in lower case.</summary>
internal abstract class Benchmark
{
    public static IEnumerable<Benchmark> All =>
        typeof(Benchmark).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Benchmark)))
            .Select(type => (Benchmark)Activator.CreateInstance(type)!).OrderBy(benchmark => benchmark.Name);

    public string Name => GetType().Name[..^nameof(Benchmark).Length].ToLowerInvariant();

    public static void Report(string figure, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{figure} {value:0.###}"));

    public abstract void Run();

    /// <summary>Plays in the real window at a player's quality. Frames are drawn only while a meter measures them.</summary>
    protected static void InWindow(PlaythroughOptions options, Action<Playthrough, FrameMeter> play)
    {
        using var window = new GameWindow();
        using var painter = new Painter(window.Graphics, bestQuality: false);
        using var game = new Playthrough(options, painter);
        play(game, new FrameMeter(game, window, painter));
    }
}
