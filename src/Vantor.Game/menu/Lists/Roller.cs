namespace Vantor.Game.Menu;

/// <summary>Moves its own object along one axis under the finger, glides on after release, and stays within bounds.</summary>
/// <remarks>Speeds are per frame. The per-frame step is off until the first press, unless an owner enables it.</remarks>
public abstract class Roller : Component
{
    protected const float GlideDamping = 0.9f;

    private const float HeldDamping = 0.75f;

    public float start;
    public float end;

    /// <summary>Inverts the speed that a drag leaves behind.</summary>
    public bool reverse;
    public float currentCoord;
    public float speed;
    public float speedFactor = 1;
    public bool isHeld;

    protected Vector3 initialPosition;
    protected Vector2 lastTouchPoint;
    protected float normalizeFactor = 1;

    private bool initialized;

    /// <summary>The object that moves.</summary>
    public SceneObject tf => Owner;

    public virtual void Init()
    {
        if (!initialized)
        {
            initialized = true;
            InternalInit();
        }
    }

    public virtual void Pressed(Vector2 touchPoint)
    {
        // The window may have been resized since the last drag.
        CalcFactors();
        Enabled = true;
        isHeld = true;
        lastTouchPoint = touchPoint;
    }

    public abstract void Dragged(Vector2 touchPoint);

    public virtual void Released() => isHeld = false;

    public abstract void ApplyMove();

    public virtual void MoveToStart() => StopAt(start);

    public virtual void MoveToEnd() => StopAt(end);

    protected virtual void InternalInit()
    {
        initialPosition = Owner.LocalPosition;
        CalcFactors();
        Enabled = false;
    }

    protected abstract void CalcFactors();

    protected override void OnCreate() => Init();

    protected override void OnUpdate()
    {
        currentCoord += isHeld ? 0 : speed;
        speed *= isHeld ? HeldDamping : GlideDamping;
        KeepWithinBounds();
        ApplyMove();
    }

    /// <param name="halfStep">Half the distance that the finger has covered.</param>
    protected void Follow(float halfStep, Vector2 touchPoint)
    {
        currentCoord += 2 * halfStep;
        speed += reverse ? -halfStep : halfStep;
        lastTouchPoint = touchPoint;
    }

    protected void KeepWithinBounds()
    {
        if (currentCoord > end || currentCoord < start)
        {
            currentCoord = currentCoord > end ? end : start;
            speed = 0;
        }
    }

    protected void StopAt(float coord)
    {
        Init();
        currentCoord = coord;
        speed = 0;
        ApplyMove();
    }

    /// <summary>Centres content that fits the view, and otherwise lets it scroll from edge to edge.</summary>
    /// <param name="lead">From the content's leading edge to the centre of its first element.</param>
    protected void FitBounds(float length, float lead, float halfView)
    {
        end = lead - MathF.Min(length / 2, halfView);
        start = end - MathF.Max(length - 2 * halfView, 0);
        MoveToEnd();
    }
}
