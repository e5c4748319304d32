namespace Vantor.Engine.Audio;

/// <summary>A finished sound at the mixer's sample rate: mono, or stereo with left and right interleaved.</summary>
public sealed class AudioClip(float[] samples, int channels = 1)
{
    public ReadOnlySpan<float> Samples => samples;

    public int Channels => channels;

    public int FrameCount => samples.Length / channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / Mixer.SampleRate;

    internal Vector2 FrameAt(int index) => new(samples[index * channels], samples[index * channels + channels - 1]);
}
