/*
 * Recomputes each item's x only when Refresh runs, and keeps its y and z.
 */
namespace Vantor.Game.Menu;

/// <summary>Spreads objects evenly between two x positions.</summary>
public sealed class HorizontalItemSpacer : Component
{
    public SceneObject[] items = [];
    public float minX;
    public float maxX;

    public void Refresh()
    {
        // The floor of 1 avoids a division by zero; a lone item lands on minX.
        float step = (maxX - minX) / Math.Max(items.Length - 1, 1);
        for (int i = 0; i < items.Length; i++)
        {
            items[i].LocalPosition = items[i].LocalPosition with { X = minX + step * i };
        }
    }
}
