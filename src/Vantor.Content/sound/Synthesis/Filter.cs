/*
 * Splits a signal into low, band and high parts with one shared step and two state values. Each
 * call to LowPass, BandPass or HighPass advances that state by one sample, so an instance should
 * serve one signal and be asked for one output per sample.
 */
namespace Vantor.Content.Sound;

/// <summary>A two-pole state-variable filter, which stays stable and quiet while its frequency is swept.</summary>
public sealed class Filter
{
    private readonly float damping;
    private float gain;
    private float scale;
    private float bandState;
    private float lowState;

    public Filter(float hertz, float resonance = 0.7f)
    {
        damping = 1 / resonance;
        Tune(hertz);
    }

    public Filter Tune(float hertz)
    {
        // The clamp keeps the tangent's argument above zero and limits its top end. The states are
        // left alone, so retuning in mid-signal does not restart the filter.
        gain = MathF.Tan(MathF.PI * Math.Clamp(hertz, 5, 20_000) * Wave.SampleSeconds);
        scale = 1 / (1 + gain * (gain + damping));
        return this;
    }

    public float LowPass(float sample) => Step(sample).Low;

    /// <summary>
    /// Multiplying by damping undoes the resonance gain, so the centre frequency passes at level 1
    /// whatever the resonance.
    /// </summary>
    public float BandPass(float sample) => Step(sample).Band * damping;

    public float HighPass(float sample)
    {
        var (low, band) = Step(sample);
        return sample - damping * band - low;
    }

    private (float Low, float Band) Step(float sample)
    {
        float band = scale * (bandState + gain * (sample - lowState));
        float low = lowState + gain * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return (low, band);
    }
}
