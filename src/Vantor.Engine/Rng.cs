namespace Vantor.Engine;

/// <summary>The game's random source, seeded by the host.</summary>
public static class Rng
{
    private static Random source = new(0);

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => source.NextSingle();

    public static Vector3 InsideUnitSphere
    {
        get
        {
            Vector3 point;
            do
            {
                point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            }
            while (point.LengthSquared() > 1);
            return point;
        }
    }

    /// <summary>A whole number below <paramref name="maxExclusive"/>; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : source.Next(min, maxExclusive);

    public static float Range(float min, float max) => min + (max - min) * Value;

    internal static void Seed(int seed) => source = new Random(seed);
}
