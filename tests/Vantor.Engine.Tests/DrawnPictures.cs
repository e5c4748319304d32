using System.Reflection;
using SkiaSharp;

namespace Vantor.Engine.Tests;

/// <summary>What the tests of pictures drawn from art compare with, and how they look inside a texture.</summary>
internal static class DrawnPictures
{
    public static readonly FieldInfo PaintField =
        typeof(Sprite).GetFields(BindingFlags.NonPublic | BindingFlags.Instance).Single(field => field.FieldType == typeof(Action<SKCanvas>));

    /// <summary>Antialiased, half clear and reaching past its own size of 10 by 6, so that the clip and the margin show.</summary>
    public static void Fixture(SKCanvas canvas)
    {
        using var fill = new SKPaint { Color = new SKColor(20, 160, 230, 170), IsAntialias = true };
        using var stroke = new SKPaint { Color = SKColors.Orange, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.3f };
        canvas.DrawOval(5, 3, 5.5f, 2.2f, fill);
        canvas.DrawLine(-1, 7, 11, -1, stroke);
    }

    public static void PaintOver(SKCanvas canvas)
    {
        using var paint = new SKPaint { Color = new SKColor(200, 20, 40, 120), IsAntialias = true };
        canvas.DrawCircle(canvas.DeviceClipBounds.MidX, canvas.DeviceClipBounds.MidY, canvas.DeviceClipBounds.Width / 3f, paint);
    }

    /// <summary>The sprite's own drawing, painted into a texture that keeps its pixels, inside a clear margin.</summary>
    public static Texture Kept(Sprite sprite, int width, int height, int margin = 0) =>
        new Texture(width + 2 * margin, height + 2 * margin).Paint(canvas =>
        {
            canvas.Translate(margin, margin);
            canvas.Scale(width / sprite.Size.X, height / sprite.Size.Y);
            canvas.ClipRect(SKRect.Create(sprite.Size.X, sprite.Size.Y));
            ((Action<SKCanvas>?)PaintField.GetValue(sprite))?.Invoke(canvas);
        });

    public static byte[] Lent(Texture texture)
    {
        byte[]? copy = null;
        texture.LendPixels(0, (pixels, _) => copy = pixels.ToArray());
        return copy!;
    }

    /// <summary>Every array of bytes that the texture holds, whatever it calls them.</summary>
    public static long HeldBytes(Texture texture) =>
        typeof(Texture).GetFields(BindingFlags.NonPublic | BindingFlags.Instance)
            .Where(field => field.FieldType == typeof(byte[]))
            .Sum(field => (long?)((byte[]?)field.GetValue(texture))?.Length ?? 0);

    /// <summary>Every art file in the content folder, as a resource path.</summary>
    public static List<string> ArtPaths()
    {
        string art = Path.Combine(App.ContentFolder, "art");
        List<string> paths = [.. Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(art, file), null).Replace('\\', '/'))];
        paths.Sort(StringComparer.Ordinal);
        return paths;
    }

    /// <summary>The content folder that ships with the game, above the tests' build folder.</summary>
    public static string ShippedContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Combine(folder.FullName, "content", "art")))
            {
                return Path.Combine(folder.FullName, "content");
            }
        }

        throw new DirectoryNotFoundException($"No content folder above {AppContext.BaseDirectory}");
    }
}
