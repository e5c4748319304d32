namespace Vantor.Desktop.Rendering;

/// <summary>The driver's copies of the game's meshes or textures. One that goes unused for a while is given back.</summary>
internal sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> make) : IDisposable
    where TSource : notnull
    where TCopy : IGpuCopy
{
    private readonly Dictionary<TSource, TCopy> copies = [];
    private readonly HashSet<TSource> usedSinceSweep = [];

    public int Count => copies.Count;

    public long Bytes
    {
        get
        {
            long bytes = 0;
            foreach (TCopy copy in copies.Values)
            {
                bytes += copy.Bytes;
            }

            return bytes;
        }
    }

    public TCopy this[TSource source]
    {
        get
        {
            if (!copies.TryGetValue(source, out TCopy? copy))
            {
                copies[source] = copy = make(source);
            }

            usedSinceSweep.Add(source);
            return copy;
        }
    }

    public void Sweep()
    {
        foreach ((TSource source, TCopy copy) in copies)
        {
            if (!usedSinceSweep.Contains(source))
            {
                copies.Remove(source);
                copy.Dispose();
            }
        }

        usedSinceSweep.Clear();
    }

    public void Dispose()
    {
        usedSinceSweep.Clear();
        Sweep();
    }
}
