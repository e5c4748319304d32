using System.Globalization;

namespace Vantor.Engine.Text;

/// <summary>
/// Reads a text with its tags into items. A tag may be left unclosed; what is no known tag is shown as written.
/// </summary>
internal ref struct RichText(TextFormat format, List<TextItem> items)
{
    private static readonly Dictionary<int, Sprite?> InlineSprites = [];

    private float size = format.FontSize;
    private float rise;
    private Color? color;

    public void Read(ReadOnlySpan<char> text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int tagLength = text[i] == '<' && format.ReadsTags ? text[i..].IndexOf('>') : -1;
            if (tagLength > 0 && TryApply(text.Slice(i + 1, tagLength - 1)))
            {
                i += tagLength;
            }
            else if (text[i] != '\r')
            {
                AddCharacter(text[i]);
            }
        }
    }

    private readonly void AddCharacter(char written)
    {
        char character = written == '\t' ? ' ' : format.IsUppercase ? char.ToUpperInvariant(written) : written;
        float advance = character == '\n' ? 0 : format.Font.AdvanceOf(character) * size;
        items.Add(new TextItem(character, null, size, advance, rise, color));
    }

    private bool TryApply(ReadOnlySpan<char> tag)
    {
        int equals = tag.IndexOf('=');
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
                items.Add(new TextItem(TextItem.None, null, size, length, rise, color));
                return true;
            case "sprite" when int.TryParse(value, CultureInfo.InvariantCulture, out int number)
                && SpriteOf(number) is { } sprite:
                items.Add(new TextItem(TextItem.None, sprite, size, size * sprite.Size.X / sprite.Size.Y, rise, color));
                return true;
            default:
                return false;
        }
    }

    /// <summary>Units, or with "em" or "%" a share of the font size.</summary>
    private readonly bool TryReadLength(ReadOnlySpan<char> value, out float length)
    {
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
