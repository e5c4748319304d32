using Quelt;

namespace Vantor.Game.Menu;

/// <summary>Lays elements out downwards, in one column for each slot.</summary>
public sealed class VerticalScrollList : VerticalRoller
{
    /// <summary>One cursor for each column, which stands where the column's next element goes.</summary>
    public SceneObject[] slots = [];
    public float elementLength;

    /// <summary>The gap between elements, and before the first.</summary>
    public float offset;
    public readonly List<SceneObject> items = [];

    private Vector3[] initialSlotPositions = [];

    public int elementCount => items.Count;

    private float Pitch => elementLength + offset;

    public void AddElement(SceneObject elementTF, float elementLength)
    {
        this.elementLength = elementLength;
        AddElement(elementTF);
    }

    public void AddElement(SceneObject elementTF)
    {
        Init();
        SceneObject slot = ListSlots.Place(Owner, slots, items, elementTF);
        slot.LocalPosition = ChangedPos(slot.LocalPosition);
    }

    /// <summary>Destroys the elements.</summary>
    public void Clear()
    {
        Init();
        ListSlots.Empty(slots, initialSlotPositions, items);
        MoveToStart();
    }

    public float GetLength() => offset + Pitch * elementCount;

    public void RefreshEnd() => end = offset + Pitch * ((elementCount - 1) / slots.Length);

    public void FitBoundsToLength() => FitBounds(GetLength(), offset + elementLength / 2, Device.UIRange);

    private Vector3 ChangedPos(Vector3 pos) => pos with { Y = pos.Y - Pitch };

    protected override void InternalInit()
    {
        base.InternalInit();
        initialSlotPositions = ListSlots.Positions(slots);
    }
}
