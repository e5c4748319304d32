namespace Vantor.Engine.Diagnostics;

/// <summary>
/// One reading of what the game holds: the managed heap after a full collection, the engine's resources by kind and by
/// what made them, what a host adds of its own (the driver's copies), and what the process maps.
/// </summary>
public sealed class MemoryReading
{
    private readonly List<(string Name, double Value)> figures = [];

    /// <summary>Counts by maker, for finding what grows; the figures by kind are enough to tell whether anything does.</summary>
    private readonly List<ResourceCensus.Tally> byMaker;

    private MemoryReading(List<ResourceCensus.Tally> byMaker) => this.byMaker = byMaker;

    public IReadOnlyList<(string Name, double Value)> Figures => figures;

    public IReadOnlyList<ResourceCensus.Tally> ByMaker => byMaker;

    /// <summary>Takes the engine's part; the host then adds its own with <see cref="Add"/>.</summary>
    public static MemoryReading Take()
    {
        var reading = new MemoryReading(ResourceCensus.Count());
        reading.Add("managed_heap_mb", GC.GetTotalMemory(forceFullCollection: true) / 1024.0 / 1024);
        foreach (ResourceKind kind in Enum.GetValues<ResourceKind>())
        {
            (int count, long bytes) = (0, 0);
            foreach (ResourceCensus.Tally tally in reading.byMaker)
            {
                if (tally.Kind == kind)
                {
                    (count, bytes) = (count + tally.Count, bytes + tally.Bytes);
                }
            }

            string name = Snake(kind.ToString());
            reading.Add($"{name}_count", count);
            reading.Add($"{name}_mb", bytes / 1024.0 / 1024);
        }

        reading.Add("scene_objects_in_scenes", World.IsRunning ? World.Current.Scenes.ObjectCount : 0);
        ProcessMemory.AddTo(reading);
        return reading;
    }

    public void Add(string name, double value) => figures.Add((name, value));

    /// <summary>The figure of that name, or 0 where this reading has none.</summary>
    public double Value(string name)
    {
        foreach ((string figure, double value) in figures)
        {
            if (figure == name)
            {
                return value;
            }
        }

        return 0;
    }

    private static string Snake(string name) =>
        string.Concat(name.Select((letter, i) => char.IsUpper(letter) && i > 0 ? $"_{char.ToLowerInvariant(letter)}" : $"{char.ToLowerInvariant(letter)}"));
}
