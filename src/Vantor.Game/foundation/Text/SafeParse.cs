using System.Globalization;

namespace Vantor.Game.Foundation;

/// <summary>Number parsing that never fails: it tries several cultures, then gives 0.</summary>
public static class SafeParse
{
    public const NumberStyles AnyNumberStyle = NumberStyles.Any;

    private const NumberStyles DefaultFloatStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    /// <summary>The culture of every float in stored text.</summary>
    public static readonly CultureInfo InvariantCulture = CultureInfo.InvariantCulture;

    private static readonly CultureInfo?[] OtherCultures =
    [
        CultureInfo.CurrentCulture,
        CultureInfo.CurrentUICulture,
        CultureInfo.InstalledUICulture,
        CultureInfo.DefaultThreadCurrentUICulture,
        CultureInfo.DefaultThreadCurrentCulture,
    ];

    /// <summary>The Spanish way (1.234,5), spelled out so that it needs no culture data on the machine.</summary>
    private static readonly NumberFormatInfo DecimalComma = new()
    {
        NumberDecimalSeparator = ",",
        NumberGroupSeparator = ".",
        CurrencyDecimalSeparator = ",",
        CurrencyGroupSeparator = ".",
    };

    public static float Float(string? value) => Parse<float>(value);

    public static double Double(string? value) => Parse<double>(value);

    private static T Parse<T>(string? text) where T : struct, INumberBase<T>
    {
        if (T.TryParse(text, AnyNumberStyle, InvariantCulture, out var number) ||
            T.TryParse(text, DefaultFloatStyle, CultureInfo.CurrentCulture, out number))
        {
            return number;
        }

        foreach (var culture in OtherCultures)
        {
            if (T.TryParse(text, AnyNumberStyle, culture, out number))
                return number;
        }

        return T.TryParse(text, AnyNumberStyle, DecimalComma, out number) ? number : T.Zero;
    }
}
