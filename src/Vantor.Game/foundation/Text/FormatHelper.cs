using System.Globalization;
using static System.FormattableString;

namespace Vantor.Game.Foundation;

/// <summary>Times, numerals, amounts and colours as text.</summary>
public static class FormatHelper
{
    /// <summary>With the format "n0", writes an amount in groups of three digits: 1 250 000.</summary>
    public static readonly NumberFormatInfo numberFormatter = new() { NumberGroupSeparator = " " };

    private static readonly string[] RomanNumerals = ["I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX"];

    /// <summary>The number format of the player's device, as a store writes its prices: 14,97 in German.</summary>
    public static NumberFormatInfo DeviceNumberFormat
    {
        get
        {
            try
            {
                return CultureInfo.GetCultureInfo(App.SystemLocale).NumberFormat;
            }
            catch (CultureNotFoundException)
            {
                return NumberFormatInfo.InvariantInfo;
            }
        }
    }

    /// <summary>"1:05" below an hour, "01:00:00" from then on.</summary>
    public static string FormatSeconds(float timeToFormat)
    {
        var (hours, rest) = Math.DivRem(Math.Max(0, (int)timeToFormat), 3600);
        var (minutes, seconds) = Math.DivRem(rest, 60);

        return hours > 0 ? $"{hours:D2}:{minutes:D2}:{seconds:D2}" : $"{minutes}:{seconds:D2}";
    }

    /// <summary>A race time in milliseconds as "05.040", or "5.040" without the leading zero.</summary>
    public static string FormatTimeMillis(int time, bool leadingZero = true) =>
        leadingZero ? Invariant($"{time / 1000:D2}.{time % 1000:D3}") : Invariant($"{time / 1000:D1}.{time % 1000:D3}");

    public static string IntToOrdinal(int num) => num.ToString(CultureInfo.InvariantCulture);

    /// <summary>"I" to "IX"; every other number is "X".</summary>
    public static string IntToRoman(int num) => num is >= 1 and <= 9 ? RomanNumerals[num - 1] : "X";

    public static string ColorToHex(Color color) => $"{ToByte(color.R):X2}{ToByte(color.G):X2}{ToByte(color.B):X2}";

    /// <summary>Reads RRGGBB or RRGGBBAA. A text of any other length is black.</summary>
    /// <exception cref="FormatException">A pair of characters is not hexadecimal.</exception>
    public static Color HexToColor(string? hex) =>
        hex?.Length is 6 or 8
            ? new Color(Channel(hex, 0), Channel(hex, 1), Channel(hex, 2), hex.Length == 8 ? Channel(hex, 3) : 1)
            : new Color(0, 0, 0, 1);

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);

    private static float Channel(string hex, int index) =>
        byte.Parse(hex.AsSpan(index * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
}
