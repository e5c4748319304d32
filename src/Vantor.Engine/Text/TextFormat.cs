namespace Vantor.Engine.Text;

/// <summary>Everything but the words that decides a text's layout.</summary>
internal readonly record struct TextFormat(
    Font Font,
    float FontSize,
    TextAlignment Alignment,
    Vector2 Box,
    bool Wraps,
    float MinFontSize,
    bool IsUppercase,
    bool ReadsTags,
    bool IsPath,
    bool ShowsEveryCharacter = false);
