/*
 * Checks the sound makers directly, without running the game: the engine synthesizer through Run,
 * and each recipe through the clip made from it. Pitch, peaks and steps between samples are
 * measured with the Listening helpers. An engine keeps its state from one Run to the next, which
 * the tests use to let it settle and to join short runs into one sound.
 */
using Vantor.Content.Sound;
using Vantor.Engine.Diagnostics;
using static Vantor.Tests.Listening;

namespace Vantor.Tests;

public sealed class SynthesisTests
{
    /// <summary>
    /// The expected pitch is rpm / 15, or four firings a turn: 1500 rpm is 25 turns a second and so
    /// 100 Hz.
    /// </summary>
    [Theory]
    [InlineData(1500, 0.6f, 100)]
    [InlineData(3600, 1, 240)]
    [InlineData(6000, 1, 400)]
    public void The_engine_sings_at_its_firing_rate(float rpm, float load, float hertz)
    {
        var engine = new EngineSynthesizer(1) { Rpm = rpm, Load = load };
        // This first half second is thrown away, so that the engine has settled on its rpm before
        // the next run is measured.
        Run(engine, seconds: 0.5f);

        // The search range leaves out half and double the pitch. LoudestHertz moves in steps of 2
        // Hz, so 3 Hz either way is allowed.
        Assert.InRange(LoudestHertz(Run(engine, seconds: 0.3f), hertz * 0.55f, hertz * 1.8f), hertz - 3, hertz + 3);
    }

    [Fact]
    public void Controls_that_jump_make_the_engine_neither_click_nor_clip()
    {
        var engine = new EngineSynthesizer(1) { Rpm = 7000, Load = 1.1f };
        float atFullCry = SteepestStep(Run(engine, seconds: 3));
        // A fixed seed repeats the same jumps on each run.
        var dice = new Random(1);
        List<float> samples = [];
        // Each round picks an rpm up to 6999, a load from -20 to 19 and a volume of 0 or 1, and
        // holds them for 0.05 seconds.
        for (int jump = 0; jump < 100; jump++)
        {
            (engine.Rpm, engine.Load, engine.Volume) = (dice.Next(7000), dice.Next(-20, 20), dice.Next(2));
            samples.AddRange(Run(engine, seconds: 0.05f));
        }

        // The runs were joined into one list, so a jump at the seam between two settings counts as
        // well.
        Assert.InRange(SteepestStep(samples), 0, atFullCry * 1.1f);
        Assert.InRange(Peak(samples), 0.2f, 1);
    }

    [Fact]
    public void Every_sound_has_its_promised_length_and_starts_ends_or_loops_without_a_click()
    {
        Assert.All(SoundRecipe.All, recipe =>
        {
            AudioClip clip = recipe.ToClip();
            // Samples alternate between left and right, so the even indexes are the left channel.
            float[] left = [.. clip.Samples.Where((_, i) => i % 2 == 0)];

            Assert.Equal(clip.FrameCount, left.Length);
            Assert.True(left.All(float.IsFinite), recipe.Path);
            // In a loop the last sample is followed by the first, so their difference is the seam.
            // Other sounds must start and end near zero.
            float seam = recipe.Loops ? MathF.Abs(left[0] - left[^1]) : MathF.Abs(left[0]) + MathF.Abs(left[^1]);
            // A loop's seam may be as steep as the sound itself gets within its first or last 2000
            // samples.
            float allowed = recipe.Loops ? MathF.Max(SteepestStep(left[..2000]), SteepestStep(left[^2000..])) : 0.001f;
            Assert.True(seam <= allowed, $"{recipe.Path} jumps by {seam}");
        });
    }

    [Fact]
    public void Every_sound_is_held_in_two_bytes_a_sample_and_read_back_as_it_was_made_to_within_one_step()
    {
        // Louder than full scale, as no recipe is: it must come back whole, not clipped at 1.
        float[] loud = [.. Enumerable.Range(0, 4000).Select(i => 3 * MathF.Sin(i * 0.01f))];
        // Switched on before the clips are made, and off in the finally block, because the switch
        // is static and would outlast the test.
        ResourceCensus.IsOn = true;
        try
        {
            List<(string Name, float[] Made, AudioClip Clip)> sounds =
                [.. SoundRecipe.All.Select(recipe => (recipe.Path, recipe.Render(), recipe.ToClip()))];
            sounds.Add(("a stereo fixture with a peak of 3", loud, new AudioClip(loud, channels: 2)));

            Assert.All(sounds, sound =>
            {
                float[] read = sound.Clip.Samples;
                // A step grows with peaks above 1: the fixture with a peak of 3 may be off by
                // about 3 / 32767, quieter sounds by 1 / 32767.
                float step = MathF.Max(Peak(sound.Made), 1) / short.MaxValue;
                Assert.Equal(sound.Made.Length, read.Length);
                float worst = Peak(read.Zip(sound.Made, (heard, made) => heard - made));
                Assert.True(worst <= step, $"{sound.Name} reads back off by {worst}, more than a step of {step}");
            });
            long counted = ResourceCensus.Count().Where(tally => tally.Kind == ResourceKind.Sound).Sum(tally => tally.Bytes);
            Assert.Equal(sounds.Sum(sound => sound.Made.LongLength) * sizeof(short), counted);
            // Keeps the clips reachable until they have been counted; a collected clip could be
            // missing from the tally.
            GC.KeepAlive(sounds);
        }
        finally
        {
            ResourceCensus.IsOn = false;
        }
    }

    /// <summary>
    /// Fills the next stretch of sound from where the engine left off.
    /// </summary>
    private static float[] Run(EngineSynthesizer engine, float seconds)
    {
        var samples = new float[(int)(seconds * Mixer.SampleRate)];
        engine.Fill(samples);
        return samples;
    }
}
