using System.Runtime.InteropServices;
using System.Text;

namespace Vantor.Engine.Text;

/// <summary>Breaks a text into lines, shrinks it to its box and places each item. It reuses its lists.</summary>
internal sealed class TextLayout
{
    private const float ShrinkStep = 0.97f;
    private const float Tolerance = 0.01f;
    private const int LeastCarriedOver = 3;

    private readonly List<TextItem> items = [];
    private readonly List<Line> lines = [];
    private char[] composed = [];
    private TextFormat format;

    public ReadOnlySpan<TextItem> Items => CollectionsMarshal.AsSpan(items);

    /// <summary>The share of its font size at which the text is shown.</summary>
    public float Scale { get; private set; } = 1;

    public Rect Area { get; private set; }

    public int LineCount => lines.Count;

    public bool Overflows { get; private set; }

    public void Arrange(ReadOnlySpan<char> text, TextFormat newFormat)
    {
        format = newFormat;
        items.Clear();
        new RichText(format, items).Read(Composed(text));

        float minScale = format.MinFontSize > 0 ? MathF.Min(1, format.MinFontSize / format.FontSize) : 1;
        Scale = 1;
        Vector2 size = BreakLines();
        while (Overflows && Scale > minScale)
        {
            Scale = MathF.Max(Scale * ShrinkStep, minScale);
            size = BreakLines();
        }

        Place(size);
    }

    /// <summary>A letter and the marks written after it become the one character that stands for both, where there is one.</summary>
    private ReadOnlySpan<char> Composed(ReadOnlySpan<char> text)
    {
        if (TextCharacters.IsSurelyComposed(text))
        {
            return text;
        }

        // The system's composition refuses a lone half of a surrogate pair, which a file's name may hold: it reads as the
        // replacement character, as it does when the text is read.
        ReadOnlySpan<char> whole = text;
        if (HasLoneSurrogate(text))
        {
            char[] replaced = text.ToArray();
            for (int i = 0; i < replaced.Length; i++)
            {
                if (char.IsHighSurrogate(replaced[i]) && i + 1 < replaced.Length && char.IsLowSurrogate(replaced[i + 1]))
                {
                    i++;
                }
                else if (char.IsSurrogate(replaced[i]))
                {
                    replaced[i] = '\uFFFD';
                }
            }

            whole = replaced;
        }

        // What only steers the text draws nothing, so it is left out before composing: a grapheme joiner between a letter
        // and its accent neither parts them nor keeps them from composing into the letter that the font draws.
        if (!format.ShowsEveryCharacter && SteeringCount(whole) is > 0 and int steering)
        {
            whole = WithoutSteering(whole, steering);
        }

        if (whole.IsNormalized())
        {
            return whole;
        }

        int length = whole.GetNormalizedLength();
        if (composed.Length < length)
        {
            composed = new char[length];
        }

        return whole.TryNormalize(composed, out int written) ? composed.AsSpan(0, written) : whole;
    }

    private static int SteeringCount(ReadOnlySpan<char> text)
    {
        int count = 0;
        foreach (Rune character in text.EnumerateRunes())
        {
            count += TextCharacters.IsIgnorable(character) ? character.Utf16SequenceLength : 0;
        }

        return count;
    }

    private static char[] WithoutSteering(ReadOnlySpan<char> text, int steering)
    {
        char[] kept = new char[text.Length - steering];
        int length = 0;
        foreach (Rune character in text.EnumerateRunes())
        {
            length += TextCharacters.IsIgnorable(character) ? 0 : character.EncodeToUtf16(kept.AsSpan(length));
        }

        return kept;
    }

    private static bool HasLoneSurrogate(ReadOnlySpan<char> text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(text[i]))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Exceeds(float length, float limit) => limit > 0 && length > limit + Tolerance;

    private Vector2 BreakLines()
    {
        lines.Clear();
        Vector2 size = Vector2.Zero;
        for (int start = 0; start < items.Count;)
        {
            int end = EndOfLine(start);
            Line line = Measure(start, end);
            size = new Vector2(MathF.Max(size.X, line.Width), size.Y + line.Height);
            lines.Add(line);
            start = end;
        }

        Overflows = Exceeds(size.X, format.Box.X) || Exceeds(size.Y, format.Box.Y);
        return size;
    }

    // A word wider than the box is never split: it overflows, which makes the text shrink. A path has no words to keep
    // whole, so a folder's name that alone is wider than the line breaks where the line is full, and shrinks nothing.
    private int EndOfLine(int start)
    {
        float width = 0;
        int lastBreak = start;
        for (int i = start; i < items.Count; i++)
        {
            Rune character = items[i].Character;
            width += items[i].Advance * Scale;
            if (items[i].IsLineBreak)
            {
                return i + 1;
            }

            if (character.Value != ' ' && format.Wraps && Exceeds(width, format.Box.X))
            {
                if (lastBreak > start)
                {
                    return lastBreak;
                }

                // A name that fills the line whole, and only its separator does not fit, stays whole: the separator
                // begins the next line.
                if (format.IsPath && i > start)
                {
                    return IsSeparator(character) ? i : InsideName(start, i);
                }
            }

            lastBreak = MayBreakAfter(i) ? i + 1 : lastBreak;
        }

        return items.Count;
    }

    /// <summary>
    /// Where a name that fills the line from its start breaks: before the character that overflows, or earlier, so that
    /// neither its separator nor a letter or two of its end begins the next line alone.
    /// </summary>
    private int InsideName(int start, int overflowing)
    {
        int end = overflowing;
        while (end < items.Count && !IsSeparator(items[end].Character))
        {
            end++;
        }

        return Math.Max(start + 1, Math.Min(overflowing, end - LeastCarriedOver));
    }

    // The blank in an amount such as "76 000", or between it and its currency sprite, holds it together. A path, which
    // has no blanks, breaks after its separators; a fraction such as "1/4" does not. A text known to be a path breaks
    // only there, since a blank or a hyphen may be part of a folder's name.
    private bool MayBreakAfter(int i) => format.IsPath
        ? IsSeparator(items[i].Character) && i + 1 < items.Count
        : items[i].Character.Value switch
        {
            ' ' => !(IsPartOfAmount(i - 1) && IsPartOfAmount(i + 1)),
            '-' => i > 0 && Rune.IsLetter(items[i - 1].Character),
            '/' or '\\' => i + 1 < items.Count && !Rune.IsDigit(items[i + 1].Character),
            _ => false,
        };

    private static bool IsSeparator(Rune character) => character.Value is '/' or '\\';

    private bool IsPartOfAmount(int i) =>
        i >= 0 && i < items.Count && (Rune.IsDigit(items[i].Character) || items[i].Sprite is not null);

    private Line Measure(int start, int end)
    {
        float pen = 0, width = 0, fontSize = 0;
        foreach (TextItem item in Items[start..end])
        {
            pen += item.Advance;
            width = item.IsBlank ? width : pen;
            fontSize = MathF.Max(fontSize, item.Size);
        }

        return new Line(start, end, width * Scale, fontSize * Scale);
    }

    private void Place(Vector2 size)
    {
        float across = (int)format.Alignment % 3 / 2f;
        float top = (int)format.Alignment / 3 / 2f * size.Y;
        Area = new Rect(-size.X * across, top - size.Y, size.X, size.Y);
        for (int i = 0; i < lines.Count; i++)
        {
            Line line = lines[i];
            var pen = new Vector2(-line.Width * across, top - line.FontSize * Font.Ascent);
            foreach (ref TextItem item in CollectionsMarshal.AsSpan(items)[line.Start..line.End])
            {
                item.Place = pen + new Vector2(0, item.Rise * Scale);
                pen.X += item.Advance * Scale;
            }

            top -= line.Height;
        }
    }

    private readonly record struct Line(int Start, int End, float Width, float FontSize)
    {
        public float Height => FontSize * (Font.Ascent + Font.Descent);
    }
}
