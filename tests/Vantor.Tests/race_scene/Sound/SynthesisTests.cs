using Vantor.Content.Sound;
using static Vantor.Tests.Listening;

namespace Vantor.Tests;

public sealed class SynthesisTests
{
    [Theory]
    [InlineData(1500, 0.6f, 100)]
    [InlineData(3600, 1, 240)]
    [InlineData(6000, 1, 400)]
    public void The_engine_sings_at_its_firing_rate(float rpm, float load, float hertz)
    {
        var engine = new EngineSynthesizer(1) { Rpm = rpm, Load = load };
        Run(engine, seconds: 0.5f);

        Assert.InRange(LoudestHertz(Run(engine, seconds: 0.3f), hertz * 0.55f, hertz * 1.8f), hertz - 3, hertz + 3);
    }

    [Fact]
    public void Controls_that_jump_make_the_engine_neither_click_nor_clip()
    {
        var engine = new EngineSynthesizer(1) { Rpm = 7000, Load = 1.1f };
        float atFullCry = SteepestStep(Run(engine, seconds: 3));
        var dice = new Random(1);
        List<float> samples = [];
        for (int jump = 0; jump < 100; jump++)
        {
            (engine.Rpm, engine.Load, engine.Volume) = (dice.Next(7000), dice.Next(-20, 20), dice.Next(2));
            samples.AddRange(Run(engine, seconds: 0.05f));
        }

        Assert.InRange(SteepestStep(samples), 0, atFullCry * 1.1f);
        Assert.InRange(Peak(samples), 0.2f, 1);
    }

    [Fact]
    public void Every_sound_has_its_promised_length_and_starts_ends_or_loops_without_a_click()
    {
        Assert.All(SoundRecipe.All, recipe =>
        {
            AudioClip clip = recipe.ToClip();
            float[] left = [.. clip.Samples.ToArray().Where((_, i) => i % 2 == 0)];

            Assert.Equal(clip.FrameCount, left.Length);
            Assert.True(left.All(float.IsFinite), recipe.Path);
            float seam = recipe.Loops ? MathF.Abs(left[0] - left[^1]) : MathF.Abs(left[0]) + MathF.Abs(left[^1]);
            float allowed = recipe.Loops ? MathF.Max(SteepestStep(left[..2000]), SteepestStep(left[^2000..])) : 0.001f;
            Assert.True(seam <= allowed, $"{recipe.Path} jumps by {seam}");
        });
    }

    private static float[] Run(EngineSynthesizer engine, float seconds)
    {
        var samples = new float[(int)(seconds * Mixer.SampleRate)];
        engine.Fill(samples);
        return samples;
    }
}
