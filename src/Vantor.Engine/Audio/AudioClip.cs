using Vantor.Engine.Diagnostics;

namespace Vantor.Engine.Audio;

/// <summary>A sound at the mixer's sample rate: mono, or stereo with left and right interleaved.</summary>
public sealed class AudioClip
{
    private readonly Lazy<Task>? making;
    private volatile float[]? samples;

    public AudioClip(float[] samples, int channels = 1)
    {
        (this.samples, Channels, FrameCount) = (samples, channels, samples.Length / channels);
        ResourceCensus.Made(this, ResourceKind.Sound, samples.LongLength * sizeof(float));
    }

    /// <summary>A clip that is made on another thread when someone is about to hear it: it never stalls a frame.</summary>
    public AudioClip(int frameCount, int channels, Func<float[]> make)
    {
        (FrameCount, Channels) = (frameCount, channels);
        ResourceCensus.Made(this, ResourceKind.Sound, (long)frameCount * channels * sizeof(float));
        making = new(() => Task.Run(() => Log.Guard(make, maker => samples = maker())));
    }

    private int Channels { get; }

    public int FrameCount { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / Mixer.SampleRate;

    /// <summary>Waits until they are made.</summary>
    public ReadOnlySpan<float> Samples
    {
        get
        {
            making?.Value.Wait();
            return samples;
        }
    }

    /// <summary>Starts making the samples, if need be; true once they are there.</summary>
    internal bool Prepare()
    {
        _ = making?.Value;
        return samples is not null;
    }

    internal Vector2 FrameAt(int index) => new(samples![index * Channels], samples[index * Channels + Channels - 1]);
}
