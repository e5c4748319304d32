namespace Vantor.Engine.Timing;

/// <summary>What a task yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    private readonly double gameTime;
    private readonly double realTime;
    private readonly object? subject;

    private Wait(double gameTime = 0, double realTime = 0, object? subject = null, bool isEndOfFrame = false)
    {
        this.gameTime = gameTime;
        this.realTime = realTime;
        this.subject = subject;
        IsEndOfFrame = isEndOfFrame;
    }

    public static Wait NextFrame => default;

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(isEndOfFrame: true);

    internal bool IsEndOfFrame { get; }

    internal IEnumerator<Wait>? Steps => subject as IEnumerator<Wait>;

    internal bool IsOver => subject switch
    {
        IOperation operation => operation.IsDone,
        Func<bool> condition => condition(),
        _ => Time.ExactNow >= gameTime && Time.ExactRealNow >= realTime,
    };

    public static Wait Seconds(float seconds) => new(gameTime: Time.ExactNow + seconds);

    public static Wait RealSeconds(float seconds) => new(realTime: Time.ExactRealNow + seconds);

    /// <summary>Until another task, a scene load, a tween or a request has ended.</summary>
    public static Wait For(IOperation operation) => new(subject: operation);

    /// <summary>Runs other steps as a part of this task.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(subject: steps);

    /// <summary>The condition is first tested in the next frame.</summary>
    public static Wait Until(Func<bool> condition) => new(subject: condition);
}
