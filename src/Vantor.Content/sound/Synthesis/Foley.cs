using static Vantor.Content.Sound.Wave;

namespace Vantor.Content.Sound;

/// <summary>The unpitched voices: air, rubber, metal and blows.</summary>
public static class Foley
{
    /// <summary>A blow: a tone that drops an octave and a half onto <paramref name="hertz"/>.</summary>
    public static Strand Thump(float hertz, float decay)
    {
        const float DropSeconds = 0.025f;
        return time => Strike(time, 0.002f, decay) * Sine(hertz * (time + 2 * DropSeconds * (1 - Decay(time, DropSeconds))));
    }

    /// <summary>A burst of noise around one frequency: a tick, a hiss or a crunch, by its length and pitch.</summary>
    public static Strand Burst(float hertz, float decay, int seed = 1)
    {
        var band = Band(hertz, 0.9f, seed);
        return time => Strike(time, 0.001f, decay) * band(time);
    }

    /// <summary>Steady noise around one frequency, about equally loud at any pitch and sharpness.</summary>
    public static Strand Band(float hertz, float resonance, int seed)
    {
        var noise = new Noise(seed);
        var filter = new Filter(hertz, resonance);
        var soften = new Filter(hertz * 3);
        float gain = MathF.Sqrt(5000 * resonance / hertz);
        return _ => soften.LowPass(filter.BandPass(noise.Next())) * gain;
    }

    /// <summary>Air rushing past, loudest after <paramref name="crest"/> (0 to 1) of its length.</summary>
    public static Strand Whoosh(float fromHz, float toHz, float length, float crest = 0.5f, int seed = 2)
    {
        var noise = new Noise(seed);
        var filter = new Filter(fromHz, 1.6f);
        var soften = new Filter(Math.Max(fromHz, toHz) * 1.5f);
        return time =>
        {
            float hertz = Glide(fromHz, toHz, (float)time / length);
            float level = Swell(time, length * crest, length * (1 - crest), length);
            return soften.LowPass(filter.Tune(hertz).BandPass(noise.Next())) * level * level * MathF.Sqrt(8000 / hertz);
        };
    }

    /// <summary>Struck metal: partials that belong to no scale.</summary>
    public static Strand Clank(float hertz, float decay) => time => Strike(time, 0.0005f, decay)
        * (Sine(hertz * time) + 0.7f * Sine(hertz * 1.593 * time) + 0.5f * Sine(hertz * 2.296 * time)
            + 0.3f * Sine(hertz * 3.501 * time)) / 2;

    /// <summary>Rubber that sticks and slips: a wavering tone over the scrub of the tread.</summary>
    public static Strand Squeal(float fromHz, float toHz, float length, int seed = 3)
    {
        var waver = Band(22, 0.7f, seed);
        var chatter = Band(90, 0.7f, seed + 1);
        var scrub = Band(1500, 1.2f, seed + 2);
        double cycles = 0;
        return time =>
        {
            cycles += Glide(fromHz, toHz, (float)time / length) * (1 + 0.05f * waver(time)) * SampleSeconds;
            float tone = Sine(cycles) + 0.5f * Sine(cycles * 1.27) + 0.35f * Sine(cycles * 2) + 0.1f * Sine(cycles * 3);
            return Swell(time, 0.04f, length * 0.7f, length) * (tone * (0.5f + 0.35f * chatter(time)) + 0.5f * scrub(time));
        };
    }

    /// <summary>An engine that follows a script of rpm and load over time.</summary>
    public static Strand Motor(Func<float, (float Rpm, float Load)> script, float length, int seed = 4)
    {
        var engine = new EngineSynthesizer(seed);
        return time =>
        {
            (engine.Rpm, engine.Load) = script((float)time);
            return engine.Next() * Swell(time, 0.03f, length / 3, length);
        };
    }
}
