/*
 * Casts a ray from the light towards the current camera in each fixed update and sets a target
 * alpha by whether something blocks it. OnLateUpdate then moves the material's alpha towards that
 * target.
 */
namespace Vantor.Game.RaceScene;

/// <summary>Fades a light's flare out while something stands between it and the camera.</summary>
public sealed class CarFlare : Component
{
    private const float MaxRayLength = 40;
    private const float FadeInSpeed = 15;
    private const float FadeOutSpeed = 30;

    /// <summary>The layers that can hide the flare.</summary>
    public Layers layerMask;

    private Material mat = null!;
    private bool isVisible;
    private float targetAlpha = 1;
    private float fadeSpeed = 3;

    protected override void OnStart()
    {
        mat = Owner.Require<Renderer>().OwnMaterial;
        mat.Color = mat.Color.WithAlpha(0);
    }

    protected override void OnFixedUpdate()
    {
        if (GameCamera.current is not { } camera)
            return;

        Ray toCamera = new(Owner.Position, Vector3.Normalize(camera.Owner.Position - Owner.Position));
        bool hidden = Colliders.Raycast(toCamera, out _, MaxRayLength, layerMask);
        // isVisible holds the state last acted on, so the two differ as long as nothing has
        // changed: a blocked ray while not visible needs no new target.
        if (hidden != isVisible)
            return;

        isVisible = !hidden;
        (targetAlpha, fadeSpeed) = hidden ? (0, FadeOutSpeed) : (1, FadeInSpeed);
    }

    /// <summary>
    /// Covers a share of the remaining gap: in a frame of 0.02 seconds that is 0.3 when fading in
    /// and 0.6 when fading out.
    /// </summary>
    protected override void OnLateUpdate() =>
        mat.Color = mat.Color.WithAlpha(Maths.Lerp(mat.Color.A, targetAlpha, Time.Delta * fadeSpeed));
}
