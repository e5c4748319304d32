using System.Runtime.InteropServices;

namespace Vantor.Engine.Audio;

/// <summary>Sums the playing voices into stereo for whoever pulls samples: the sound device, or a test.</summary>
public sealed class Mixer
{
    public const int SampleRate = 48_000;

    private const int BlockFrames = 256;
    private const float LimiterKnee = 0.8f;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private readonly Dictionary<string, MixerGroup> groups = [];
    private readonly float[] scratch = new float[BlockFrames];

    /// <summary>Set by whoever calls <see cref="Mix"/>. Otherwise sounds run their course unheard, frame by frame.</summary>
    public bool HasOutput { get; set; }

    /// <summary>The group of that name, made at first use.</summary>
    public static MixerGroup Group(string name) =>
        CollectionsMarshal.GetValueRefOrAddDefault(World.Current.Mixer.groups, name, out _) ??= new MixerGroup();

    /// <summary>Overwrites the buffer with the next interleaved stereo samples. Safe on the audio thread.</summary>
    public void Mix(Span<float> samples)
    {
        samples.Clear();
        Span<Vector2> frames = MemoryMarshal.Cast<float, Vector2>(samples);
        for (int start = 0; start < frames.Length; start += BlockFrames)
        {
            MixBlock(frames.Slice(start, Math.Min(BlockFrames, frames.Length - start)));
        }

        foreach (ref float sample in samples)
        {
            sample = Limit(sample);
        }
    }

    internal Voice Add(Voice voice)
    {
        lock (gate)
        {
            voices.Add(voice);
        }

        return voice;
    }

    internal void EndFrame(float seconds)
    {
        for (int i = HasOutput ? -1 : voices.Count - 1; i >= 0; i--)
        {
            if (!voices[i].Skip(seconds))
            {
                voices.RemoveAt(i);
            }
        }
    }

    // Leaves ordinary levels alone and bends peaks smoothly towards full scale.
    private static float Limit(float sample)
    {
        const float Headroom = 0.99f - LimiterKnee;
        float excess = MathF.Abs(sample) - LimiterKnee;
        return excess > 0 ? MathF.CopySign(LimiterKnee + Headroom * MathF.Tanh(excess / Headroom), sample) : sample;
    }

    private void MixBlock(Span<Vector2> block)
    {
        lock (gate)
        {
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].MixInto(block, scratch.AsSpan(0, block.Length)))
                {
                    voices.RemoveAt(i);
                }
            }
        }
    }
}
