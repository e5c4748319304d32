/*
 * Fixed-point math that uses only integer operations at run time, so results agree across
 * machines. Sin folds an angle into the first quadrant, and LookUpSine reads the table there and
 * blends neighbouring entries with Lerp. GenerateSinLookupTable is the exception that uses
 * doubles, and only produces text for the table.
 */
namespace Vantor.Game.Foundation;

/// <summary>Sine, interpolation and clamping on <see cref="FInt"/>.</summary>
public static class MathFInt
{
    private const int DegreesInCircle = 360;
    private const int DegreesInQuadrant = 90;
    private const int SinLookupTableMaxIndex = 180;

    public static FInt PI => new(823550);

    /// <summary>Raw sines of the first quadrant, half a degree apart.</summary>
    private static ReadOnlySpan<int> SinLookupTable =>
    [
        0, 2288, 4575, 6862, 9149, 11435, 13720, 16004, 18286, 20568, 22847, 25125, 27402, 29676,
        31947, 34217, 36483, 38747, 41008, 43266, 45521, 47772, 50019, 52263, 54503, 56738, 58970, 61196,
        63418, 65636, 67848, 70055, 72257, 74453, 76643, 78828, 81007, 83180, 85346, 87505, 89659, 91805,
        93944, 96076, 98201, 100318, 102428, 104530, 106624, 108709, 110787, 112856, 114916, 116968, 119011, 121045,
        123069, 125084, 127090, 129086, 131072, 133048, 135014, 136970, 138915, 140850, 142774, 144687, 146589, 148480,
        150360, 152228, 154084, 155929, 157762, 159583, 161392, 163188, 164973, 166744, 168503, 170249, 171982, 173702,
        175409, 177102, 178782, 180448, 182101, 183739, 185364, 186974, 188571, 190153, 191720, 193273, 194811, 196334,
        197843, 199336, 200814, 202277, 203724, 205156, 206572, 207973, 209358, 210726, 212079, 213415, 214736, 216040,
        217327, 218598, 219852, 221090, 222311, 223515, 224701, 225871, 227023, 228159, 229276, 230377, 231459, 232525,
        233572, 234602, 235613, 236607, 237583, 238541, 239480, 240402, 241305, 242189, 243056, 243903, 244733, 245543,
        246335, 247108, 247862, 248597, 249314, 250011, 250690, 251349, 251989, 252610, 253212, 253794, 254357, 254901,
        255425, 255930, 256416, 256881, 257328, 257754, 258161, 258549, 258917, 259265, 259593, 259901, 260190, 260459,
        260708, 260937, 261146, 261336, 261505, 261655, 261785, 261894, 261984, 262054, 262104, 262134, 262144,
    ];

    public static FInt Sin(FInt degrees)
    {
        // The sign is taken off first because % keeps the sign of its dividend, and a negative
        // position would index outside the table.
        var isNegative = degrees < 0;
        var angle = (isNegative ? degrees.Inverse : degrees) % DegreesInCircle;
        var quadrant = (int)(angle / DegreesInQuadrant);
        var intoQuadrant = angle % DegreesInQuadrant / DegreesInQuadrant;
        // Quadrants 1 and 3 run back down the table: 135 degrees is halfway into quadrant 1,
        // giving position 90 and raw sine 185364. Position 180 is reached at exactly 90 degrees,
        // which is why the table has 181 entries.
        var sine = LookUpSine((quadrant is 1 or 3 ? 1 - intoQuadrant : intoQuadrant) * SinLookupTableMaxIndex);

        // The lower half of the circle and a negative angle each flip the sign, and together they
        // cancel: -270 becomes 270, quadrant 3, position 180, and the result is +1.
        return isNegative != (quadrant >= 2) ? sine.Inverse : sine;
    }

    /// <summary>
    /// Progress outside 0 to 1 is clamped, so the result does not overshoot either end.
    /// </summary>
    public static FInt Lerp(FInt from, FInt to, FInt progress) => from + (to - from) * Clamp01(progress);

    public static FInt Clamp(FInt value, FInt min, FInt max) => value < min ? min : value > max ? max : value;

    public static FInt Clamp01(FInt value) => Clamp(value, 0, 1);

    /// <summary>How far the value lies from min (0) to max (1). An empty range gives the value itself.</summary>
    public static FInt ClampedILerp(FInt value, FInt min, FInt max) =>
        min == max ? value : (Clamp(value, min, max) - min) / (max - min);

    /// <summary>Like <see cref="ClampedILerp"/>, without the clamp.</summary>
    public static FInt ILerp(FInt value, FInt from, FInt to) => from == to ? value : (value - from) / (to - from);

    /// <summary>The sine table as source text. The game never computes it, as machines may round differently.</summary>
    public static string GenerateSinLookupTable()
    {
        // Half-degree h is h/360 of a half turn: entry 60 is the sine of 30 degrees, 0.5, stored
        // as 131072.
        var sines = Enumerable.Range(0, SinLookupTableMaxIndex + 1)
            .Select(halfDegrees => FInt.Create(double.SinPi((double)halfDegrees / DegreesInCircle)).RawValue);

        return string.Join(",\n", sines.Chunk(10).Select(line => string.Join(", ", line)));
    }

    private static FInt LookUpSine(FInt position)
    {
        var index = (int)position;
        // The fraction matters even for whole degrees, as the division in Sin truncates: 30
        // degrees arrives just below 60, so entries 59 and 60 blend to 131071.
        var between = position - index;
        var sine = new FInt(SinLookupTable[index]);

        // The index test keeps position 180 from reading past the last entry.
        return index < SinLookupTableMaxIndex && between > 0 ? Lerp(sine, new FInt(SinLookupTable[index + 1]), between) : sine;
    }
}
