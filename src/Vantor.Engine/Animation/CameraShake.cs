namespace Vantor.Engine.Animation;

/// <summary>Turns its object to and fro by smooth noise. Both gains may change in every frame without a jerk.</summary>
public sealed class CameraShake : Component
{
    private float phase;

    /// <summary>The largest turn about each axis, in degrees.</summary>
    public float AmplitudeGain { get; set; } = 1;

    /// <summary>Roughly, the changes of direction in a second.</summary>
    public float FrequencyGain { get; set; } = 1;

    protected override void OnAnimate()
    {
        phase += Time.Delta * FrequencyGain;
        Owner.LocalRotation = Angles.FromEuler(new Vector3(Channel(0), Channel(1), Channel(2)) * AmplitudeGain);
    }

    private float Channel(int axis) => 2 * Maths.Noise(phase + axis * 0.37f, axis * 10) - 1;
}
