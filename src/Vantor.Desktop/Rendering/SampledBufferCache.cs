/*
 * Lends out sampled buffers by size and number of samples, making a set when one is first asked
 * for. The indexer marks a set as used, and Sweep disposes those not asked for since the sweep
 * before. Callers should therefore ask again for each use rather than hold on to a set.
 */
namespace Vantor.Desktop.Rendering;

/// <summary>The anti-aliased buffers, one set for each size and number of samples; a set unused for a while is given back.</summary>
internal sealed class SampledBufferCache(Func<(uint Width, uint Height, uint Samples), SampledBuffers> make) : IDisposable
{
    private readonly Dictionary<(uint Width, uint Height, uint Samples), Set> sets = [];

    public int Count => sets.Count;

    public long Bytes
    {
        get
        {
            long bytes = 0;
            foreach (Set set in sets.Values)
            {
                bytes += set.Buffers.Bytes;
            }

            return bytes;
        }
    }

    public SampledBuffers this[(uint Width, uint Height, uint Samples) size]
    {
        get
        {
            if (!sets.TryGetValue(size, out Set? set))
            {
                sets[size] = set = new Set(make(size));
            }

            set.IsUsed = true;
            return set.Buffers;
        }
    }

    public void Sweep()
    {
        // Dictionary allows removal during enumeration in modern .NET, though adding would still
        // throw.
        foreach (((uint, uint, uint) size, Set set) in sets)
        {
            if (!set.IsUsed)
            {
                sets.Remove(size);
                set.Buffers.Dispose();
            }

            // A set used at second 5 survives a sweep at 20, which clears its mark, and goes at 40
            // if nobody asks for it in between.
            set.IsUsed = false;
        }
    }

    public void Dispose()
    {
        foreach (Set set in sets.Values)
        {
            set.Buffers.Dispose();
        }

        sets.Clear();
    }

    private sealed class Set(SampledBuffers buffers)
    {
        public SampledBuffers Buffers { get; } = buffers;

        public bool IsUsed { get; set; }
    }
}
