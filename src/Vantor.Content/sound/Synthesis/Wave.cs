namespace Vantor.Content.Sound;

/// <summary>The waveforms, envelopes and units from which every sound is put together.</summary>
public static class Wave
{
    public const int SampleRate = Mixer.SampleRate;
    public const float SampleSeconds = 1f / SampleRate;

    private const int TableSize = 2048;

    private static readonly float[] SineTable = Tabulate(harmonics: 1, rollOff: 1);
    private static readonly float[] MellowSawTable = Tabulate(harmonics: 9, rollOff: 1.7f);

    public static float Sine(double cycles) => Read(SineTable, cycles);

    /// <summary>A sawtooth with only its first few harmonics: warm, and free of aliasing at musical pitches.</summary>
    public static float MellowSaw(double cycles) => Read(MellowSawTable, cycles);

    /// <summary>Falls from 1 to about a third every <paramref name="seconds"/>.</summary>
    public static float Decay(double time, float seconds) => MathF.Exp((float)-time / seconds);

    /// <summary>Climbs smoothly from 0 to 1 in <paramref name="seconds"/> and stays there.</summary>
    public static float Rise(double time, float seconds)
    {
        float part = Math.Clamp((float)time / seconds, 0, 1);
        return part * part * (3 - 2 * part);
    }

    /// <summary>A hit: a quick rise, then a decay.</summary>
    public static float Strike(double time, float attack, float decay) => Rise(time, attack) * Decay(time, decay);

    /// <summary>A held sound that is silent again at <paramref name="length"/>.</summary>
    public static float Swell(double time, float attack, float release, float length) =>
        Rise(time, attack) * Rise(length - time, release);

    /// <summary>Moves between two frequencies evenly to the ear.</summary>
    public static float Glide(float fromHz, float toHz, float part) => fromHz * MathF.Pow(toHz / fromHz, part);

    /// <summary>Rounds off a loud signal; the result stays between -1 and 1.</summary>
    public static float Saturate(float sample) => sample / MathF.Sqrt(1 + sample * sample);

    /// <summary>The frequency of a key of the piano, where 60 is the middle C.</summary>
    public static float Hertz(int key) => 440 * MathF.Pow(2, (key - 69) / 12f);

    private static float Read(float[] table, double cycles)
    {
        double position = (cycles - Math.Floor(cycles)) * TableSize;
        int index = (int)position;
        return table[index] + (table[index + 1] - table[index]) * (float)(position - index);
    }

    private static float[] Tabulate(int harmonics, float rollOff)
    {
        var table = new float[TableSize + 2];
        for (int i = 0; i < table.Length; i++)
        {
            for (int harmonic = 1; harmonic <= harmonics; harmonic++)
                table[i] += MathF.Sin(MathF.Tau * harmonic * i / TableSize) / MathF.Pow(harmonic, rollOff);
        }

        return table;
    }
}
