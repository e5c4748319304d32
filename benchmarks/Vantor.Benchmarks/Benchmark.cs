using System.Globalization;
using Vantor.Desktop.Rendering;
using Vantor.Desktop.Windowing;

namespace Vantor.Benchmarks;

/// <summary>Measures some figures. Its name is its class's, without "Benchmark", in lower case.</summary>
internal abstract class Benchmark
{
    public static IEnumerable<Benchmark> All =>
        typeof(Benchmark).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Benchmark)))
            .Select(type => (Benchmark)Activator.CreateInstance(type)!).OrderBy(benchmark => benchmark.Name);

    /// <summary>The options of the command line, such as "--minutes=5".</summary>
    public static string[] Options { get; set; } = [];

    public string Name => GetType().Name[..^nameof(Benchmark).Length].ToLowerInvariant();

    public static void Report(string figure, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{figure} {value:0.###}"));

    public abstract void Run();

    /// <summary>The number in an option such as "--minutes=5", or the default.</summary>
    protected static double Option(string name, double otherwise) =>
        OptionText(name) is { } given ? double.Parse(given, CultureInfo.InvariantCulture) : otherwise;

    /// <summary>What follows the "=" of an option such as "--data-folder=/tmp/career", or null.</summary>
    protected static string? OptionText(string name)
    {
        string prefix = $"--{name}=";
        string? given = Array.Find(Options, option => option.StartsWith(prefix, StringComparison.Ordinal));
        return given?[prefix.Length..];
    }

    /// <summary>Plays in the real window at a player's quality. Frames are drawn only while a meter measures them.</summary>
    protected static void InWindow(PlaythroughOptions options, Action<Playthrough, FrameMeter> play)
    {
        using var window = new GameWindow();
        using var painter = new Painter(window.Graphics, bestQuality: false);
        using var game = new Playthrough(options, painter);
        play(game, new FrameMeter(game, window, painter));
    }

    /// <summary>Like <see cref="InWindow(PlaythroughOptions, Action{Playthrough, FrameMeter})"/>, with the window at hand.</summary>
    protected static void InWindow(PlaythroughOptions options, Action<Playthrough, FrameMeter, GameWindow> play)
    {
        using var window = new GameWindow();
        using var painter = new Painter(window.Graphics, bestQuality: false);
        using var game = new Playthrough(options, painter);
        play(game, new FrameMeter(game, window, painter), window);
    }
}
