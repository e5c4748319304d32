namespace Vantor.Engine.Scenes;

/// <summary>A piece of behaviour on a <see cref="SceneObject"/>, called back by the engine through its life.</summary>
public abstract partial class Component : SceneElement
{
    private bool isEnabled = true;
    private bool isCreated;
    private bool isScheduled;
    private bool isBeingDestroyed;

    /// <summary>The object that this component is attached to.</summary>
    public SceneObject Owner { get; private set; } = null!;

    /// <summary>The component's own flag, apart from its object's.</summary>
    public bool Enabled
    {
        get => isEnabled;
        set
        {
            isEnabled = value;
            if (Owner is not null)
            {
                Refresh();
            }
        }
    }

    /// <summary>True while the component is enabled and its object is active in the scene.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>Lower starts and updates earlier; equals go in the order in which they were attached.</summary>
    protected virtual int UpdateOrder => 0;

    internal (int Order, long Serial) Rank { get; private set; }

    internal bool HasStarted { get; private set; }

    public override void DestroyNow()
    {
        if (!IsDestroyed)
        {
            RunDestroyCallback();
            Owner.Detach(this);
            MarkDestroyed();
        }
    }

    public override string ToString() => $"{GetType().Name} on '{Owner?.Path}'";

    /// <summary>Once, inside the spawn or the object's first activation, even if the component is disabled.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, later than its creator's set-up and before the first update.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Every <see cref="Time.FixedStep"/> of game time.</summary>
    protected virtual void OnFixedUpdate()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>Every frame, after the tweens and before the late updates.</summary>
    protected virtual void OnAnimate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>The window was minimised or restored. Like focus and quit, it reaches disabled components too.</summary>
    protected virtual void OnPause(bool paused)
    {
    }

    protected virtual void OnFocus(bool focused)
    {
    }

    protected virtual void OnQuit()
    {
    }

    /// <summary>Lets the engine's own components enter and leave its lists, whatever their subclasses override.</summary>
    private protected virtual void SetListed(bool listed)
    {
    }

    internal void Attach(SceneObject owner)
    {
        Owner = owner;
        IsDestroyed = owner.IsDestroyed;
        Rank = (UpdateOrder, World.Current.Components.NextSerial());
        Refresh();
    }

    /// <summary>Fires whichever of created, enabled and disabled the flags now call for.</summary>
    internal void Refresh()
    {
        if (!isCreated && !isBeingDestroyed && Owner.IsActiveInScene)
        {
            isCreated = true;
            Log.Guard(this, static component => component.OnCreate());
        }

        bool shouldRun = isCreated && isEnabled && !isBeingDestroyed && Owner.IsActiveInScene;
        if (shouldRun == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = shouldRun;
        SetListed(shouldRun);
        if (shouldRun)
        {
            Schedule();
            Log.Guard(this, static component => component.OnEnable());
        }
        else
        {
            Log.Guard(this, static component => component.OnDisable());
        }
    }

    internal void RunStart()
    {
        HasStarted = true;
        Log.Guard(this, static component => component.OnStart());
    }

    internal void RunFixedUpdate() => OnFixedUpdate();

    internal void RunUpdate() => OnUpdate();

    internal void RunAnimate() => OnAnimate();

    internal void RunLateUpdate() => OnLateUpdate();

    internal void ReportPause(bool paused) => OnPause(paused);

    internal void ReportFocus(bool focused) => OnFocus(focused);

    internal void ReportQuit() => OnQuit();

    internal void RunDestroyCallback()
    {
        if (isBeingDestroyed)
        {
            return;
        }

        isBeingDestroyed = true;
        Refresh();
        if (isCreated)
        {
            Log.Guard(this, static component => component.OnDestroy());
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        StopAllTasks();
    }

    private void Schedule()
    {
        ComponentSchedule schedule = World.Current.Components;
        if (!HasStarted)
        {
            schedule.AwaitStart(this);
        }

        if (!isScheduled)
        {
            isScheduled = true;
            schedule.Add(this);
        }
    }
}
