/*
 * Mirrors a game texture in an OpenGL texture object, which is made along with the instance and so
 * needs a current context by then. Bind binds the handle and, when the texture's Version differs
 * from the one last sent, has Upload send the pixels and set wrapping and filters. Upload works on
 * whatever texture is bound, so it relies on Bind having gone first.
 */
using Silk.NET.OpenGL;
using Texture = Vantor.Engine.Graphics.Texture;

namespace Vantor.Desktop.Rendering;

/// <summary>A texture in the driver's memory.</summary>
internal sealed unsafe class GpuTexture(GL gl) : IGpuCopy
{
    private const TextureTarget Flat = TextureTarget.Texture2D;
    private const float Anisotropy = 8;

    /// <summary>
    /// Null until the first Bind, so that a texture at version 0 is uploaded too.
    /// </summary>
    private int? version;

    public uint Handle { get; } = gl.GenTexture();

    public long Bytes { get; private set; }

    /// <summary>Puts the texture that this is the copy of, as it is now, on the active unit.</summary>
    public void Bind(Texture texture)
    {
        gl.BindTexture(Flat, Handle);
        if (version != texture.Version)
        {
            version = texture.Version;
            Upload(texture);
        }
    }

    public void Dispose() => gl.DeleteTexture(Handle);

    private void Upload(Texture texture)
    {
        texture.LendPixels((gl, texture), static (pixels, state) =>
        {
            // Empty pixels pin as null, for which OpenGL reserves the storage without filling it.
            fixed (byte* memory = pixels)
            {
                state.gl.TexImage2D(Flat, 0, InternalFormat.Rgba8, (uint)state.texture.Width, (uint)state.texture.Height, 0,
                    PixelFormat.Rgba, PixelType.UnsignedByte, memory);
            }
        });

        // A full chain of mipmaps adds about a third: 256 by 256 takes 262144 bytes without them
        // and 349525 with them.
        Bytes = texture.Width * texture.Height * 4L * (texture.HasMipmaps ? 4 : 3) / 3;
        GLEnum wrap = texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        GLEnum mipmapped = GraphicsQuality.IsLow ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear;
        gl.TexParameter(Flat, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapT, (int)wrap);
        gl.TexParameter(Flat, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        // A mipmapped filter would leave a texture without mipmaps incomplete, so that one gets
        // plain Linear.
        gl.TexParameter(Flat, TextureParameterName.TextureMinFilter, (int)(texture.HasMipmaps ? mipmapped : GLEnum.Linear));
        if (texture.HasMipmaps)
        {
            gl.GenerateMipmap(Flat);

            // A software renderer takes minutes over this filter where a textured floor meets the horizon.
            if (!GraphicsQuality.IsSoftware && gl.IsExtensionPresent("GL_EXT_texture_filter_anisotropic"))
            {
                gl.TexParameter(Flat, TextureParameterName.TextureMaxAnisotropy, Anisotropy);
            }
        }
    }
}
