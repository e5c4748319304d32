using System.Globalization;
using Vantor.Desktop.Rendering;
using Vantor.Engine.Diagnostics;

namespace Vantor.Desktop;

/// <summary>
/// With VANTOR_MEMORY_LOG set to a number of seconds, writes what the game holds to the error stream that often, as
/// "memory" and "name value" pairs, with the counts by maker that changed since the line before. Each reading collects
/// the whole heap, which takes a frame's time or more, so it is for finding what a long game gathers, not for play.
/// </summary>
internal sealed class MemoryLog(ErrorStream errors, float intervalSeconds)
{
    private const string Variable = "VANTOR_MEMORY_LOG";

    private readonly Dictionary<(ResourceKind, string), int> lastCounts = [];
    private float nextAt;

    /// <summary>Null unless the variable asks for it; it turns the census on, so call it before the game starts.</summary>
    public static MemoryLog? FromEnvironment(ErrorStream errors)
    {
        if (!float.TryParse(Environment.GetEnvironmentVariable(Variable), CultureInfo.InvariantCulture, out float seconds)
            || seconds <= 0)
        {
            return null;
        }

        ResourceCensus.IsOn = true;
        return new MemoryLog(errors, seconds);
    }

    public void WriteIfDue(Painter painter)
    {
        if (Time.RealNow < nextAt)
        {
            return;
        }

        nextAt = Time.RealNow + intervalSeconds;
        MemoryReading reading = MemoryReading.Take();
        painter.AddTo(reading);
        errors.WriteLine(string.Create(CultureInfo.InvariantCulture, $"memory at {Time.RealNow:0} s: ")
            + string.Join(", ", reading.Figures.Select(figure => string.Create(CultureInfo.InvariantCulture, $"{figure.Name} {figure.Value:0.##}"))));
        foreach (ResourceCensus.Tally tally in reading.ByMaker)
        {
            if (lastCounts.GetValueOrDefault((tally.Kind, tally.Maker)) != tally.Count)
            {
                errors.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"memory by maker: {tally.Kind} by {tally.Maker} {lastCounts.GetValueOrDefault((tally.Kind, tally.Maker))} -> {tally.Count}, {tally.Bytes / 1024} KB"));
                lastCounts[(tally.Kind, tally.Maker)] = tally.Count;
            }
        }
    }
}
