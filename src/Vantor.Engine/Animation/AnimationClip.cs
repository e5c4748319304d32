namespace Vantor.Engine.Animation;

/// <summary>A named animation: a function that poses an object for a time in seconds.</summary>
public sealed class AnimationClip(string name, float length, Action<SceneObject, float> pose)
{
    public string Name => name;

    public float Length => length;

    public bool Loops { get; init; }

    /// <summary>Callbacks that a player fires as it passes their times.</summary>
    public IReadOnlyList<(float Time, Action Callback)> Events { get; init; } = [];

    /// <summary>A clip that leaves its object as it is.</summary>
    public static AnimationClip Still(string name, float length = 0) => new(name, length, static (_, _) => { });

    public void Sample(SceneObject target, float time) =>
        pose(target, Loops && length > 0 ? Maths.Repeat(time, length) : Math.Clamp(time, 0, length));

    /// <summary>Poses the object for <paramref name="to"/>, and fires the events from <paramref name="from"/> up to it.</summary>
    internal void Play(SceneObject target, float from, float to)
    {
        Sample(target, to);
        for (int i = 0; i < Events.Count; i++)
        {
            float due = Events[i].Time;
            due += Loops && length > 0 ? MathF.Ceiling((from - due) / length) * length : 0;
            if (due >= from && due < to)
            {
                Events[i].Callback();
            }
        }
    }
}
