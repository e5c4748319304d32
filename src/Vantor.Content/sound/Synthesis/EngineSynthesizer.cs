using static Vantor.Content.Sound.Wave;

namespace Vantor.Content.Sound;

/// <summary>
/// An eight-cylinder engine. Each firing sends a pulse down the pipe of its bank; the banks take uneven turns, which is
/// the burble. Load makes the pulses sharper, louder and less alike. The controls may be set from another thread and
/// may jump: they are followed sample by sample.
/// </summary>
public sealed class EngineSynthesizer(int seed) : IEngineSound
{
    public const int Cylinders = 8;

    private const float RevolutionsPerCycle = 2;
    private const float RpmFollowRate = SampleSeconds / 0.018f;
    private const float LoadFollowRate = SampleSeconds / 0.045f;
    private const float VolumeFollowRate = SampleSeconds / 0.02f;
    private const float Headroom = 0.75f;
    private const int SamplesPerRetune = 32;

    private static readonly bool[] FiresOnLeftBank = [true, false, false, true, false, true, true, false];
    private static readonly float[] CylinderStrength = [1, 0.72f, 0.95f, 0.68f, 1.04f, 0.78f, 0.9f, 0.66f];

    private readonly Noise noise = new(seed);
    private readonly Echo leftPipe = new(0.0031f, -0.32f, 0.3f);
    private readonly Echo rightPipe = new(0.0039f, -0.32f, 0.3f);
    private readonly Filter body = new(125, 1.3f);
    private readonly Filter throat = new(520, 1.5f);
    private readonly Filter rasp = new(1700, 0.9f);
    private readonly Filter muffler = new(1000);
    private readonly Filter rumbleCut = new(32);
    private readonly Filter offsetCut = new(12);

    private double cycle;
    private int cylinder;
    private float strength;
    private float rpm;
    private float load;
    private float volume;
    private int samplesToRetune;

    public float Rpm { get; set; } = 1000;

    public float Load { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>The note that the engine sings at an rpm.</summary>
    public static float FiringHertz(float rpm) => rpm / 60 / RevolutionsPerCycle * Cylinders;

    public void Fill(Span<float> samples)
    {
        foreach (ref float sample in samples)
        {
            sample = Next();
        }
    }

    public float Next()
    {
        FollowControls();
        float pulse = NextPulse();
        bool left = FiresOnLeftBank[cylinder];
        float exhaust = pulse + 0.55f * leftPipe.Next(left ? pulse : 0) + 0.4f * rightPipe.Next(left ? 0 : pulse);
        float breath = rasp.BandPass(noise.Next()) * pulse * (0.15f + 0.8f * load);
        float crank = 0.16f * Sine(cycle * RevolutionsPerCycle) + 0.2f * Sine(cycle * Cylinders / 2);
        float voice = rumbleCut.HighPass(exhaust) + 1.3f * body.BandPass(exhaust) + load * throat.BandPass(exhaust);
        float driven = Saturate((voice + breath + crank) * (0.7f + 1.3f * load));
        float effort = 0.5f + 0.25f * load + 0.25f * Math.Min(1, rpm / 6000);
        return muffler.LowPass(offsetCut.HighPass(driven)) * effort * volume * Headroom;
    }

    private void FollowControls()
    {
        rpm += (Math.Clamp(Rpm, 300, 12_000) - rpm) * RpmFollowRate;
        load += (Math.Clamp(Load, 0, 1.1f) - load) * LoadFollowRate;
        volume += (Volume - volume) * VolumeFollowRate;
        if (--samplesToRetune > 0)
            return;

        samplesToRetune = SamplesPerRetune;
        muffler.Tune(450 + rpm * 0.16f + load * (500 + rpm * 0.24f));
    }

    // A pulse starts and ends at zero, so its strength and bank can change between firings without a click.
    private float NextPulse()
    {
        cycle += FiringHertz(rpm) / Cylinders * SampleSeconds;
        cycle -= Math.Floor(cycle);
        int firing = (int)(cycle * Cylinders);
        if (firing != cylinder)
        {
            cylinder = firing;
            strength = CylinderStrength[firing] * (1 + noise.Next() * (0.08f + 0.16f * load));
        }

        float part = (float)(cycle * Cylinders - firing);
        float sharpness = 4 + 5 * load;
        float rise = part * sharpness;
        return strength * rise * rise * MathF.Exp(2 - 2 * rise) * (1 - part * part);
    }
}
