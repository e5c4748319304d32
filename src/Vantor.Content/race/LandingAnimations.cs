namespace Vantor.Content.Racing;

/// <summary>How a car's body stretches its springs in the air, and how body and axles bounce when it comes down.</summary>
public static class LandingAnimations
{
    private const float LandingSeconds = 0.9f;
    private const float AirLift = 0.07f;

    /// <summary>Metres of sag and degrees of pitch and roll, in the order of the ids in the animations_jumps sheet.</summary>
    private static readonly (float Sag, float Pitch, float Roll)[] Landings =
        [(0.11f, 1.4f, 0.5f), (0.09f, 0.8f, 2f), (0.1f, 1.8f, -1.6f)];

    /// <summary>Whether the cars have a landing of that id, as the animations_jumps sheet names it.</summary>
    public static bool Has(int animationId) => animationId >= 1 && animationId <= Landings.Length;

    /// <summary>Adds the model's own animator, which the jump judge steers.</summary>
    public static void AddPoses(SceneObject root, SceneObject body) => root.Add<AnimationController>()
        .AddState(new AnimationClip("ground", 0, (_, _) => body.SetLocalPositionY(0)))
        .AddState(new AnimationClip("air", 0.3f, (_, time) => body.SetLocalPositionY(Maths.SmoothStep(0, AirLift, time / 0.3f))))
        .AddTransition("ground", "air", animator => animator.GetInt(RampCar.PoseParameter) == RampCar.AirPose)
        .AddTransition("air", "ground", animator => animator.GetInt(RampCar.PoseParameter) == RampCar.LandedPose);

    public static AnimationController AddToBody(SceneObject body) => AddLandings(body, (landing, time, weight) =>
    {
        body.SetLocalPositionY(-landing.Sag * weight * Bounce(time, 2.6f));
        body.LocalEuler = new Vector3(landing.Pitch * Bounce(time, 2.1f), 0, landing.Roll * Bounce(time, 1.7f)) * weight;
    });

    public static AnimationController AddToAxle(SceneObject axle, float delaySeconds) => AddLandings(
        axle, (_, time, weight) => axle.SetLocalPositionY(0.035f * weight * MathF.Max(-Bounce(time - delaySeconds, 5), 0)));

    private static AnimationController AddLandings(
        SceneObject target, Action<(float Sag, float Pitch, float Roll), float, float> pose)
    {
        AnimationController animator = target.Add<AnimationController>().AddState(AnimationClip.Still("rest"));
        foreach ((int index, (float, float, float) landing) in Landings.Index())
        {
            animator.AddState(new AnimationClip(
                RampCar.LandingState(index + 1),
                LandingSeconds,
                (_, time) => pose(landing, time, animator.GetFloat(RampCar.LandingWeightParameter))));
        }

        return animator;
    }

    /// <summary>A swing that starts from rest and has died away by the end of the landing.</summary>
    private static float Bounce(float time, float hertz) =>
        time <= 0 ? 0 : MathF.Sin(time * hertz * MathF.Tau) * MathF.Pow(1 - Maths.Clamp01(time / LandingSeconds), 3);
}
