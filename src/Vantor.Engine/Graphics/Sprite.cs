using SkiaSharp;
using Vantor.Engine.Diagnostics;

namespace Vantor.Engine.Graphics;

/// <summary>A flat picture with a size in units. Vector art is drawn anew for the resolution at which it is shown.</summary>
public sealed class Sprite
{
    private const byte FullAlpha = 255;

    private readonly Action<SKCanvas>? paint;
    private bool? isOpaque;

    /// <summary>Vector art; the canvas is in units, from the upper left.</summary>
    internal Sprite(string name, Vector2 size, Action<SKCanvas> paint) => (Name, Size, this.paint) = (name, size, paint);

    public Sprite(string name, Vector2 size, Texture texture) => (Name, Size, FixedTexture) = (name, size, texture);

    /// <summary>A plain white square of one unit, for filled rectangles.</summary>
    public static Sprite Solid { get; } = new("solid", Vector2.One, Texture.White);

    public string Name { get; }

    public Vector2 Size { get; }

    /// <summary>
    /// Left, top, right and bottom margins in units that keep their size when the sprite is stretched.
    /// An SVG file gives them as <c>data-border="l t r b"</c> on its root.
    /// </summary>
    internal Vector4 Border { get; init; }

    internal Texture? FixedTexture { get; }

    /// <summary>Reads art that is read only when first drawn, such as an SVG file's, so that drawing it costs no more.</summary>
    internal Action? ReadArt { get; init; }

    /// <summary>
    /// True when the middle of the picture, inside its fixed margins, lets nothing of what lies under it show through, as
    /// glass does; without margins, the middle half of each side counts.
    /// </summary>
    public bool IsOpaque => isOpaque ??= IsMiddleOpaque();

    /// <summary>
    /// The picture as a mipmapped texture for meshes. Its art is read at once, on the caller's thread, and drawn when the host
    /// first copies it, so that its first showing costs only the drawing; the host's copy is all there is, and a picture
    /// made but never shown holds no pixels.
    /// </summary>
    internal Texture ToTexture(float pixelsPerUnit = 1)
    {
        if (FixedTexture is not null)
        {
            return FixedTexture;
        }

        ReadArt?.Invoke();
        Texture texture = Rasterise(Maths.CeilToInt(Size.X * pixelsPerUnit), Maths.CeilToInt(Size.Y * pixelsPerUnit), margin: 0);
        texture.HasMipmaps = true;
        return texture;
    }

    /// <summary>The picture at a size in pixels, inside a clear margin; it is drawn when its pixels are wanted.</summary>
    internal Texture Rasterise(int width, int height, int margin) =>
        new(width + 2 * margin, height + 2 * margin, ResourceKind.SpriteRaster, $"{Name} {width}x{height}", canvas =>
        {
            canvas.Translate(margin, margin);
            canvas.Scale(width / Size.X, height / Size.Y);
            canvas.ClipRect(SKRect.Create(Size.X, Size.Y));
            paint?.Invoke(canvas);
        });

    private bool IsMiddleOpaque()
    {
        Texture texture = FixedTexture
            ?? Rasterise(Math.Max(Maths.CeilToInt(Size.X), 1), Math.Max(Maths.CeilToInt(Size.Y), 1), margin: 0);
        bool isOpaque = false;
        texture.LendPixels(texture, (pixels, lent) => isOpaque = IsMiddleOpaque(lent, pixels));
        return isOpaque;
    }

    private bool IsMiddleOpaque(Texture texture, ReadOnlySpan<byte> pixels)
    {
        // A picture drawn on the device, such as a camera's, keeps no pixels here, nor one too big to hold: what it shows is
        // not known.
        if (pixels.Length < texture.Width * (long)texture.Height * 4)
        {
            return false;
        }

        Vector2 perUnit = new Vector2(texture.Width, texture.Height) / Size;
        Vector4 margins = Border == Vector4.Zero ? new Vector4(Size / 4, Size.X / 4, Size.Y / 4) : Border;
        int left = (int)(margins.X * perUnit.X), top = (int)(margins.Y * perUnit.Y);
        int right = Math.Max(texture.Width - (int)(margins.Z * perUnit.X), left + 1);
        int bottom = Math.Max(texture.Height - (int)(margins.W * perUnit.Y), top + 1);
        for (int y = Math.Min(top, texture.Height - 1); y < Math.Min(bottom, texture.Height); y++)
        {
            for (int x = Math.Min(left, texture.Width - 1); x < Math.Min(right, texture.Width); x++)
            {
                if (pixels[(y * texture.Width + x) * 4 + 3] != FullAlpha)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
