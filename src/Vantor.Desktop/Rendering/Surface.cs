using Silk.NET.OpenGL;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// A texture that can be drawn into, with a depth buffer; with several samples, through anti-aliased buffers that
/// it borrows for each drawing.
/// </summary>
internal sealed class Surface : IDisposable
{
    private readonly GL gl;
    private readonly uint textureFramebuffer;
    private readonly uint? depthBuffer;
    private SampledBuffers? through;

    public Surface(GL gl, RenderTexture texture, uint samples)
    {
        this.gl = gl;
        (Width, Height, Samples) = ((uint)texture.Width, (uint)texture.Height, samples);
        Picture = new GpuTexture(gl);
        Picture.Bind(texture);
        textureFramebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, textureFramebuffer);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Picture.Handle, 0);
        if (samples == 0)
        {
            depthBuffer = AddBuffer(gl, FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, Width, Height, 0);
        }

        ClearBound(gl);
    }

    public uint Width { get; }

    public uint Height { get; }

    /// <summary>Anti-aliasing samples for each pixel, or 0 to draw straight into the texture.</summary>
    public uint Samples { get; }

    /// <summary>Where to draw until <see cref="Resolve"/>.</summary>
    public uint Framebuffer => through?.Framebuffer ?? textureFramebuffer;

    public GpuTexture Picture { get; }

    /// <summary>Adds a render buffer to the bound framebuffer.</summary>
    public static uint AddBuffer(
        GL gl, FramebufferAttachment attachment, InternalFormat format, uint width, uint height, uint samples)
    {
        uint buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, width, height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }

    /// <summary>Draws through these buffers until <see cref="Resolve"/>; they start clear if another drew there.</summary>
    public void DrawThrough(SampledBuffers buffers)
    {
        through = buffers;
        if (buffers.LastUser != this)
        {
            buffers.LastUser = this;
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, buffers.Framebuffer);
            ClearBound(gl);
        }
    }

    /// <summary>Brings what was drawn into the texture.</summary>
    public void Resolve()
    {
        if (through is { } buffers)
        {
            (int w, int h) = ((int)Width, (int)Height);
            gl.Disable(EnableCap.ScissorTest);
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, buffers.Framebuffer);
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, textureFramebuffer);
            gl.BlitFramebuffer(0, 0, w, h, 0, 0, w, h, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
            through = null;
        }
    }

    public void Dispose()
    {
        Picture.Dispose();
        gl.DeleteFramebuffer(textureFramebuffer);
        if (depthBuffer is { } depth)
        {
            gl.DeleteRenderbuffer(depth);
        }
    }

    private static void ClearBound(GL gl)
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.ClearColor(0, 0, 0, 0);
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }
}
