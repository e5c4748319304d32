using Silk.NET.OpenGL;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// Anti-aliased colour and depth to draw in before a surface resolves into its texture. What they hold matters only
/// until then, so all surfaces of one size share them.
/// </summary>
internal sealed class SampledBuffers : IGpuCopy
{
    private readonly GL gl;
    private readonly uint[] buffers;

    public SampledBuffers(GL gl, uint width, uint height, uint samples)
    {
        this.gl = gl;
        Bytes = width * height * Math.Max(samples, 1) * 8L;
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        buffers =
        [
            Surface.AddBuffer(gl, FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, width, height, samples),
            Surface.AddBuffer(gl, FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, width, height, samples),
        ];
    }

    public uint Framebuffer { get; }

    /// <summary>Four bytes of colour and four of depth for each sample.</summary>
    public long Bytes { get; }

    /// <summary>The surface that drew here last, whose leftovers another must not find.</summary>
    public Surface? LastUser { get; set; }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteRenderbuffers(buffers);
    }
}
