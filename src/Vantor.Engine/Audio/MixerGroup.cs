namespace Vantor.Engine.Audio;

/// <summary>A shared fader for the sources routed through it. It lasts for the whole run.</summary>
public sealed class MixerGroup
{
    private const float SilenceDecibels = -80;

    internal MixerGroup()
    {
    }

    public float VolumeDecibels { get; set; }

    public MixerGroup? Parent { get; set; }

    internal float Gain => VolumeDecibels <= SilenceDecibels ? 0 : MathF.Pow(10, VolumeDecibels / 20) * (Parent?.Gain ?? 1);
}
