namespace Vantor.Game.Menu;

/// <summary>Remembers a roller for a button beside it; the drag protocol ends here.</summary>
public sealed class RollerButtonComponent : Component
{
    public Roller? roller;
    public bool isInputValid;

    public void Pressed()
    {
    }

    public void Dragged(Vector2 touchDelta)
    {
    }

    public void Released()
    {
    }
}
