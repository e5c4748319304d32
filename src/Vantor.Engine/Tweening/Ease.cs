namespace Vantor.Engine.Tweening;

/// <summary>The usual easing curves; each maps progress from 0 to 1 onto a share of the way.</summary>
public static class Ease
{
    private const float Overshoot = 1.70158f;

    public static float Linear(float t) => t;

    public static float InSine(float t) => 1 - MathF.Cos(t * MathF.PI / 2);

    public static float OutSine(float t) => Out(InSine, t);

    public static float InOutSine(float t) => InOut(InSine, t);

    public static float InQuad(float t) => t * t;

    public static float OutQuad(float t) => Out(InQuad, t);

    public static float InOutQuad(float t) => InOut(InQuad, t);

    public static float InCubic(float t) => t * t * t;

    public static float OutCubic(float t) => Out(InCubic, t);

    public static float InOutCubic(float t) => InOut(InCubic, t);

    public static float InQuart(float t) => t * t * t * t;

    public static float OutQuart(float t) => Out(InQuart, t);

    public static float InExpo(float t) => t <= 0 ? 0 : MathF.Pow(2, 10 * (t - 1));

    public static float OutExpo(float t) => Out(InExpo, t);

    public static float InBack(float t) => t * t * ((Overshoot + 1) * t - Overshoot);

    public static float OutBack(float t) => Out(InBack, t);

    public static float OutElastic(float t) => t >= 1 ? 1 : 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f);

    /// <summary>A fall and three ever smaller hops.</summary>
    public static float OutBounce(float t)
    {
        float x = t * 2.75f;
        (float middle, float halfWidth) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1 - halfWidth * halfWidth + (x - middle) * (x - middle);
    }

    private static float Out(Func<float, float> easeIn, float t) => 1 - easeIn(1 - t);

    private static float InOut(Func<float, float> easeIn, float t) => t < 0.5f ? easeIn(t * 2) / 2 : 1 - easeIn(2 - t * 2) / 2;
}
