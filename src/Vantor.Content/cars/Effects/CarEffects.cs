/*
 * Reads the model's state in each late update, after the body has been placed, and derives the
 * flare's pose, the shadow's size and opacity, and the smoke rate from it. The body's height above
 * its owner drives the shadow and also decides whether wheelspin may smoke.
 */
namespace Vantor.Content.Cars;

/// <summary>Keeps a race model's shadow, halos and tyre smoke in step with what the car does.</summary>
internal sealed class CarEffects : Component
{
    private const float ShadowlessHeight = 5;
    private const float LaunchSmokeSeconds = 0.7f;

    private Vector3 shadowSize;
    private float smokeSecondsLeft = LaunchSmokeSeconds;

    public required CarModel Model { get; init; }

    public required MeshRenderer Shadow { get; init; }

    public required SceneObject Flare { get; init; }

    public required ParticleEmitter[] TyreSmoke { get; init; }

    /// <summary>After the suspension has placed the body.</summary>
    protected override int UpdateOrder => 100;

    /// <summary>
    /// Kept once as the full size, so that each update scales from it and the changes do not pile
    /// up.
    /// </summary>
    protected override void OnCreate() => shadowSize = Shadow.Owner.LocalScale;

    protected override void OnLateUpdate()
    {
        Flare.Position = Model.bodyGroup.Position;
        Flare.Rotation = Model.bodyGroup.Rotation;

        // 1 at the owner's height, 0 from 5 above it. At 2.5 it is 0.5, which gives a shadow scale
        // of 0.8 and an opacity of 0.25.
        float nearness = 1 - Maths.Clamp01((Model.bodyGroup.Position.Y - Owner.Position.Y) / ShadowlessHeight);
        Shadow.Owner.LocalScale = shadowSize * float.Lerp(0.6f, 1, nearness);
        Shadow.Material.Color = Color.White.WithAlpha(nearness * nearness);

        // Launch smoke runs from the start, but its time is used up only while the dust is active,
        // and it is not refilled.
        if (Model.dust.IsActive)
            smokeSecondsLeft -= Time.Delta;
        // Above 0.95 means less than 0.25 over the owner, so wheels spinning in the air make no
        // smoke.
        bool smokes = smokeSecondsLeft > 0 || (Model.IsWheelspinning && nearness > 0.95f);
        foreach (ParticleEmitter smoke in TyreSmoke)
            smoke.Rate = smokes ? Smoke.TyreRate : 0;
    }
}
