namespace Vantor.Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>Moves a value from what the getter gives when the tween starts to <paramref name="end"/>.</summary>
    public static Tween To(SceneElement owner, Func<float> get, Action<float> set, float end, float seconds) =>
        new ValueTween(owner, () => new Vector4(get()), value => set(value.X), new Vector4(end), seconds);

    internal static Tween To(SceneElement owner, Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) =>
        new ValueTween(owner, () => get().AsVector4(), value => set(value.AsVector3()), end.AsVector4(), seconds);

    public static Tween To(SceneElement owner, Func<Color> get, Action<Color> set, Color end, float seconds) =>
        new ValueTween(owner, () => get().ToVector(), value => set(Color.FromVector(value)), end.ToVector(), seconds);

    public static Tween Value(SceneElement owner, float from, float to, float seconds, Action<float> set) =>
        To(owner, () => from, set, to, seconds);

    /// <summary>Counts through whole numbers, and ends exactly on the last however large it is.</summary>
    public static Tween Count(SceneElement owner, int from, int to, float seconds, Action<int> set) =>
        Value(owner, 0, 1, seconds, share => set((int)Math.Round(from + ((double)to - from) * share)));

    /// <summary>A one-shot timer.</summary>
    public static Tween After(SceneElement owner, float seconds, Action callback) =>
        Sequence(owner).AppendInterval(seconds).OnComplete(callback);

    public static Sequence Sequence(SceneElement owner) => new(owner);

    /// <summary>Kills every tween with that owner or that id.</summary>
    public static void KillAll(object ownerOrId, bool complete = false) =>
        World.Current.Tweens.ForEach(tween => tween.Matches(ownerOrId), tween => tween.Kill(complete));

    /// <summary>Completes the tweens with that owner or id, or with null every tween there is.</summary>
    public static void CompleteAll(object? ownerOrId = null) =>
        World.Current.Tweens.ForEach(tween => ownerOrId is null || tween.Matches(ownerOrId), tween => tween.Complete());
}
