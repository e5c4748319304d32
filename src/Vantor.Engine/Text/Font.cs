using System.Text;
using SkiaSharp;

namespace Vantor.Engine.Text;

/// <summary>A typeface with its metrics, all in shares of the font size.</summary>
public sealed partial class Font
{
    internal const float Ascent = 0.93f;
    internal const float Descent = 0.24f;
    public const float CapHeight = 0.71f;

    private const float MeasuringSize = 256;

    private readonly Dictionary<int, float> advances = [];
    private readonly Dictionary<string, float> clusterAdvances = [];
    private readonly ulong[] asked = new ulong[1024];
    private readonly ulong[] has = new ulong[1024];

    /// <summary>What each character of the 16-bit plane is in this font, one more than its kind, or 0 until it is asked.</summary>
    internal byte[] KindsPlusOne { get; } = new byte[0x10000];
    private readonly SKFont measurer;

    private Font(string name, SKTypeface? installed = null, float size = 0)
    {
        Name = name;
        Size = size;
        string file = Path.Combine(AppContext.BaseDirectory, "fonts", name + ".ttf");
        Typeface = installed ?? SKTypeface.FromFile(file) ?? throw new FileNotFoundException($"The font {file} is missing.");
        measurer = AtSize(MeasuringSize);
    }

    public static Font Regular => field ??= new("Roboto-Regular");

    public static Font Medium => field ??= new("Roboto-Medium");

    public static Font Bold => field ??= new("Roboto-Bold");

    public static Font BlackItalic => field ??= new("Roboto-BlackItalic");

    /// <summary>The font families that this computer has.</summary>
    public static string[] InstalledNames => SKFontManager.Default.GetFontFamilies();

    public string Name { get; }

    /// <summary>The size that a font of this computer was made at; 0 for the fonts that ship. Text keeps its own size.</summary>
    public float Size { get; }

    /// <summary>For painting text into textures.</summary>
    public SKTypeface Typeface { get; }

    public static Font? FromInstalled(string family, float size) =>
        SKFontManager.Default.MatchFamily(family) is { } typeface ? new Font(family, typeface, size) : null;

    internal SKFont AtSize(float pixels) =>
        new(Typeface, pixels) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

    /// <summary>Whether the font draws a character. What it has of the 16-bit plane is kept, one bit a character.</summary>
    public bool Has(Rune character)
    {
        if (!character.IsBmp)
        {
            return measurer.ContainsGlyph(character.Value);
        }

        int word = character.Value >> 6;
        ulong bit = 1UL << (character.Value & 63);
        if ((asked[word] & bit) == 0)
        {
            has[word] |= measurer.ContainsGlyph(character.Value) ? bit : 0;
            asked[word] |= bit;
        }

        return (has[word] & bit) != 0;
    }

    internal float AdvanceOf(Rune character)
    {
        if (!advances.TryGetValue(character.Value, out float advance))
        {
            Span<char> written = stackalloc char[2];
            advances[character.Value] = advance = measurer.MeasureText(written[..character.EncodeToUtf16(written)]) / MeasuringSize;
        }

        return advance;
    }

    /// <summary>A letter with the marks that it carries, which take no room of their own.</summary>
    internal float AdvanceOf(string cluster)
    {
        if (!clusterAdvances.TryGetValue(cluster, out float advance))
        {
            clusterAdvances[cluster] = advance = measurer.MeasureText(cluster) / MeasuringSize;
        }

        return advance;
    }
}
