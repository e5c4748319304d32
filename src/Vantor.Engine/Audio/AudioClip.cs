using Vantor.Engine.Diagnostics;

namespace Vantor.Engine.Audio;

/// <summary>
/// A sound at the mixer's sample rate: mono, or stereo with left and right interleaved. It is held in 16 bits a sample,
/// half the memory of the floats that its maker hands over, which are garbage straight after.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<Task>? making;
    private volatile short[]? samples;

    // What one step of a held sample is worth: 1/32767, or more for a sound whose peak is above 1, so that nothing clips.
    // Set before the samples, whose volatile write publishes it.
    private float step;

    public AudioClip(float[] samples, int channels = 1)
    {
        (Channels, FrameCount) = (channels, samples.Length / channels);
        ResourceCensus.Made(this, ResourceKind.Sound, samples.LongLength * sizeof(short));
        Hold(samples);
    }

    /// <summary>A clip that is made on another thread when someone is about to hear it: it never stalls a frame.</summary>
    public AudioClip(int frameCount, int channels, Func<float[]> make)
    {
        (FrameCount, Channels) = (frameCount, channels);
        ResourceCensus.Made(this, ResourceKind.Sound, (long)frameCount * channels * sizeof(short));
        making = new(() => Task.Run(() => Log.Guard(make, maker => Hold(maker()))));
    }

    private int Channels { get; }

    public int FrameCount { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / Mixer.SampleRate;

    /// <summary>A copy of the samples as the mixer reads them, interleaved; waits until they are made.</summary>
    public float[] Samples
    {
        get
        {
            making?.Value.Wait();
            var copy = new float[FrameCount * Channels];
            for (int frame = 0; frame < FrameCount; frame++)
            {
                Vector2 read = FrameAt(frame);
                copy[frame * Channels] = read.X;
                copy[frame * Channels + Channels - 1] = read.Y;
            }

            return copy;
        }
    }

    /// <summary>Starts making the samples, if need be; true once they are there.</summary>
    internal bool Prepare()
    {
        _ = making?.Value;
        return samples is not null;
    }

    internal Vector2 FrameAt(int index)
    {
        short[] held = samples!;
        return new Vector2(held[index * Channels], held[index * Channels + Channels - 1]) * step;
    }

    private void Hold(float[] made)
    {
        float peak = 1;
        foreach (float sample in made)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        float stepsPerUnit = short.MaxValue / peak;
        var held = new short[made.Length];
        for (int i = 0; i < made.Length; i++)
        {
            held[i] = (short)MathF.Round(made[i] * stepsPerUnit);
        }

        step = peak / short.MaxValue;
        samples = held;
    }
}
