namespace Vantor.Content.Menu;

/// <summary>A kind of text, centred until told otherwise: <c>TextStyle.Heading.Left.In(Theme.Amber)</c>.</summary>
public sealed record TextStyle(Font Font, float Size)
{
    /// <summary>Text shrinks to fit its box, but never below this.</summary>
    public const float MinSize = 18;

    /// <summary>A word or number that fills the screen's middle.</summary>
    public static TextStyle Hero { get; } = new(Font.BlackItalic, 96) { IsUppercase = true, HasShadow = true };

    public static TextStyle Banner { get; } = Hero with { Size = 60 };

    /// <summary>The name of a screen or a window.</summary>
    public static TextStyle Title { get; } = Hero with { Size = 40 };

    public static TextStyle Heading { get; } = new(Font.BlackItalic, 28) { IsUppercase = true };

    public static TextStyle Subheading { get; } = Heading with { Size = 22 };

    public static TextStyle Button { get; } = Hero with { Size = 26 };

    public static TextStyle BigNumber { get; } = new(Font.BlackItalic, 44);

    /// <summary>Also for names, which keep their case.</summary>
    public static TextStyle Number { get; } = new(Font.BlackItalic, 28);

    public static TextStyle SmallNumber { get; } = new(Font.BlackItalic, 22);

    /// <summary>What a popup says. It wraps.</summary>
    public static TextStyle Message { get; } = new(Font.Regular, 30) { Wraps = true };

    /// <summary>Running text. It wraps.</summary>
    public static TextStyle Body { get; } = new(Font.Medium, 24) { Wraps = true };

    /// <summary>Quiet running text. It wraps.</summary>
    public static TextStyle Note { get; } = new(Font.Medium, 20) { Wraps = true, Color = Theme.Steel };

    /// <summary>The quiet name over or beside a value.</summary>
    public static TextStyle Caption { get; } = new(Font.Bold, MinSize) { IsUppercase = true, Color = Theme.Steel };

    public Color Color { get; init; } = Theme.White;

    public TextAlignment Alignment { get; init; } = TextAlignment.Center;

    public bool IsUppercase { get; init; }

    public bool Wraps { get; init; }

    public bool HasShadow { get; init; }

    public TextStyle Left => this with { Alignment = TextAlignment.Left };

    public TextStyle Right => this with { Alignment = TextAlignment.Right };

    public TextStyle Top => this with { Alignment = TextAlignment.Top };

    public TextStyle TopLeft => this with { Alignment = TextAlignment.TopLeft };

    public TextStyle Wrapped => this with { Wraps = true };

    /// <summary>For text that stands straight on a picture.</summary>
    public TextStyle Shadowed => this with { HasShadow = true };

    public TextStyle In(Color color) => this with { Color = color };

    public override string ToString() => $"{Font.Name} {Size}";
}
