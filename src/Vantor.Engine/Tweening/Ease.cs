/*
 * Gives easing curves, where the ease-out ones mirror an ease-in shape and the in-out ones join it
 * to its mirror image at the halfway point.
 */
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

    private static float InCubic(float t) => t * t * t;

    public static float OutCubic(float t) => Out(InCubic, t);

    public static float InOutCubic(float t) => InOut(InCubic, t);

    /// <summary>
    /// Dips below 0 first: at 0.5 it gives 0.25 * (1.35 - 1.70), about -0.09, so OutBack passes 1
    /// before it settles there.
    /// </summary>
    private static float InBack(float t) => t * t * ((Overshoot + 1) * t - Overshoot);

    public static float OutBack(float t) => Out(InBack, t);

    /// <summary>
    /// OutQuad at 0.25 is 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    private static float Out(Func<float, float> easeIn, float t) => 1 - easeIn(1 - t);

    /// <summary>
    /// InOutCubic gives 0.125 / 2 = 0.0625 at 0.25, and 1 - 0.0625 = 0.9375 at 0.75.
    /// </summary>
    private static float InOut(Func<float, float> easeIn, float t) => t < 0.5f ? easeIn(t * 2) / 2 : 1 - easeIn(2 - t * 2) / 2;
}
