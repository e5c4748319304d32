/*
 * Reads the root element's width, height and border with an XML reader, which is enough to make a
 * sprite. Parse reads the shapes on first use, through one lazy picture that the sprite's draw
 * callback and ReadArt share. A bad root throws from Load, whereas a drawing that fails to parse
 * later is only logged and shows nothing.
 */
using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Vantor.Engine.Graphics;

/// <summary>Reads SVG files as sprites. Only the size is read at once; the drawing waits until it is first shown.</summary>
public static class SvgArt
{
    /// <summary>Pays the SVG library's slow first use now. Safe on any thread.</summary>
    public static void WarmUp()
    {
        using var svg = new SKSvg();
        svg.FromSvg("""<svg xmlns="http://www.w3.org/2000/svg" width="2" height="2"><path d="M0 0h2v2z" fill="#fff"/></svg>""");
    }

    internal static Sprite Load(string name, string file)
    {
        try
        {
            using var reader = XmlReader.Create(file);
            reader.MoveToContent();
            var picture = new Lazy<SKPicture?>(() => Parse(file));
            var size = new Vector2(Number(reader["width"]), Number(reader["height"]));
            return new Sprite(name, size, canvas => Draw(canvas, picture.Value))
            {
                Border = new Vector4([.. (reader["data-border"] ?? "0 0 0 0").Split(' ').Select(Number)]),
                ReadArt = () => _ = picture.Value,
            };
        }
        catch (Exception exception) when (exception is XmlException or FormatException or ArgumentException)
        {
            throw new InvalidDataException($"{file}: the root needs a plain width and height. {exception.Message}", exception);
        }
    }

    /// <summary>
    /// A missing attribute, or one with a unit such as 12px, throws FormatException, which Load
    /// turns into InvalidDataException.
    /// </summary>
    private static float Number(string? text) => float.Parse(text ?? "", CultureInfo.InvariantCulture);

    private static void Draw(SKCanvas canvas, SKPicture? picture)
    {
        if (picture is not null)
        {
            canvas.DrawPicture(picture);
        }
    }

    private static SKPicture? Parse(string file)
    {
        SKPicture? picture = null;
        // Guard logs an exception and returns, so picture stays null; the Lazy in Load keeps that
        // null and the file isn't tried again.
        Log.Guard(file, path => picture = new SKSvg().Load(path));
        return picture;
    }
}
