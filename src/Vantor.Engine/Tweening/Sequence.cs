namespace Vantor.Engine.Tweening;

/// <summary>Tweens and callbacks on one line of time. Add them first, then set the options of <see cref="Tween"/>.</summary>
public sealed class Sequence : Tween
{
    private readonly SceneElement owner;
    private readonly List<(float Start, Tween Tween)> items = [];
    private float lastAppendedAt;

    internal Sequence(SceneElement owner)
        : base(owner, 0) => this.owner = owner;

    public Sequence Append(Tween tween) => Insert(lastAppendedAt = Duration, tween);

    /// <summary>Plays the tween together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendedAt, tween);

    public Sequence Insert(float atSeconds, Tween tween)
    {
        tween.IsInSequence = true;
        items.Insert(items.FindLastIndex(item => item.Start <= atSeconds) + 1, (atSeconds, tween));
        Duration = MathF.Max(Duration, atSeconds + tween.Length);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        lastAppendedAt = Duration;
        Duration += MathF.Max(seconds, 0);
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(After(owner, 0, callback));

    public Sequence InsertCallback(float atSeconds, Action callback) => Insert(atSeconds, After(owner, 0, callback));

    private protected override void SeekRound(float time)
    {
        for (int i = 0; i < items.Count && items[i].Start <= time && IsAlive; i++)
        {
            (float start, Tween tween) = items[i];
            tween.Seek(time >= start + tween.Length ? tween.Length : time - start);
        }
    }

    // Later tweens are undone first, so that where several share a value the one that is playing has the last word.
    private protected override void ShowRound(float time)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            if (items[i].Start > time)
            {
                items[i].Tween.Show(0);
            }
        }

        foreach ((float start, Tween tween) in items)
        {
            if (start <= time)
            {
                tween.Show(time - start);
            }
        }
    }

    private protected override void ResetRound() => items.ForEach(static item => item.Tween.Reset());
}
