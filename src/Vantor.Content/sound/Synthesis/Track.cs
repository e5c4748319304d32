namespace Vantor.Content.Sound;

/// <summary>A stereo recording in the making. On a looping track, whatever runs past the end comes in at the start.</summary>
public sealed class Track(float seconds, bool loops)
{
    public const int Channels = 2;

    private const float ReleaseSeconds = 0.02f;

    private readonly int frames = (int)(seconds * Wave.SampleRate);
    private readonly float[] samples = new float[(int)(seconds * Wave.SampleRate) * Channels];

    public float Seconds => seconds;

    /// <summary>Mixes a voice in from <paramref name="at"/> seconds; <paramref name="pan"/> runs from -1 (left) to 1.</summary>
    public Track Add(Strand voice, float at = 0, float? length = null, float gain = 1, float pan = 0)
    {
        int first = (int)(at * Wave.SampleRate);
        int count = (int)((length ?? seconds) * Wave.SampleRate);
        if (!loops)
            count = Math.Min(count, frames - first);

        var (right, left) = MathF.SinCos((pan + 1) * MathF.PI / 4);
        for (int i = 0, frame = first % frames; i < count; i++)
        {
            float sample = voice(i / (double)Wave.SampleRate) * gain * Release(count - i);
            samples[frame * Channels] += sample * left;
            samples[frame * Channels + 1] += sample * right;
            if (++frame == frames)
                frame = 0;
        }

        return this;
    }

    /// <summary>Lays an endless noise under a whole loop, cross-fading its end into its start.</summary>
    public Track AddBed(Strand voice, float gain = 1, float pan = 0)
    {
        float overlap = seconds / 4;
        float length = seconds + overlap;
        return Add(time => voice(time) * MathF.Sqrt(Wave.Swell(time, overlap, overlap, length)), 0, length, gain, pan);
    }

    /// <summary>Puts everything added so far into a room.</summary>
    public Track Reverberate(float decaySeconds, float amount)
    {
        for (int channel = 0; channel < Channels; channel++)
        {
            var room = new Reverb(decaySeconds, size: 1 + channel * 0.07f);
            int leadIn = loops ? Math.Min(frames, (int)(decaySeconds * Wave.SampleRate)) : 0;
            for (int frame = frames - leadIn; frame < frames; frame++)
                room.Next(samples[frame * Channels + channel]);
            for (int i = channel; i < samples.Length; i += Channels)
                samples[i] += room.Next(samples[i]) * amount;
        }

        return this;
    }

    /// <summary>The interleaved samples, scaled so that the loudest is <paramref name="peak"/>.</summary>
    public float[] Master(float peak)
    {
        float loudest = float.Epsilon;
        foreach (float sample in samples)
            loudest = Math.Max(loudest, Math.Abs(sample));
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= peak / loudest * (loops ? 1 : Release(frames - 1 - i / Channels));
        return samples;
    }

    private static float Release(int framesLeft) => Math.Min(1, framesLeft * (Wave.SampleSeconds / ReleaseSeconds));
}
