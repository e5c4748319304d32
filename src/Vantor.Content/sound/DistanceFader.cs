namespace Vantor.Content.Sound;

/// <summary>Turns a mixer group down as its object gets further from the race camera.</summary>
internal sealed class DistanceFader(MixerGroup group) : Component
{
    private const float NearDecibels = -6;
    private const float NearMetres = 12;

    protected override void OnLateUpdate()
    {
        float metres = GameCamera.current is { IsDestroyed: false } camera
            ? Vector3.Distance(camera.Owner.Position, Owner.Position)
            : NearMetres;
        group.VolumeDecibels = NearDecibels - 20 * MathF.Log10(MathF.Max(metres / NearMetres, 1));
    }
}
