using System.Buffers;
using System.Runtime.InteropServices;
using SkiaSharp;
using Vantor.Engine.Diagnostics;

namespace Vantor.Engine.Graphics;

/// <summary>A picture in pixels. Texture coordinates run from (0, 0) at the first pixel, the upper left, to (1, 1).</summary>
public unsafe class Texture
{
    private readonly Action<SKCanvas>? drawing;
    private readonly string? maker;
    private byte[]? pixels;

    /// <summary>
    /// Set once the drawing has failed: the picture stays clear from then on, and the fault is reported once, however
    /// many threads met it at the same time.
    /// </summary>
    private volatile bool cannotBeDrawn;

    private int isReported;

    /// <summary>A transparent texture, to be filled through <see cref="Pixels"/> or <see cref="Paint"/>.</summary>
    public Texture(int width, int height)
        : this(width, height, new byte[width * height * 4])
    {
    }

    private protected Texture(int width, int height, byte[] pixels)
        : this(width, height, pixels, ResourceKind.Texture, null)
    {
    }

    /// <summary>A texture that the engine makes for a sprite or for text, counted as such.</summary>
    private protected Texture(int width, int height, byte[] pixels, ResourceKind kind, string? maker)
    {
        (Width, Height, this.pixels) = (width, height, pixels);
        ResourceCensus.Made(this, kind, pixels.Length, maker);
    }

    /// <summary>
    /// A picture that the engine draws again whenever its pixels are wanted, so that it keeps none of its own: the host's
    /// copy is the only one, unless someone reads <see cref="Pixels"/>.
    /// </summary>
    internal Texture(int width, int height, ResourceKind kind, string? maker, Action<SKCanvas> drawing)
    {
        (Width, Height, this.drawing, this.maker) = (width, height, drawing, maker);
        ResourceCensus.Made(this, kind, width * height * 4L, maker);
    }

    internal Texture(int width, int height, ResourceKind kind, string maker)
        : this(width, height, new byte[width * height * 4], kind, maker)
    {
    }

    public static Texture White { get; } = Generate(1, 1, static (_, _) => Color.White);

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Red, green, blue and alpha bytes, row by row; painted colours are premultiplied by their alpha. A picture that keeps
    /// no pixels is drawn into new ones here, and keeps them from then on: two threads that read them first at once are
    /// given the same ones, so that neither paints on pixels that are then dropped.
    /// </summary>
    public byte[] Pixels => pixels ?? Interlocked.CompareExchange(ref pixels, Drawn(), null) ?? pixels;

    /// <summary>
    /// False for a picture that the engine draws anew each time its pixels are lent: whoever copies it then holds the
    /// only copy, and must keep it as long as the texture lives.
    /// </summary>
    public bool KeepsPixels => pixels is not null || drawing is null;

    public bool Repeats { get; set; }

    /// <summary>For a texture that is seen from afar or at a slant.</summary>
    public bool HasMipmaps { get; set; }

    /// <summary>Grows with each change, so that the host knows when to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Set by the engine when it will never draw the texture again, so that the host may give back its copy at once.</summary>
    public bool IsDiscarded { get; private set; }

    /// <summary>
    /// A picture that <paramref name="paint"/> draws whenever its pixels are wanted, on a transparent canvas in pixels: it
    /// keeps none of its own, so the host's copy is the only one.
    /// </summary>
    public static Texture Drawn(int width, int height, Action<SKCanvas> paint, bool hasMipmaps = false) =>
        new(width, height, ResourceKind.Texture, maker: null, paint) { HasMipmaps = hasMipmaps };

    /// <summary>Stores the function's four channels as they are, for each pixel's centre in texture coordinates.</summary>
    public static Texture Generate(int width, int height, Func<float, float, Color> colorAt)
    {
        var texture = new Texture(width, height);
        for (int i = 0; i < width * height; i++)
        {
            Vector4 color = colorAt((i % width + 0.5f) / width, (i / width + 0.5f) / height).ToVector();
            for (int channel = 0; channel < 4; channel++)
            {
                texture.Pixels[i * 4 + channel] = (byte)(Maths.Clamp01(color[channel]) * 255 + 0.5f);
            }
        }

        return texture;
    }

    /// <summary>Draws over the present pixels.</summary>
    public Texture Paint(Action<SKCanvas> paint)
    {
        fixed (byte* memory = Pixels)
        {
            Draw(memory, paint);
        }

        MarkChanged();
        return this;
    }

    /// <summary>
    /// Hands the pixels to <paramref name="read"/> for as long as it runs. A picture that keeps none is drawn for the
    /// purpose into memory outside the managed heap, which is given back as soon as <paramref name="read"/> returns.
    /// A drawing that fails is reported, and leaves the picture clear; one too big to hold lends no pixels at all.
    /// </summary>
    public void LendPixels<TState>(TState state, ReadOnlySpanAction<byte, TState> read)
    {
        if (pixels is not null || drawing is null)
        {
            read(Pixels, state);
            return;
        }

        if (ByteCount() is not { } length)
        {
            read(default, state);
            return;
        }

        void* memory = NativeMemory.AllocZeroed((nuint)length);
        try
        {
            DrawPicture((byte*)memory);
            read(new ReadOnlySpan<byte>(memory, length), state);
        }
        finally
        {
            NativeMemory.Free(memory);
        }
    }

    internal void Discard() => IsDiscarded = true;

    private byte[] Drawn()
    {
        if (ByteCount() is not { } length)
        {
            return [];
        }

        byte[] drawn = new byte[length];
        fixed (byte* memory = drawn)
        {
            DrawPicture(memory);
        }

        return drawn;
    }

    /// <summary>
    /// Draws the picture from its drawing. It is drawn when a frame first shows it, where a fault would end the frame, so
    /// a drawing that fails is reported and the picture left clear.
    /// </summary>
    private void DrawPicture(byte* memory)
    {
        if (cannotBeDrawn)
        {
            return;
        }

        try
        {
            Draw(memory, drawing!);
        }
        catch (Exception exception)
        {
            NativeMemory.Clear(memory, (nuint)(Width * Height * 4));
            CannotBeDrawn(exception);
        }
    }

    /// <summary>
    /// The size of the pixels in bytes, or null for a picture with more than memory can hold in one piece, which is
    /// reported as a drawing that fails and shows nothing, with no pixels at all.
    /// </summary>
    private int? ByteCount()
    {
        long length = (long)Width * Height * 4;
        if (Width >= 0 && Height >= 0 && length <= Array.MaxLength)
        {
            return (int)length;
        }

        if (!cannotBeDrawn)
        {
            CannotBeDrawn(new InsufficientMemoryException($"{length} bytes are more than a picture can hold"));
        }

        return null;
    }

    private void CannotBeDrawn(Exception exception)
    {
        cannotBeDrawn = true;
        if (Interlocked.Exchange(ref isReported, 1) == 1)
        {
            return;
        }

        Log.Fault(exception, $"The picture {maker ?? $"{Width}x{Height}"} could not be drawn, and shows nothing");
    }

    /// <summary>Paints on the pixels at <paramref name="memory"/>; a picture without pixels has nothing to paint on.</summary>
    private void Draw(byte* memory, Action<SKCanvas> paint)
    {
        if (Width * Height == 0)
        {
            return;
        }

        var layout = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(layout, (nint)memory);
        paint(surface.Canvas);
    }

    private void MarkChanged() => Version++;
}
