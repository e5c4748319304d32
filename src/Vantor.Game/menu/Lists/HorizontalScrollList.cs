using Quelt;

namespace Vantor.Game.Menu;

/// <summary>Lays elements out in rows, keeps track of the one in the middle and snaps to it.</summary>
public class HorizontalScrollList : HorizontalRoller
{
    private const float SnapSharePerFrame = 0.05f;

    /// <summary>One cursor for each row, which stands where the row's next element goes.</summary>
    public SceneObject[] slots = [];
    public float elementLength;

    /// <summary>The gap between elements, and before the first.</summary>
    public float offset;
    public readonly List<SceneObject> items = [];
    public int currentElementIndex;

    /// <summary>Told the type and id of the element that the player has scrolled to.</summary>
    public Action<ButtonListItem.Type, string>? onElementChange;
    public bool snapToElement = true;
    public float snapSpeedThreshold = 100;

    private Vector3[] initialSlotPositions = [];

    /// <summary>Raised with the new index whenever the current element changes, by whatever means.</summary>
    public event Action<int>? editCurrentElementIndex;

    public int Count => items.Count;

    public int ColumnCount => (Count - 1) / slots.Length + 1;

    protected float Pitch => elementLength + offset;

    public virtual void AddElement(SceneObject elementTF)
    {
        Init();
        SceneObject slot = ListSlots.Place(Owner, slots, items, elementTF);
        slot.LocalPosition = ChangedPos(slot.LocalPosition);
    }

    /// <summary>Destroys the elements.</summary>
    public void Clear()
    {
        Init();
        ChangeCurrentElement(0);
        ListSlots.Empty(slots, initialSlotPositions, items);
        MoveToStart();
    }

    public float GetLength() => offset + Pitch * ColumnCount;

    public void RefreshEnd() => end = offset + Pitch * Math.Max(ColumnCount - 1, 0);

    /// <summary>After <see cref="RefreshEnd"/>: lets the coordinate run from the last column's to 0.</summary>
    public void MoveBoundsBack() => (start, end) = (-end, 0);

    public void FitBoundsToLength() => FitBounds(GetLength(), offset + elementLength / 2, Device.UIRange * camScale);

    /// <summary>The coordinate at which that element is in the middle.</summary>
    public float GetElementCoord(int element) => Count == 0 ? 0 : -items[Math.Clamp(element, 0, Count - 1)].LocalPosition.X;

    public void FocusElement(int index)
    {
        Init();
        currentCoord = GetElementCoord(index);
        base.ApplyMove();
    }

    public void ForceCurrentElement(int index, bool focus)
    {
        ChangeCurrentElement(index);
        if (focus)
        {
            FocusElement(index);
        }
    }

    /// <summary>An element that is not in the list makes the first current.</summary>
    public void ForceCurrentElement(SceneObject tf) => ChangeCurrentElement(Math.Max(items.IndexOf(tf), 0));

    /// <summary>Makes the first match current, or without one the first element.</summary>
    public void ForceCurrentElement(Predicate<SceneObject> match, bool focus)
    {
        ForceCurrentElement(Math.Max(items.FindIndex(match), 0), focus);
        speed = focus ? 0 : speed;
    }

    public override void ApplyMove()
    {
        base.ApplyMove();
        if (!snapToElement)
        {
            return;
        }

        if (!isHeld && MathF.Abs(speed) < snapSpeedThreshold)
        {
            currentCoord = Maths.Lerp(currentCoord, GetElementCoord(currentElementIndex), SnapSharePerFrame);
        }
        else if (Count > 1)
        {
            RefreshCurrentElement();
        }
    }

    protected virtual Vector3 ChangedPos(Vector3 pos) => pos with { X = pos.X + Pitch };

    protected virtual void AutoChangeCurrentElement(int newElement)
    {
        ChangeCurrentElement(Wrapped(newElement));
        if (onElementChange is not null && items[currentElementIndex].Get<ButtonListItem>() is { } item)
        {
            onElementChange(item.type, item.itemId);
        }
    }

    protected override void InternalInit()
    {
        base.InternalInit();
        initialSlotPositions = ListSlots.Positions(slots);
    }

    protected int Wrapped(int index) => (index + Count) % Count;

    private void ChangeCurrentElement(int index)
    {
        currentElementIndex = index;
        editCurrentElementIndex?.Invoke(index);
    }

    private void RefreshCurrentElement()
    {
        float distance = DistanceTo(currentElementIndex);
        if (distance > DistanceTo(currentElementIndex - 1))
        {
            AutoChangeCurrentElement(currentElementIndex - 1);
        }
        else if (distance > DistanceTo(currentElementIndex + 1))
        {
            AutoChangeCurrentElement(currentElementIndex + 1);
        }
    }

    private float DistanceTo(int index) => MathF.Abs(currentCoord - GetElementCoord(Wrapped(index)));
}
