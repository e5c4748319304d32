using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// The surfaces behind render textures. What was drawn can't be drawn again, so each lives as long as its texture.
/// The anti-aliased buffers that they draw through are kept by size, and given back when unused for a while.
/// </summary>
internal sealed class Surfaces(GL gl) : IDisposable
{
    private readonly ConditionalWeakTable<RenderTexture, Surface> byTexture = [];
    private readonly List<(WeakReference Texture, Surface Surface)> all = [];
    private readonly SampledBufferCache sampled = new(size => new SampledBuffers(gl, size.Width, size.Height, size.Samples));

    public int Count => all.Count;

    public int SampledCount => sampled.Count;

    /// <summary>The surfaces' colour and depth, and the anti-aliased buffers that they draw through.</summary>
    public long Bytes
    {
        get
        {
            long bytes = sampled.Bytes;
            foreach ((_, Surface surface) in all)
            {
                bytes += surface.Width * surface.Height * (surface.Samples == 0 ? 8L : 4L);
            }

            return bytes;
        }
    }

    /// <summary>The surface to draw into now, then to resolve. The number of samples counts only at first use.</summary>
    public Surface Of(RenderTexture texture, uint samples = 0)
    {
        if (!byTexture.TryGetValue(texture, out Surface? surface))
        {
            surface = new Surface(gl, texture, samples);
            byTexture.Add(texture, surface);
            all.Add((new WeakReference(texture), surface));
        }

        if (surface.Samples > 0)
        {
            surface.DrawThrough(sampled[(surface.Width, surface.Height, surface.Samples)]);
        }

        return surface;
    }

    public Surface? Find(RenderTexture texture) => byTexture.TryGetValue(texture, out Surface? surface) ? surface : null;

    public void Release(RenderTexture texture) => ReleaseWhere(entry => entry.Texture.Target == texture);

    public void Sweep()
    {
        ReleaseWhere(static entry => !entry.Texture.IsAlive);
        sampled.Sweep();
    }

    public void Dispose()
    {
        ReleaseWhere(static _ => true);
        sampled.Dispose();
    }

    private void ReleaseWhere(Predicate<(WeakReference Texture, Surface Surface)> isUnwanted)
    {
        for (int i = all.Count - 1; i >= 0; i--)
        {
            if (isUnwanted(all[i]))
            {
                all[i].Surface.Dispose();
                all.RemoveAt(i);
            }
        }
    }
}
