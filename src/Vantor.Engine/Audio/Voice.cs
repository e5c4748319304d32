namespace Vantor.Engine.Audio;

/// <summary>
/// One playing sound. Every change of loudness, a stop included, is spread over a block so that it can't click.
/// </summary>
internal sealed class Voice(AudioSource source, AudioClip? clip, ISoundStream? stream)
{
    private readonly int stopCount = source.StopCount;
    private volatile bool isEnded;
    private double position;
    private Vector2? gain;

    public bool IsEnding => isEnded || source.StopCount != stopCount;

    public void End() => isEnded = true;

    /// <summary>Adds this voice to the block; false when it has nothing more to give.</summary>
    public bool MixInto(Span<Vector2> block, Span<float> scratch)
    {
        bool isEnding = IsEnding;
        if (stream is null && !clip!.Prepare())
        {
            return !isEnding;
        }

        bool isHeld = isEnding || source.IsPaused;
        Vector2 target = isHeld ? Vector2.Zero : WantedGain();
        Vector2 from = gain ?? (stream is null ? target : Vector2.Zero);
        gain = target;
        if (isHeld && from == Vector2.Zero)
        {
            return !isEnding;
        }

        stream?.Fill(scratch);
        for (int i = 0; i < block.Length; i++)
        {
            Vector2 frame = stream is null ? NextFrameOf(clip!) : new Vector2(scratch[i]);
            block[i] += frame * Vector2.Lerp(from, target, (i + 1f) / block.Length);
        }

        return !isEnding && !HasRunOut();
    }

    /// <summary>Lets time pass unheard; false when the voice has nothing more to give.</summary>
    public bool Skip(float seconds)
    {
        position += source.IsPaused ? 0 : seconds * Mixer.SampleRate * source.Pitch;
        return !IsEnding && !HasRunOut();
    }

    private bool HasRunOut()
    {
        bool hasRunOut = stream is null && !source.Loop && position >= clip!.FrameCount;
        if (hasRunOut)
        {
            End();
        }

        return hasRunOut;
    }

    private Vector2 WantedGain() =>
        new Vector2(Maths.Clamp01(1 - source.Pan), Maths.Clamp01(1 + source.Pan))
        * (source.Mute ? 0 : Maths.Clamp01(source.Volume) * (source.Group?.Gain ?? 1));

    private Vector2 NextFrameOf(AudioClip sound)
    {
        if (position >= sound.FrameCount)
        {
            if (!source.Loop)
            {
                return Vector2.Zero;
            }

            position %= sound.FrameCount;
        }

        int index = (int)position;
        int next = index + 1 < sound.FrameCount ? index + 1 : source.Loop ? 0 : index;
        var frame = Vector2.Lerp(sound.FrameAt(index), sound.FrameAt(next), (float)(position - index));
        position += MathF.Max(source.Pitch, 0);
        return frame;
    }
}
