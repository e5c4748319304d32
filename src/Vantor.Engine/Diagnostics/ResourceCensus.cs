using System.Diagnostics;

namespace Vantor.Engine.Diagnostics;

/// <summary>
/// Keeps an eye on every texture, sprite raster, glyph page, mesh, sound and scene object that is made while it is on,
/// with what made it, without keeping any alive. Off, it costs nothing; readings of memory turn it on.
/// </summary>
public static class ResourceCensus
{
    private static readonly Lock Guard = new();
    private static readonly List<Entry> Entries = [];

    /// <summary>Turn it on before the game makes what is to be counted: nothing made earlier is seen.</summary>
    public static bool IsOn { get; set; }

    /// <summary>Counts one that was just made. Without a maker, it names the first caller outside the engine.</summary>
    internal static void Made(object resource, ResourceKind kind, long bytes, string? maker = null)
    {
        if (!IsOn)
        {
            return;
        }

        string madeBy = maker ?? (kind == ResourceKind.SceneObject ? "" : CallerOutsideEngine());
        lock (Guard)
        {
            Entries.Add(new Entry(new WeakReference(resource), kind, madeBy, bytes));
        }
    }

    /// <summary>Those still in memory, after a full collection, by kind and by what made them.</summary>
    public static List<Tally> Count()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Dictionary<(ResourceKind, string), Tally> tallies = [];
        lock (Guard)
        {
            Entries.RemoveAll(static entry => !entry.Resource.IsAlive);
            foreach (Entry entry in Entries)
            {
                string maker = entry.Resource.Target is SceneObject found ? Whereabouts(found) : entry.Maker;
                tallies.TryGetValue((entry.Kind, maker), out Tally tally);
                tallies[(entry.Kind, maker)] = new Tally(entry.Kind, maker, tally.Count + 1, tally.Bytes + entry.Bytes);
            }
        }

        return [.. tallies.Values.OrderBy(static tally => tally.Kind).ThenByDescending(static tally => tally.Bytes)];
    }

    /// <summary>A destroyed object that is still in memory is named by the highest destroyed object above it.</summary>
    private static string Whereabouts(SceneObject found)
    {
        SceneObject? gone = null;
        for (SceneObject? above = found; above is not null; above = above.Parent)
        {
            gone = above.IsDestroyed ? above : gone;
        }

        return gone is null ? "in a scene" : $"destroyed with {gone.Name}";
    }

    private static string CallerOutsideEngine()
    {
        foreach (StackFrame frame in new StackTrace(2, fNeedFileInfo: false).GetFrames())
        {
            if (frame.GetMethod() is { DeclaringType: { } type } method
                && type.Namespace?.StartsWith("Vantor.Engine", StringComparison.Ordinal) == false)
            {
                return $"{OuterType(type).Name}.{method.Name}";
            }
        }

        return "engine";
    }

    // A lambda's or an iterator's method lives in a type made by the compiler inside the one that wrote it.
    private static Type OuterType(Type type) => type.DeclaringType is { } outer && type.Name.Contains('<') ? OuterType(outer) : type;

    private readonly record struct Entry(WeakReference Resource, ResourceKind Kind, string Maker, long Bytes);

    /// <summary>How many of a kind that one maker made are in memory, and the bytes of their pixels, vertices or samples.</summary>
    public readonly record struct Tally(ResourceKind Kind, string Maker, int Count, long Bytes);
}
