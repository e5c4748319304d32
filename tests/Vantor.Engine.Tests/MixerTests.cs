/*
 * Mixes constant-level clips into plain arrays, or steps the world with no device, and checks
 * levels and endings. Playing makes each source start as soon as it is added.
 */
namespace Vantor.Engine.Tests;

public sealed class MixerTests : WorldTest
{
    /// <summary>
    /// A constant level makes each expected sample plain arithmetic.
    /// </summary>
    private static readonly AudioClip HalfSecond = new([.. Enumerable.Repeat(0.5f, Mixer.SampleRate / 2)]);

    [Fact]
    public void Groups_scale_a_source_and_a_stop_fades_without_a_click()
    {
        // A drop of 20 decibels is a factor of 0.1, so 0.5 becomes 0.05.
        Mixer.Group("music").VolumeDecibels = -20;
        AudioSource source = Playing();
        source.Group = Mixer.Group("music");
        float[] samples = new float[2048];
        World.Mixer.Mix(samples);
        Assert.Equal(0.05f, samples[^1], 4);

        source.Stop();
        World.Mixer.Mix(samples);

        Assert.Equal(0.05f, samples[0], 3);
        Assert.Equal(0, samples[^1]);
    }

    [Fact]
    public void Many_loud_sources_never_clip()
    {
        // Ten sources at 0.5 add up to 5, far beyond full scale.
        Array.ForEach(new int[10], _ => Playing());
        float[] samples = new float[512];

        World.Mixer.Mix(samples);

        Assert.InRange(samples.Max(), 0.9f, 0.995f);
    }

    [Fact]
    public void Without_a_device_a_sound_still_ends_on_time()
    {
        AudioSource source = Playing();

        // The clip has to end between the 29th and 31st step.
        Step(29);
        Assert.True(source.IsPlaying);
        Step(2);
        Assert.False(source.IsPlaying);
    }

    private static AudioSource Playing() =>
        new SceneObject("sound").Add(new AudioSource { Clip = HalfSecond, PlayOnEnable = true });
}
