/*
 * Follows a picture through its states: lent, it holds nothing afterwards; read or painted over,
 * it keeps its pixels from then on. Most tests draw the same Ring and look at loans through Lent,
 * for the screen and for meshes, and the last one asks about opacity. Channels other than zero are
 * asked for as well, since two blank loans would also be equal.
 */
using SkiaSharp;
using static Vantor.Engine.Tests.DrawnPictures;

namespace Vantor.Engine.Tests;

/// <summary>A sprite's picture keeps no pixels of its own: they are drawn whenever they are lent, the same each time.</summary>
public sealed class DrawnPictureTests : WorldTest
{
    private static readonly Vector2 PixelsPerUnit = new(3);

    [Fact]
    public void A_sprite_drawn_for_the_screen_keeps_no_pixels_and_lends_the_same_ones_each_time_until_they_are_read()
    {
        var rasters = new SpriteRasters();
        (Texture picture, _) = rasters.Get(Ring("ring"), PixelsPerUnit);

        byte[] first = Lent(picture), second = Lent(picture);
        Assert.False(picture.KeepsPixels, "A sprite's picture keeps its pixels once they were lent, so they are held twice");
        Assert.Equal(first, second);
        Assert.Contains(first, channel => channel != 0);

        // Reading has to follow the loans, for from here on the picture keeps its pixels and hands
        // out the same array.
        Assert.Equal(first, picture.Pixels);
        Assert.True(picture.KeepsPixels, "Pixels read, and perhaps written, would be drawn anew at the next loan");
        Assert.Same(picture.Pixels, picture.Pixels);
    }

    [Fact]
    public void A_texture_for_meshes_holds_no_pixels_until_the_host_copies_it_nor_after()
    {
        Sprite wheel = Ring("wheel");
        long before = GC.GetAllocatedBytesForCurrentThread();
        Texture texture = wheel.ToTexture(pixelsPerUnit: 40);
        long taken = GC.GetAllocatedBytesForCurrentThread() - before;
        // At 40 pixels per unit the texture is 400 by 240; its pixels would take 384,000 bytes
        // against a bound of 96,000.
        Assert.True(taken < texture.Width * texture.Height, $"Made and not yet shown, a {texture.Width}x{texture.Height} texture took {taken} bytes");

        byte[] first = Lent(texture);
        Assert.False(texture.KeepsPixels, "The texture keeps the pixels that it lent");
        Assert.Equal(first, Lent(texture));
        Assert.Contains(first, channel => channel != 0);
        Assert.True(texture.HasMipmaps);
    }

    [Fact]
    public void Painting_over_a_sprite_picture_keeps_what_was_painted()
    {
        (Texture picture, _) = new SpriteRasters().Get(Ring("painted"), PixelsPerUnit);
        picture.Paint(canvas => canvas.Clear(SKColors.Red));

        Assert.True(picture.KeepsPixels);
        // Each chunk of four bytes is one pixel; a loan that drew the ring again would break the
        // even red.
        Assert.All(Lent(picture).Chunk(4), pixel => Assert.Equal([255, 0, 0, 255], pixel));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void Whether_a_sprite_lets_through_what_lies_under_it_is_read_from_pixels_that_it_does_not_keep(float hole, bool isOpaque)
    {
        var sprite = new Sprite("glass", new Vector2(12), canvas =>
        {
            canvas.Clear(SKColors.White);
            // Clear mode erases what the white fill laid down, so a radius of 2 leaves a hole,
            // while 0 erases nothing and the sprite stays opaque.
            using var clear = new SKPaint { BlendMode = SKBlendMode.Clear };
            canvas.DrawCircle(6, 6, hole, clear);
        });

        Assert.Equal(isOpaque, sprite.IsOpaque);
    }

    private static Sprite Ring(string name) => new(name, new Vector2(10, 6), canvas =>
    {
        using var paint = new SKPaint { Color = SKColors.Orange, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f };
        canvas.DrawOval(5, 3, 4, 2, paint);
    });
}
