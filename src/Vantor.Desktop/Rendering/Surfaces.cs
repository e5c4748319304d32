using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// The surfaces behind render textures. What was drawn can't be drawn again, so each lives as long as its texture.
/// </summary>
internal sealed class Surfaces(GL gl) : IDisposable
{
    private readonly ConditionalWeakTable<RenderTexture, Surface> byTexture = [];
    private readonly List<(WeakReference Texture, Surface Surface)> all = [];

    public int Count => all.Count;

    /// <summary>The number of samples counts only at first use.</summary>
    public Surface Of(RenderTexture texture, uint samples = 0)
    {
        if (!byTexture.TryGetValue(texture, out Surface? surface))
        {
            surface = new Surface(gl, texture, samples);
            byTexture.Add(texture, surface);
            all.Add((new WeakReference(texture), surface));
        }

        return surface;
    }

    public Surface? Find(RenderTexture texture) => byTexture.TryGetValue(texture, out Surface? surface) ? surface : null;

    public void Release(RenderTexture texture) => ReleaseWhere(entry => entry.Texture.Target == texture);

    public void Sweep() => ReleaseWhere(static entry => !entry.Texture.IsAlive);

    public void Dispose() => ReleaseWhere(static _ => true);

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
