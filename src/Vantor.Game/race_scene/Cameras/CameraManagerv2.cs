namespace Vantor.Game.RaceScene;

/// <summary>Shakes the race camera with the player's speed, and switches the cameras off at the end.</summary>
public sealed class CameraManagerv2 : Component
{
    /// <summary>The speed at which the gain curves reach their time of 1.</summary>
    private const float FullShakeMph = 300;

    public SceneObject Camera = null!;
    public SceneObject CameraSystem = null!;
    public CarHolder car = null!;
    public CameraShake noise = null!;
    public Curve AmplitudeGain = null!;
    public Curve FrequencyGain = null!;

    private float maxAmplitudeGain;
    private float maxFrequencyGain;

    public static CameraManagerv2? Instance { get => field.OrNull(); private set; }

    public static void Hide()
    {
        if (Instance is { } manager)
        {
            manager.Camera.SetActive(false);
            manager.CameraSystem.SetActive(false);
            RaceUI.instance?.input.cam.Owner.SetActive(false);
        }
    }

    /// <summary>Gives up being the <see cref="Instance"/>; the component itself stays.</summary>
    public new void Destroy() => Instance = null;

    protected override void OnCreate() => Instance = this;

    protected override void OnStart() => (maxAmplitudeGain, maxFrequencyGain) = (noise.AmplitudeGain, noise.FrequencyGain);

    protected override void OnUpdate()
    {
        float speedShare = (car.model?.envSpeed ?? 0) / FullShakeMph;
        noise.AmplitudeGain = AmplitudeGain.Evaluate(speedShare) * maxAmplitudeGain;
        noise.FrequencyGain = FrequencyGain.Evaluate(speedShare) * maxFrequencyGain;
    }
}
