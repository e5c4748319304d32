using static Vantor.Content.Sound.Foley;
using static Vantor.Content.Sound.Wave;

namespace Vantor.Content.Sound;

/// <summary>How the loops of the world around the strip are made.</summary>
internal static class AmbienceRecipes
{
    /// <summary>The hum of the city, water on the quay, a ship's horn, gulls and containers set down far away.</summary>
    public static void Harbour(Track track)
    {
        track.Add(ShipHorn(2.6f), at: 7, length: 2.6f, gain: 0.5f, pan: -0.5f)
            .Add(Clank(190, 0.2f), at: 2.5f, length: 1.5f, gain: 0.4f, pan: 0.6f)
            .Add(Clank(260, 0.15f), at: 13.2f, length: 1.5f, gain: 0.3f, pan: -0.7f);
        foreach (float at in (float[])[4.4f, 4.85f, 5.2f, 15.1f, 15.6f])
            track.Add(Gull(0.3f), at, 0.3f, 0.09f, at < 10 ? -0.6f : 0.3f);
        track.Reverberate(2.6f, 1.5f);

        for (int side = -1; side <= 1; side += 2)
        {
            track.AddBed(Band(95, 0.6f, 80 + side), 0.5f, side * 0.7f);
            track.AddBed(Surf(750, 4.5f + side * 0.7f, 90 + side), 0.22f, side * 0.8f);
        }
    }

    /// <summary>The deck of a ship: turbines below, open sea around.</summary>
    public static void Carrier(Track track)
    {
        track.AddBed(Band(58, 6, 100), 0.7f).AddBed(Band(116, 8, 101), 0.3f);
        for (int side = -1; side <= 1; side += 2)
            track.AddBed(Surf(520, 3 + side * 0.5f, 110 + side), 0.6f, side * 0.8f);
    }

    private static Strand Surf(float hertz, float secondsPerWave, int seed)
    {
        var water = Band(hertz, 0.5f, seed);
        return time => water(time) * (0.65f + 0.35f * Sine(time / secondsPerWave));
    }

    private static Strand ShipHorn(float length) =>
        time => Swell(time, 0.3f, 0.7f, length) * (MellowSaw(110 * time) + 0.6f * MellowSaw(164.6 * time)) / 2;

    private static Strand Gull(float length)
    {
        double cycles = 0;
        return time =>
        {
            cycles += (1150 + 900 * Strike(time, 0.05f, 0.16f)) * SampleSeconds;
            return Swell(time, 0.03f, 0.18f, length) * (Sine(cycles) + 0.5f * Sine(cycles * 2));
        };
    }
}
