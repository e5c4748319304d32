using System.Runtime.InteropServices;

namespace Vantor.Engine.Text;

/// <summary>
/// Draws text with the tags &lt;sprite=N&gt; (the resource "Sprites/Inline/N"), &lt;size&gt;, &lt;color&gt;,
/// &lt;#RRGGBB&gt;, &lt;voffset&gt; and &lt;space&gt;. Its measures are up to date whenever they are read.
/// </summary>
public sealed class TextRenderer : FlatRenderer
{
    /// <summary>The sprite of &lt;sprite=N&gt; is the resource of this path followed by N.</summary>
    public const string InlineSpriteFolder = "Sprites/Inline/";

    private readonly List<char> characters = [];
    private readonly TextLayout layout = new();
    private TextFormat? arrangedFor;
    private string? text = "";

    public string Text
    {
        get => text ??= new string(CollectionsMarshal.AsSpan(characters));
        set
        {
            SetText(value);
            text = value ?? "";
        }
    }

    public Font Font { get; set; } = Font.Regular;

    /// <summary>In the object's units.</summary>
    public float FontSize { get; set; } = 24;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>The room for the text, anchored like the text itself. A side of 0 is unbounded.</summary>
    public Vector2 Box { get; set; }

    /// <summary>Breaks lines at the box's width.</summary>
    public bool Wraps { get; set; }

    /// <summary>When above 0, the text shrinks to fit its box, as far as this size.</summary>
    public float MinFontSize { get; set; }

    public bool IsUppercase { get; set; }

    /// <summary>Off for what a player typed.</summary>
    public bool ReadsTags { get; set; } = true;

    /// <summary>For a path: its lines break only after a separator, never inside a folder's name.</summary>
    public bool IsPath { get; set; }

    /// <summary>
    /// For text that the game did not write, such as a path: a control or invisible character shows as a mark in its place,
    /// and a newline breaks no line.
    /// </summary>
    public bool ShowsEveryCharacter { get; set; }

    /// <summary>The colour of a drop shadow; none while it is clear.</summary>
    public Color Shadow { get; set; }

    /// <summary>As a share of the font size.</summary>
    private static readonly Vector2 ShadowOffset = new(0.03f, -0.06f);

    /// <summary>Large enough that a glyph's ink is measured to a small share of a pixel.</summary>
    private const float MeasuringPixels = 256;

    /// <summary>The measured width and height in the object's units.</summary>
    public Vector2 Size => Layout.Area.Size;

    public override Bounds LocalBounds => Bounds.Of(Layout.Area);

    public int LineCount => Layout.LineCount;

    /// <summary>The font size at which the text is drawn, once shrunk to its box.</summary>
    public float ShownFontSize => FontSize * Layout.Scale;

    /// <summary>True when the text is larger than its box even after shrinking.</summary>
    public bool Overflows => Layout.Overflows;

    private TextLayout Layout
    {
        get
        {
            var format = new TextFormat(
                Font, FontSize, Alignment, Box, Wraps, MinFontSize, IsUppercase, ReadsTags, IsPath, ShowsEveryCharacter);
            if (format != arrangedFor)
            {
                layout.Arrange(CollectionsMarshal.AsSpan(characters), format);
                arrangedFor = format;
            }

            return layout;
        }
    }

    /// <summary>What each character, or letter with its marks, shows in its place, in order, in the object's units.</summary>
    public IEnumerable<ShownCharacter> ShownCharacters()
    {
        TextLayout arranged = Layout;
        for (int i = 0; i < arranged.Items.Length; i++)
        {
            TextItem item = arranged.Items[i];
            if (item.Sprite is null && (item.IsMark || item.Character != TextItem.None))
            {
                float size = item.Size * arranged.Scale;
                SkiaSharp.SKRect ink = item.HasGlyph
                    ? GlyphAtlas.InkOf(Font, item.Character, item.Cluster, item.IsMark, MeasuringPixels) : default;
                float scale = size / MeasuringPixels;
                Rect box = ink.IsEmpty ? default : Rect.Between(
                    item.Place + new Vector2(ink.Left, -ink.Bottom) * scale, item.Place + new Vector2(ink.Right, -ink.Top) * scale);
                yield return new ShownCharacter(item.Written, item.Place, box);
            }
        }
    }

    /// <summary>Sets the text without making a string, for numbers that change in every frame.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (!value.SequenceEqual(CollectionsMarshal.AsSpan(characters)))
        {
            characters.Clear();
            characters.AddRange(value);
            (text, arrangedFor) = (null, null);
        }
    }

    private protected override void AddQuads(FlatCanvas canvas, Color tint)
    {
        TextLayout arranged = Layout;
        if (Shadow.A > 0)
        {
            foreach (TextItem item in arranged.Items)
            {
                float size = item.Size * arranged.Scale;
                DrawCharacter(
                    canvas, item, size, item.Place + ShadowOffset * size, Shadow.WithAlpha(Shadow.A * tint.A));
            }
        }

        foreach (TextItem item in arranged.Items)
        {
            float size = item.Size * arranged.Scale;
            if (item.Sprite is { } sprite)
            {
                var area = new Rect(
                    item.Place.X, item.Place.Y + (Font.CapHeight - 1) * size / 2, item.Advance * arranged.Scale, size);
                canvas.DrawSprite(sprite, area, Color.White.WithAlpha(tint.A));
            }

            DrawCharacter(canvas, item, size, item.Place, item.Color?.WithAlpha(item.Color.Value.A * tint.A) ?? tint);
        }
    }

    private void DrawCharacter(in FlatCanvas canvas, in TextItem item, float size, Vector2 place, Color color)
    {
        if (item.HasGlyph)
        {
            canvas.DrawGlyph(Font, item, size, place, color);
        }
    }

    /// <summary>A character as it shows: where its baseline starts, and the box of its ink, empty for a blank.</summary>
    public readonly record struct ShownCharacter(string Written, Vector2 Baseline, Rect Ink);
}
