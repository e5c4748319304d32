namespace Vantor.Game.Menu;

/// <summary>What the horizontal and the vertical scroll list share: the cursors where each row's next element goes.</summary>
internal static class ListSlots
{
    public static Vector3[] Positions(SceneObject[] slots) => Array.ConvertAll(slots, static slot => slot.LocalPosition);

    /// <summary>Puts the element at the cursor of the next row in turn, and hands back that cursor for the list to move on.</summary>
    public static SceneObject Place(SceneObject list, SceneObject[] slots, List<SceneObject> items, SceneObject element)
    {
        SceneObject slot = slots[items.Count % slots.Length];
        element.SetParent(list, keepWorldPlacement: false);
        element.LocalPosition = slot.LocalPosition;
        items.Add(element);
        return slot;
    }

    /// <summary>Destroys the elements and sends the cursors back to where they started.</summary>
    public static void Empty(SceneObject[] slots, Vector3[] initialPositions, List<SceneObject> items)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i].LocalPosition = initialPositions[i];
        }

        items.ForEach(static item => item.Destroy());
        items.Clear();
    }
}
