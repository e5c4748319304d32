namespace Vantor.Engine.Tweening;

/// <summary>A change over time. It plays from the moment it is made, dies with its owner, and is harmless once over.</summary>
public abstract partial class Tween : IOperation
{
    public const int Endless = -1;

    private readonly SceneElement owner;
    private float delay;
    private int loops = 1;
    private LoopMode loopMode;
    private bool isRealTime;
    private bool isKept;
    private bool isKilled;
    private bool hasStarted;
    private int round;
    private float elapsed;
    private object? id;
    private Action? started;
    private Action? completed;

    private protected Tween(SceneElement owner, float seconds)
    {
        this.owner = owner;
        Duration = MathF.Max(seconds, 0);
        World.Current.Tweens.Add(this);
    }

    /// <summary>The length of one round in seconds.</summary>
    internal float Duration { get; set; }

    /// <summary>False once it was killed, lost its owner, or completed without being <see cref="Kept"/>.</summary>
    public bool IsAlive => !isKilled && !owner.IsDestroyed;

    private bool IsComplete { get; set; }

    private bool IsPaused { get; set; }

    public bool IsPlaying => IsAlive && !IsPaused && !IsComplete;

    public bool IsDone => IsComplete || !IsAlive;

    internal bool IsInSequence { get; set; }

    /// <summary>The delay and all rounds; an endless tween counts one.</summary>
    internal float Length => delay + Duration * Math.Max(loops, 1);

    private protected Func<float, float> Easing { get; set; } = Ease.OutQuad;

    /// <summary>One of <see cref="Ease"/>, or a curve's <c>Evaluate</c>. Values ease out quadratically by default.</summary>
    public Tween Eased(Func<float, float> easing) => With(Easing = easing);

    public Tween Delayed(float seconds) => With(delay = seconds);

    public Tween Looped(int rounds = Endless, LoopMode mode = LoopMode.Restart) => With((loops, loopMode) = (rounds, mode));

    /// <summary>Ignores the time scale.</summary>
    public Tween InRealTime() => With(isRealTime = true);

    /// <summary>Stays alive after completing, ready for <see cref="Restart"/>.</summary>
    public Tween Kept() => With(isKept = true);

    public Tween WithId(object newId) => With(id = newId);

    /// <summary>Called when the delay is over.</summary>
    public Tween OnStart(Action callback) => With(started = callback);

    public Tween OnComplete(Action callback) => With(completed = callback);

    /// <summary>Takes the target as an offset from the starting value. Goes before <see cref="From"/>.</summary>
    public virtual Tween Relative() => this;

    /// <summary>Jumps to the target at once and plays back to the present value.</summary>
    public virtual Tween From() => this;

    public Tween Pause() => With(IsPaused = true);

    /// <summary>Goes back to the starting value and plays again, delay included.</summary>
    public void Restart()
    {
        Rewind();
        IsPaused = false;
    }

    /// <summary>Goes back to the starting value and pauses.</summary>
    public void Rewind()
    {
        if (IsAlive)
        {
            Show(0);
            Reset();
            Pause();
        }
    }

    /// <summary>Jumps to the end with all callbacks, even from within the delay. An endless tween plays on.</summary>
    public void Complete()
    {
        if (loops != Endless)
        {
            Seek(float.PositiveInfinity);
        }
    }

    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
        }

        isKilled = true;
    }

    public override string ToString() => $"A tween of {owner}";

    internal bool Matches(object ownerOrId) => ownerOrId.Equals(id) || ownerOrId == owner;

    internal void Advance()
    {
        if (IsPlaying && !IsInSequence)
        {
            Seek(elapsed + (isRealTime ? Time.RealDelta : Time.Delta));
        }
    }

    /// <summary>Plays forwards to a time, firing the callbacks on the way.</summary>
    internal void Seek(float time)
    {
        elapsed = MathF.Min(time, loops == Endless ? float.MaxValue : Length);
        if (IsDone || time < delay)
        {
            return;
        }

        if (!hasStarted)
        {
            hasStarted = true;
            started?.Invoke();
        }

        bool isOver = loops != Endless && time >= Length;
        (int newRound, float roundTime) = Locate(time);
        if (newRound != round)
        {
            PlayRound(Duration);
            round = newRound;
            ResetRound();
        }

        PlayRound(roundTime);
        if (isOver && IsAlive)
        {
            IsComplete = true;
            isKilled = !isKept && !IsInSequence;
            completed?.Invoke();
        }
    }

    /// <summary>Shows the state at a time without callbacks, if the tween has ever begun.</summary>
    internal void Show(float time)
    {
        (int atRound, float roundTime) = Locate(time);
        if (IsAlive)
        {
            ShowRound(RunsBackwards(atRound) ? Duration - roundTime : roundTime);
        }
    }

    internal void Reset()
    {
        (elapsed, round, hasStarted, IsComplete) = (0, 0, false, false);
        ResetRound();
    }

    private protected abstract void SeekRound(float time);

    private protected abstract void ShowRound(float time);

    private protected virtual void ResetRound()
    {
    }

    private void PlayRound(float time)
    {
        if (!IsAlive)
        {
            return;
        }

        if (RunsBackwards(round))
        {
            ShowRound(Duration - time);
        }
        else
        {
            SeekRound(time);
        }
    }

    private bool RunsBackwards(int atRound) => loopMode == LoopMode.Yoyo && atRound % 2 == 1;

    private (int Round, float Time) Locate(float time)
    {
        if (Duration <= 0 || (loops != Endless && time >= Length))
        {
            return (Math.Max(loops, 1) - 1, Duration);
        }

        float played = MathF.Max(time - delay, 0);
        int atRound = (int)(played / Duration);
        return (atRound, played - atRound * Duration);
    }

    private Tween With<T>(T _) => this;
}
