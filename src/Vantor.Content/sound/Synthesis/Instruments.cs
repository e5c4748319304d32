/*
 * Builds each note as a function of time: the key becomes a frequency once, and the returned
 * Strand multiplies an envelope by waves read at frequency times time, in cycles. Strike shapes
 * the voices that ring out, Swell those that must be silent at a set length. Brass alone keeps a
 * filter's state between samples, so its strand must be asked in order and not shared.
 */
using static Vantor.Content.Sound.Wave;

namespace Vantor.Content.Sound;

/// <summary>The pitched voices of the music and the jingles. Each plays one key of the piano.</summary>
public static class Instruments
{
    public static Strand Bell(int key, float decay)
    {
        float hertz = Hertz(key);
        // The overtones fade under both envelopes, at three times the fundamental's rate, so the
        // ring ends as a nearly pure tone.
        return time => Strike(time, 0.002f, decay) * (Sine(hertz * time)
            + Decay(time, decay / 2) * (0.3f * Sine(hertz * 2.003 * time) + 0.12f * Sine(hertz * 4.17 * time)));
    }

    public static Strand ElectricPiano(int key, float decay)
    {
        float hertz = Hertz(key);
        return time => Strike(time, 0.004f, decay)
            * Sine(hertz * time + (0.04f + 0.2f * Decay(time, 0.18f)) * Sine(hertz * time));
    }

    public static Strand Pad(int key, float length)
    {
        float hertz = Hertz(key);
        // The two saws lie 0.5% apart, so they beat: about 2.2 times a second at key 69, which is
        // 440 Hz.
        return time => Swell(time, length * 0.3f, length * 0.35f, length)
            * (MellowSaw(hertz * 0.9975 * time) + MellowSaw(hertz * 1.0025 * time + 0.3)) / 2;
    }

    public static Strand Bass(int key, float length)
    {
        float hertz = Hertz(key);
        return time => Swell(time, 0.012f, 0.08f, length) * Decay(time, 1.2f)
            * (Sine(hertz * time) + 0.5f * Decay(time, 0.25f) * MellowSaw(hertz * time));
    }

    /// <summary>A bright, detuned synthesiser stab that darkens as it dies.</summary>
    public static Strand Brass(int key, float decay)
    {
        float hertz = Hertz(key);
        var filter = new Filter(hertz);
        return time =>
        {
            float level = Strike(time, 0.012f, decay);
            float saws = MellowSaw(hertz * 0.996 * time) + MellowSaw(hertz * 1.004 * time) + MellowSaw(hertz * 2.0 * time) / 2;
            // The cutoff follows the level, falling from at most 10.5 times the note's frequency
            // towards 1.5 times.
            return filter.Tune(hertz * (1.5f + 9 * level)).LowPass(Saturate(saws)) * level;
        };
    }

    public static Strand Beep(int key, float length)
    {
        float hertz = Hertz(key);
        return time => Swell(time, 0.004f, length / 2, length)
            * (Sine(hertz * time) + 0.25f * Sine(hertz * 2 * time) + 0.12f * Sine(hertz * 3 * time));
    }
}
