namespace Vantor.Engine.Animation;

/// <summary>A state machine of clips, steered by named parameters. It starts in its first state whenever it is enabled.</summary>
public sealed class AnimationController : Component
{
    private readonly List<AnimationClip> states = [];
    private readonly List<(string? From, string To, Func<AnimationController, bool> When)> transitions = [];
    private readonly Dictionary<string, float> parameters = [];

    public AnimationClip? State { get; private set; }

    /// <summary>Seconds in the present state.</summary>
    private float Elapsed { get; set; }

    public bool HasClipEnded => Elapsed >= State?.Length;

    public float Speed { get; set; } = 1;

    public AnimationController AddState(AnimationClip clip)
    {
        states.Add(clip);
        return this;
    }

    /// <summary>With a null <paramref name="from"/>, the transition leaves any state but its own target.</summary>
    public AnimationController AddTransition(string? from, string to, Func<AnimationController, bool> when)
    {
        transitions.Add((from, to, when));
        return this;
    }

    public void SetFloat(string name, float value) => parameters[name] = value;

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public void SetTrigger(string name) => SetBool(name, true);

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public int GetInt(string name) => (int)GetFloat(name);

    public bool GetBool(string name) => GetFloat(name) != 0;

    /// <summary>True once for each time that the trigger was set.</summary>
    public bool TakeTrigger(string name) => parameters.Remove(name, out float value) && value != 0;

    public void Play(string state)
    {
        State = states.Find(clip => clip.Name == state) ?? throw new ArgumentException($"{this} has no state '{state}'.");
        Elapsed = 0;
    }

    protected override void OnDisable() => (State, Elapsed) = (null, 0);

    protected override void OnAnimate()
    {
        State ??= states.Count > 0 ? states[0] : null;
        foreach ((string? from, string to, Func<AnimationController, bool> when) in transitions)
        {
            if ((from is null ? to != State?.Name : from == State?.Name) && when(this))
            {
                Play(to);
                break;
            }
        }

        float before = Elapsed;
        Elapsed += Speed * Time.Delta;
        State?.Play(Owner, before, Elapsed);
    }
}
