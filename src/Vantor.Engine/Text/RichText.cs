/*
 * Turns a text into the flat list of items that TextLayout breaks into lines and places. Read goes
 * through the text once: a known tag changes the running size, rise or colour, or adds a gap or
 * sprite, and all else goes to AddCharacter. Each item copies the running values, so a tag touches
 * only what follows it. Read does not reset them, so a tag left open would carry into a second
 * call; the list is only appended to, and its owner clears it.
 */
using System.Globalization;
using System.Text;

namespace Vantor.Engine.Text;

/// <summary>
/// Reads a text with its tags into items. A tag may be left unclosed; what is no known tag is shown as written.
/// </summary>
internal ref struct RichText(TextFormat format, List<TextItem> items)
{
    /// <summary>
    /// Shared by all readers. A number with no sprite is kept as null, so that it is looked up only
    /// once.
    /// </summary>
    private static readonly Dictionary<int, Sprite?> InlineSprites = [];

    private float size = format.FontSize;
    private float rise;
    private Color? color;

    public void Read(ReadOnlySpan<char> text)
    {
        // The loop has no step of its own: each pass skips a whole tag or takes at least one
        // character through Next.
        for (int i = 0; i < text.Length;)
        {
            // Counted from the '<', so "<b>" gives 2 and its name is the 1 character between. A
            // refused tag yields only its '<' as a character; reading goes on right after it, so
            // in "a < b <size=20>" the second '<' still opens a tag.
            int tagLength = text[i] == '<' && format.ReadsTags ? text[i..].IndexOf('>') : -1;
            if (tagLength > 0 && TryApply(text.Slice(i + 1, tagLength - 1)))
            {
                i += tagLength + 1;
                continue;
            }

            int start = i;
            Rune character = Next(text, ref i);
            CharacterKind kind = TextCharacters.KindOf(character, format.Font);
            string? apart = kind == CharacterKind.Missing ? TextCharacters.DrawnApart(character, format.Font) : null;
            if (kind == CharacterKind.Drawn || apart is not null)
            {
                int marks = i;
                while (i < text.Length && IsMarkAt(text, i, out int length))
                {
                    i += length;
                }

                if (apart is not null)
                {
                    // The first rune of the decomposed form is the bare letter, and marks written
                    // after it join its own in the cluster.
                    AddCharacter(Rune.GetRuneAt(apart, 0), CharacterKind.Drawn, string.Concat(apart, text[marks..i]));
                    continue;
                }
            }

            // Only marks taken above move i past the character itself; without them the empty
            // cluster means a plain character.
            AddCharacter(character, kind, i > start + character.Utf16SequenceLength ? text[start..i] : default);
        }
    }

    /// <summary>A lone half of a surrogate pair reads as the replacement character.</summary>
    private static Rune Next(ReadOnlySpan<char> text, ref int i)
    {
        Rune.DecodeFromUtf16(text[i..], out Rune character, out int length);
        i += length;
        return character;
    }

    /// <summary>Whether a mark that the font draws over the letter before it comes next.</summary>
    private readonly bool IsMarkAt(ReadOnlySpan<char> text, int i, out int length)
    {
        // A cheap way out for most letters; the caller reads the length only when the answer is
        // true.
        if (text[i] < TextCharacters.FirstMark)
        {
            length = 1;
            return false;
        }

        Rune.DecodeFromUtf16(text[i..], out Rune mark, out length);
        return TextCharacters.KindOf(mark, format.Font) == CharacterKind.Combining;
    }

    /// <param name="writtenKind">What the written character is; the upper case of a letter is looked at anew.</param>
    private readonly void AddCharacter(Rune written, CharacterKind writtenKind, ReadOnlySpan<char> cluster)
    {
        Rune character = format.IsUppercase ? Rune.ToUpperInvariant(written) : written;
        // The font may draw a small letter but lack its capital.
        CharacterKind kind = character == written ? writtenKind : TextCharacters.KindOf(character, format.Font);
        if (!format.ShowsEveryCharacter && kind is CharacterKind.Control or CharacterKind.Invisible)
        {
            // The game's own texts break their lines at a newline, and steer with what has no width.
            switch (character.Value)
            {
                case '\r':
                    // Dropped, so that "\r\n" breaks the line once.
                    return;
                case '\n':
                    Add(character, null, isMark: false, 0);
                    return;
                case '\t':
                    Add(new Rune(' '), null, isMark: false, format.Font.AdvanceOf(new Rune(' ')));
                    return;
                default:
                    if (kind == CharacterKind.Invisible)
                    {
                        return;
                    }

                    // Other control characters, such as a line separator, go on to be shown as
                    // marks.
                    break;
            }
        }

        switch (kind)
        {
            // A combining mark comes here only with no letter before it to carry it, and would be drawn over what is there.
            case CharacterKind.Control or CharacterKind.Invisible or CharacterKind.Missing or CharacterKind.Combining:
                Add(character, null, isMark: true, CharacterMark.AdvanceOf(character));
                break;
            case CharacterKind.Drawn when !cluster.IsEmpty:
                // Only the letter is raised; the marks are cut off at the written letter's length,
                // since its capital may differ in length.
                string letter = format.IsUppercase
                    ? character + cluster[written.Utf16SequenceLength..].ToString() : cluster.ToString();
                Add(character, letter, isMark: false, format.Font.AdvanceOf(letter));
                break;
            default:
                // A blank that the font lacks takes the width of a plain space, not that of the
                // missing-glyph box.
                Rune measured = kind == CharacterKind.Blank && !format.Font.Has(character) ? new Rune(' ') : character;
                Add(character, null, isMark: false, format.Font.AdvanceOf(measured));
                break;
        }
    }

    /// <summary>
    /// The advance comes in as a share of the font size and is stored in units; gaps and sprites,
    /// already in units, bypass this.
    /// </summary>
    private readonly void Add(Rune character, string? cluster, bool isMark, float advance) =>
        items.Add(new TextItem(character, cluster, isMark, null, size, advance * size, rise, color));

    private bool TryApply(ReadOnlySpan<char> tag)
    {
        int equals = tag.IndexOf('=');
        // Without '=' the index is -1, so the value is the whole tag, which lets a bare "#" colour
        // be parsed.
        ReadOnlySpan<char> value = tag[(equals + 1)..].Trim('"');
        switch (equals < 0 ? tag : tag[..equals])
        {
            case "color" or ['#', ..] when Color.TryParse(value, out Color parsed):
                color = parsed;
                return true;
            case "/color":
                color = null;
                return true;
            case "size" when TryReadLength(value, out float length):
                // A sign counts from the format's size, not the running one: at 20, "+4" gives 24
                // even inside another size tag. A parsed number is never empty, so value[0]
                // exists.
                size = value[0] is '+' or '-' ? format.FontSize + length : length;
                return true;
            case "/size":
                size = format.FontSize;
                return true;
            case "voffset" when TryReadLength(value, out float length):
                rise = length;
                return true;
            case "/voffset":
                rise = 0;
                return true;
            case "space" when TryReadLength(value, out float length):
                items.Add(new TextItem(TextItem.None, null, false, null, size, length, rise, color));
                return true;
            // The sprite is as high as the running size and keeps its proportions: 64 by 32 at
            // size 20 is 40 wide. An unknown number leaves the tag shown as written.
            case "sprite" when int.TryParse(value, CultureInfo.InvariantCulture, out int number)
                && SpriteOf(number) is { } sprite:
                items.Add(new TextItem(TextItem.None, null, false, sprite, size, size * sprite.Size.X / sprite.Size.Y, rise, color));
                return true;
            default:
                return false;
        }
    }

    /// <summary>Units, or with "em" or "%" a share of the font size.</summary>
    private readonly bool TryReadLength(ReadOnlySpan<char> value, out float length)
    {
        // With a format size of 20, "1.5em" gives 30, "50%" gives 10 and "12px" gives 12.
        float unit = value.EndsWith("em") ? format.FontSize : value.EndsWith('%') ? format.FontSize / 100 : 1;
        bool isNumber = float.TryParse(value.TrimEnd("empx%"), CultureInfo.InvariantCulture, out length);
        length *= unit;
        return isNumber;
    }

    private static Sprite? SpriteOf(int number)
    {
        if (!InlineSprites.TryGetValue(number, out Sprite? sprite))
        {
            InlineSprites[number] = sprite = Resources.Load<Sprite>(TextRenderer.InlineSpriteFolder + number);
        }

        return sprite;
    }
}
