using System.Globalization;
using System.Xml.Serialization;

namespace Vantor.Game.Foundation;

/// <summary>A 64-bit fixed-point number with 18 fraction bits: the same result on every machine, to the last bit.</summary>
/// <remarks>Arithmetic wraps. Products and dividends are exact only while they stay below 2^27 in magnitude.</remarks>
public struct FInt(long rawValue) : IEquatable<FInt>, IComparable<FInt>
{
    public const int SHIFT_AMOUNT = 18;
    public const long One = 1L << SHIFT_AMOUNT;
    public const int OneI = 1 << SHIFT_AMOUNT;

    private const string EveryDecimal = "0.##################";
    private const int InverseRootMagic = 0x5F3759DF;

    private long raw = rawValue;

    public static FInt OneF => new(One);

    public static FInt ZeroF => default;

    [XmlIgnore]
    public long RawValue
    {
        readonly get => raw;
        set => raw = value;
    }

    /// <summary>The low half of the stored form.</summary>
    public int rawValueLow
    {
        readonly get => (int)raw;
        set => raw = ((long)rawValueHigh << 32) | (uint)value;
    }

    /// <summary>The high half of the stored form.</summary>
    public int rawValueHigh
    {
        readonly get => (int)(raw >> 32);
        set => raw = ((long)value << 32) | (uint)rawValueLow;
    }

    /// <summary>The whole part, rounded towards minus infinity.</summary>
    public readonly int IntValue => (int)(raw >> SHIFT_AMOUNT);

    /// <summary>The negated value, not the reciprocal.</summary>
    public readonly FInt Inverse => new(-raw);

    public static FInt Create(long startingRawValue, bool useMultiple) =>
        new(useMultiple ? startingRawValue << SHIFT_AMOUNT : startingRawValue);

    /// <summary>The nearest fixed-point value; exact halves go to the even neighbour.</summary>
    public static FInt Create(double value) => new((long)Math.Round(value * One, MidpointRounding.ToEven));

    /// <summary>The thousandths are added, also to a negative whole part.</summary>
    public static FInt FromParts(int preDecimal, int postDecimal) => preDecimal + (FInt)postDecimal / 1000;

    /// <summary>An estimate from a float's bits, refined by one step of Newton's method. Not for negative values.</summary>
    public static FInt Sqrt(FInt num)
    {
        var bits = BitConverter.SingleToInt32Bits(num.ToFloat());
        var inverseRoot = Create(BitConverter.Int32BitsToSingle(InverseRootMagic - (bits >> 1)));
        var half = Create(0.5) * num;
        return inverseRoot * (Create(1.5) - inverseRoot * half * inverseRoot) * num;
    }

    /// <summary>Reads a decimal number in the invariant culture; anything else gives 0.</summary>
    public static FInt Parse(string? text) => TryParse(text, out var value) ? value : ZeroF;

    public static bool TryParse(string? text, out FInt value)
    {
        var parsed = double.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var number);
        value = parsed ? Create(number) : ZeroF;
        return parsed;
    }

    public static implicit operator FInt(int value) => new((long)value << SHIFT_AMOUNT);

    public static explicit operator FInt(long value) => new(value << SHIFT_AMOUNT);

    public static explicit operator FInt(ulong value) => new((long)value << SHIFT_AMOUNT);

    public static explicit operator int(FInt value) => value.IntValue;

    public static FInt operator +(FInt a, FInt b) => new(a.raw + b.raw);

    public static FInt operator -(FInt a, FInt b) => new(a.raw - b.raw);

    /// <summary>Rounds towards minus infinity.</summary>
    public static FInt operator *(FInt a, FInt b) => new((a.raw * b.raw) >> SHIFT_AMOUNT);

    /// <summary>Rounds towards zero.</summary>
    public static FInt operator /(FInt a, FInt b) => new((a.raw << SHIFT_AMOUNT) / b.raw);

    public static FInt operator %(FInt a, FInt b) => new(a.raw % b.raw);

    public static FInt operator <<(FInt a, int bits) => new(a.raw << bits);

    public static FInt operator >>(FInt a, int bits) => new(a.raw >> bits);

    public static bool operator ==(FInt a, FInt b) => a.raw == b.raw;

    public static bool operator !=(FInt a, FInt b) => a.raw != b.raw;

    public static bool operator <(FInt a, FInt b) => a.raw < b.raw;

    public static bool operator <=(FInt a, FInt b) => a.raw <= b.raw;

    public static bool operator >(FInt a, FInt b) => a.raw > b.raw;

    public static bool operator >=(FInt a, FInt b) => a.raw >= b.raw;

    public readonly int ToInt() => IntValue;

    public readonly double ToDouble() => raw * (1.0 / One);

    public readonly float ToFloat() => (float)ToDouble();

    public readonly int CompareTo(FInt other) => raw.CompareTo(other.raw);

    public readonly bool Equals(FInt other) => raw == other.raw;

    public override readonly bool Equals(object? obj) => obj is FInt other && Equals(other);

    public override readonly int GetHashCode() => rawValueLow ^ rawValueHigh;

    /// <summary>The exact decimal value, without trailing zeros.</summary>
    public override readonly string ToString() => Format(EveryDecimal);

    public readonly string ToRoundedString(int places) => Format($"f{places}");

    /// <summary>All 64 bits of the raw value.</summary>
    public readonly string ToBinaryString() => raw.ToString("b64", CultureInfo.InvariantCulture);

    private readonly string Format(string format) => ((decimal)raw / One).ToString(format, CultureInfo.InvariantCulture);
}
