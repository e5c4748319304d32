using System.Runtime.CompilerServices;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// The driver's copies of the game's meshes or textures. A copy holds its source only weakly, so that one which the
/// game has dropped is given back at the next sweep, and one that it has discarded sooner; one that goes unused for a
/// while is given back too, unless nothing else holds what it shows.
/// </summary>
/// <param name="isDiscarded">Whether the game will never draw a source again.</param>
/// <param name="isOnlyCopy">Whether the copy is all there is of its source, which then keeps it, used or not, while it lives.</param>
internal sealed class GpuCache<TSource, TCopy>(
    Func<TSource, TCopy> make, Func<TSource, bool>? isDiscarded = null, Func<TSource, bool>? isOnlyCopy = null) : IDisposable
    where TSource : class
    where TCopy : IGpuCopy
{
    private readonly ConditionalWeakTable<TSource, Entry> bySource = [];
    private readonly List<Entry> entries = [];

    public int Count => entries.Count;

    public long Bytes
    {
        get
        {
            long bytes = 0;
            foreach (Entry entry in entries)
            {
                bytes += entry.Copy.Bytes;
            }

            return bytes;
        }
    }

    public TCopy this[TSource source]
    {
        get
        {
            if (!bySource.TryGetValue(source, out Entry? entry))
            {
                entry = new Entry(new WeakReference<TSource>(source), make(source));
                bySource.Add(source, entry);
                entries.Add(entry);
            }

            entry.IsUsed = true;
            return entry.Copy;
        }
    }

    /// <summary>Gives back the copies of sources that are gone, and of those not used since the last sweep.</summary>
    public void Sweep()
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            Entry entry = entries[i];
            bool isAlive = entry.Source.TryGetTarget(out TSource? source);
            if (isAlive && (entry.IsUsed || isOnlyCopy?.Invoke(source!) == true))
            {
                entry.IsUsed = false;
                continue;
            }

            if (isAlive)
            {
                bySource.Remove(source!);
            }

            entry.Copy.Dispose();
            entries.RemoveAt(i);
        }
    }

    /// <summary>Gives back the copies of what the game has discarded; cheap enough to run often. True if there were any.</summary>
    public bool DropDiscarded()
    {
        if (isDiscarded is null)
        {
            return false;
        }

        int count = entries.Count;
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Source.TryGetTarget(out TSource? source) && isDiscarded(source))
            {
                bySource.Remove(source);
                entries[i].Copy.Dispose();
                entries.RemoveAt(i);
            }
        }

        return entries.Count < count;
    }

    public void Dispose()
    {
        foreach (Entry entry in entries)
        {
            entry.IsUsed = false;
        }

        Sweep();
    }

    private sealed class Entry(WeakReference<TSource> source, TCopy copy)
    {
        public WeakReference<TSource> Source { get; } = source;

        public TCopy Copy { get; } = copy;

        public bool IsUsed { get; set; }
    }
}
