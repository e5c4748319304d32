namespace Vantor.Game.Menu;

/// <summary>A list element with buttons that pass their drags on to the list.</summary>
public sealed class ScrollListItem : Component
{
    public RollerButton[] scrollListButtons = [];

    public void InitButtons(Roller roller)
    {
        foreach (RollerButton button in scrollListButtons)
        {
            button.roller = roller;
        }
    }
}
