using Silk.NET.OpenGL;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// A texture that can be drawn into, with a depth buffer; with several samples, through an anti-aliased buffer.
/// </summary>
internal sealed class Surface : IDisposable
{
    private readonly GL gl;
    private readonly uint width;
    private readonly uint height;
    private readonly uint textureFramebuffer;
    private readonly List<uint> buffers = [];

    public Surface(GL gl, RenderTexture texture, uint samples)
    {
        this.gl = gl;
        (width, height) = ((uint)texture.Width, (uint)texture.Height);
        Picture = new GpuTexture(gl);
        Picture.Bind(texture);
        Framebuffer = textureFramebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, textureFramebuffer);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Picture.Handle, 0);
        gl.Disable(EnableCap.ScissorTest);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        if (samples > 0)
        {
            Framebuffer = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
            AddBuffer(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples);
        }

        AddBuffer(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, samples);
    }

    public uint Framebuffer { get; }

    public GpuTexture Picture { get; }

    /// <summary>Brings what was drawn into the texture.</summary>
    public void Resolve()
    {
        if (Framebuffer != textureFramebuffer)
        {
            (int w, int h) = ((int)width, (int)height);
            gl.Disable(EnableCap.ScissorTest);
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, textureFramebuffer);
            gl.BlitFramebuffer(0, 0, w, h, 0, 0, w, h, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        }
    }

    public void Dispose()
    {
        Picture.Dispose();
        gl.DeleteFramebuffers([textureFramebuffer, Framebuffer]);
        buffers.ForEach(gl.DeleteRenderbuffer);
    }

    private void AddBuffer(FramebufferAttachment attachment, InternalFormat format, uint samples)
    {
        buffers.Add(gl.GenRenderbuffer());
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffers[^1]);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, width, height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffers[^1]);
    }
}
