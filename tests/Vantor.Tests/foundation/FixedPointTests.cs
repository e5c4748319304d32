/*
 * Pins down the arithmetic of FInt, a fixed-point number whose raw long counts units of 1/262144,
 * that is 18 fractional bits. Most tests compare raw values, because a rounding change of one unit
 * would hardly show in a double.
 */
namespace Vantor.Tests;

public sealed class FixedPointTests
{
    /// <summary>
    /// Dividing by One makes the first number a count of raw units: 2.5 units lie halfway and go to
    /// the even 2, while 2.51 goes to 3.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0)]
    [InlineData(1.5, 2)]
    [InlineData(2.5, 2)]
    [InlineData(-0.5, 0)]
    [InlineData(-1.5, -2)]
    [InlineData(2.51, 3)]
    public void A_double_rounds_to_the_nearest_raw_value_with_halves_to_even(double scaled, long raw) =>
        Assert.Equal(raw, FInt.Create(scaled / FInt.One).RawValue);

    [Fact]
    public void Products_and_whole_parts_round_down_but_quotients_round_towards_zero()
    {
        Assert.Equal(-1, (int)FInt.Create(-0.5));
        Assert.Equal(2, (int)FInt.Create(2.999));
        // Half of raw -1 is -0.5 units. The product goes down to -1, the quotient below goes to 0.
        Assert.Equal(-1, (new FInt(-1) * FInt.Create(0.5)).RawValue);
        Assert.Equal(0, (new FInt(-1) / 2).RawValue);
        Assert.Equal(0, (new FInt(1) / 2).RawValue);
        Assert.Equal(-3.5, ((FInt)(-7) / 2).ToDouble());
        Assert.Equal(-1, (int)((FInt)(-7) % 2));
    }

    [Fact]
    public void Overflow_wraps()
    {
        Assert.Equal(long.MinValue, (new FInt(long.MaxValue) + new FInt(1)).RawValue);
        // The raw factors are 2^32 and 2^31. Their product 2^63 leaves the long range before it is
        // scaled back, hence the negative result.
        Assert.True((FInt)(1 << 14) * (1 << 13) < 0);
    }

    /// <summary>
    /// The exact value for 30 degrees would be 131072, so the expected 131071 keeps the truncation.
    /// 450 degrees wraps round to 90.
    /// </summary>
    [Theory]
    [InlineData(1, 4573)]
    [InlineData(30, 131071)]
    [InlineData(-30, -131071)]
    [InlineData(90, 262144)]
    [InlineData(270, -262144)]
    [InlineData(-270, 262144)]
    [InlineData(450, 262144)]
    public void The_sine_works_on_truncated_quotients(int degrees, long raw) => Assert.Equal(raw, MathFInt.Sin(degrees).RawValue);

    [Theory]
    [InlineData(262144, "1")]
    [InlineData(393216, "1.5")]
    [InlineData(-131072, "-0.5")]
    [InlineData(1, "0.000003814697265625")]
    public void Text_is_exact_and_reads_back(long raw, string text)
    {
        Assert.Equal(text, new FInt(raw).ToString());
        Assert.Equal(raw, FInt.Parse(text).RawValue);
    }

    [Fact]
    public void Odd_input_gives_defined_values()
    {
        Assert.Equal(0, FInt.Parse("fast").RawValue);
        Assert.Equal(1000.5, FInt.Parse("1,000.5").ToDouble());
        Assert.Equal(5, (int)MathFInt.ClampedILerp(5, 3, 3));
    }

    /// <summary>
    /// The tolerance grows with the root: 0.04 for 20, and none at all for 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1.41421)]
    [InlineData(400, 20)]
    public void A_square_root_is_within_a_fifth_of_a_percent(int square, double root) =>
        Assert.Equal(root, FInt.Sqrt(square).ToDouble(), root * 0.002);

    [Fact]
    public void The_stored_form_is_the_two_halves_of_the_raw_value()
    {
        // The raw value is -131072. Its low 32 bits read as a signed number give the same figure,
        // and the high half holds just the sign, -1.
        var text = FileHelper.XMLTextFromObject(FInt.Create(-0.5));

        Assert.Contains("<rawValueLow>-131072</rawValueLow>\n\t<rawValueHigh>-1</rawValueHigh>", text);
        Assert.Equal(-0.5, FileHelper.GetFromXMLText<FInt>(text).ToDouble());
    }
}
