using System.Text;
using SkiaSharp;

namespace Vantor.Engine.Text;

public sealed partial class Font
{
    /// <summary>
    /// True for a character that this font draws as nothing at all, neither a mark nor any width, such as the zero-width
    /// space: a text reads the same, to the pixel, with it or without it. A character that the font lacks is drawn as a
    /// mark, so it is not blank.
    /// </summary>
    public bool PaintsNothing(Rune character)
    {
        if (measurer.GetGlyph(character.Value) == 0)
        {
            return false;
        }

        Span<char> units = stackalloc char[2];
        float advance = measurer.MeasureText(units[..character.EncodeToUtf16(units)], out SKRect ink);
        return advance == 0 && ink.IsEmpty;
    }
}
