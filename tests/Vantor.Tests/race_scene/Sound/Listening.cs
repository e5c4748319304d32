using Vantor.Content.Sound;

namespace Vantor.Tests;

/// <summary>Measures mono recordings.</summary>
internal static class Listening
{
    /// <summary>Records the game's left channel from now on, as the sound device would hear it.</summary>
    public static List<float> Record(Playthrough game)
    {
        Listen(game);
        List<float> recording = [];
        game.Stepped += () =>
        {
            var stereo = new float[2 * Maths.RoundToInt(Time.RealDelta * Mixer.SampleRate)];
            game.World.Mixer.Mix(stereo);
            recording.AddRange(stereo.Where((_, i) => i % 2 == 0));
        };
        return recording;
    }

    /// <summary>
    /// Gives the game a sound device, with every clip made first: clips are made on other threads, which the manual clock
    /// does not wait for, so a busy machine would otherwise hear silence where a player hears the sound.
    /// </summary>
    public static void Listen(Playthrough game)
    {
        foreach (SoundRecipe recipe in SoundRecipe.All)
        {
            _ = Resources.Require<AudioClip>(recipe.Path).Samples;
        }

        game.World.Mixer.HasOutput = true;
    }

    /// <summary>The strongest frequency between two others, to 2 Hz.</summary>
    public static float LoudestHertz(float[] samples, float lowest, float highest) =>
        Enumerable.Range(0, (int)(highest - lowest) / 2).Select(step => lowest + 2 * step)
            .MaxBy(hertz => Strength(samples, hertz));

    public static float Peak(IEnumerable<float> samples) => samples.Max(MathF.Abs);

    /// <summary>The largest change from one sample to the next, which is what a click is.</summary>
    public static float SteepestStep(IReadOnlyList<float> samples) => Peak(samples.Zip(samples.Skip(1), (a, b) => b - a));

    private static double Strength(float[] samples, float hertz)
    {
        Complex sum = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double window = Math.Sin(Math.PI * i / samples.Length);
            sum += Complex.FromPolarCoordinates(samples[i] * window, Math.Tau * hertz * i / Mixer.SampleRate);
        }

        return sum.Magnitude;
    }
}
