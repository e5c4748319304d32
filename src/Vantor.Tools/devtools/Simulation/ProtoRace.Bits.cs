namespace Vantor.Tools.DevTools;

/// <summary>Aids for looking at fixed-point numbers in a debugger.</summary>
public sealed partial class ProtoRace
{
    private const int SineTableLength = 181;

    public static ulong IntToULong(int value) => (uint)value;

    public static string IntToBinaryString(int value) => value.ToString("b32");

    public static string LongToBinaryString(long value) => value.ToString("b64");

    public static string UlongToBinaryString(ulong value) => value.ToString("b64");

    public static float UnclampedILerp(float from, float to, float val) => (val - from) / (to - from);

    /// <summary>The exact and the fixed-point sine at every half degree.</summary>
    public static (double Exact, FInt Fixed)[] TestSin() =>
        [.. Enumerable.Range(0, SineTableLength)
            .Select(i => (Math.Sin(double.DegreesToRadians(i / 2.0)), MathFInt.Sin((FInt)i / 2)))];
}
