using System.Globalization;

namespace Vantor.Engine.Graphics;

/// <summary>A colour as the screen shows it (sRGB), with channels from 0 to 1 and straight alpha.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb).WithAlpha(alpha);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => FromVector(new Vector4(r, g, b, a) / 255);

    public static Color FromVector(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public static Color Gray(float level, float alpha = 1) => new(level, level, level, alpha);

    /// <summary>Reads "RRGGBB" or "RRGGBBAA", with or without a leading '#'.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        text = text.TrimStart('#');
        bool isValid = uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out uint bits) && text.Length is 6 or 8;
        color = !isValid ? default : text.Length == 6 ? Hex(bits) : Hex(bits >> 8, (byte)bits / 255f);
        return isValid;
    }

    /// <summary>Interpolates with <paramref name="t"/> clamped to 0..1.</summary>
    public static Color Lerp(Color a, Color b, float t) => FromVector(Vector4.Lerp(a.ToVector(), b.ToVector(), Maths.Clamp01(t)));

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    /// <summary>Brightens or darkens; the alpha stays.</summary>
    public static Color operator *(Color color, float factor) => color * Gray(factor);

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    public readonly Vector4 ToVector() => new(R, G, B, A);
}
