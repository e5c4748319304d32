namespace Vantor.Engine.Tweening;

/// <summary>Advances the live tweens in the order in which they were made.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void Advance()
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            Run(tweens[i], static tween => tween.Advance());
        }

        tweens.RemoveAll(static tween => !tween.IsAlive || tween.IsInSequence);
    }

    /// <summary>Tweens that the action's callbacks make are left alone, so this always ends.</summary>
    public void ForEach(Func<Tween, bool> filter, Action<Tween> action)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (!tweens[i].IsInSequence && filter(tweens[i]))
            {
                Run(tweens[i], action);
            }
        }
    }

    private static void Run(Tween tween, Action<Tween> action)
    {
        try
        {
            action(tween);
        }
        catch (Exception exception)
        {
            tween.Kill();
            Log.Fault(exception, tween.ToString());
        }
    }
}
