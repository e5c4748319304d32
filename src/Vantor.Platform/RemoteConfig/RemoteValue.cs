using System.Globalization;

namespace Vantor.Platform;

/// <summary>One remote value, which can be read as any type; a reading that makes no sense gives false or 0.</summary>
public readonly record struct RemoteValue(string StringValue)
{
    public bool BooleanValue => bool.TryParse(StringValue, out bool value) ? value : LongValue == 1;

    public long LongValue => long.TryParse(StringValue, CultureInfo.InvariantCulture, out long value) ? value : 0;

    public double DoubleValue =>
        double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) ? value : 0;
}
