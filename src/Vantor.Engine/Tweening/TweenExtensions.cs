/*
 * Builds tweens by handing Tween.To a getter, a setter, a target and a length in seconds, with the
 * changed object or renderer as owner. Getter and setter are closures over that owner, so the
 * starting value is whatever the getter returns when the tween measures it, not what held when the
 * method was called. The returned tween is already registered to play, and callers chain its
 * settings onto it.
 */
namespace Vantor.Engine.Tweening;

/// <summary>Ready-made tweens, each owned by the object or renderer that it changes.</summary>
public static class TweenExtensions
{
    public static Tween TweenLocalPosition(this SceneObject o, Vector3 end, float seconds) =>
        Tween.To(o, () => o.LocalPosition, value => o.LocalPosition = value, end, seconds);

    /// <summary>
    /// Each step reads the whole position again and replaces one axis, so X and Y tweens can run on
    /// one object together.
    /// </summary>
    public static Tween TweenLocalX(this SceneObject o, float end, float seconds) =>
        Tween.To(o, () => o.LocalPosition.X, x => o.LocalPosition = o.LocalPosition with { X = x }, end, seconds);

    public static Tween TweenLocalY(this SceneObject o, float end, float seconds) =>
        Tween.To(o, () => o.LocalPosition.Y, y => o.LocalPosition = o.LocalPosition with { Y = y }, end, seconds);

    public static Tween TweenScale(this SceneObject o, Vector3 end, float seconds) =>
        Tween.To(o, () => o.LocalScale, value => o.LocalScale = value, end, seconds);

    public static Tween TweenScale(this SceneObject o, float end, float seconds) => o.TweenScale(new Vector3(end), seconds);

    /// <summary>Turns the short way round to the angles; made relative, it turns by them in full.</summary>
    public static Tween TweenLocalEuler(this SceneObject o, Vector3 end, float seconds) =>
        Tween.To(o, () => NearestTo(end, o.LocalEuler), value => o.LocalEuler = value, end, seconds);

    public static Tween TweenOpacity(this SceneObject o, float end, float seconds) =>
        Tween.To(o, () => o.Opacity, value => o.Opacity = value, end, seconds);

    public static Tween TweenColor(this FlatRenderer r, Color end, float seconds) =>
        Tween.To(r, () => r.Color, value => r.Color = value, end, seconds);

    public static Tween TweenAlpha(this FlatRenderer r, float end, float seconds) =>
        Tween.To(r, () => r.Alpha, value => r.Alpha = value, end, seconds);

    /// <summary>
    /// Gives the present angles as goal plus difference, so the plain mix towards the goal takes
    /// the short way. With a goal of 350, a present angle of 10 and a difference of 20, the start
    /// is 370 and the turn is 20 degrees down, not 340 up.
    /// </summary>
    private static Vector3 NearestTo(Vector3 goal, Vector3 euler) => goal + new Vector3(
        Angles.Difference(goal.X, euler.X), Angles.Difference(goal.Y, euler.Y), Angles.Difference(goal.Z, euler.Z));
}
