namespace Vantor.Game.Menu;

/// <summary>Marks a place on the career map, and the size of what is put there.</summary>
public sealed class PanePoint : Component
{
    public float scale = 1;
}
