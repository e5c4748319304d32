namespace Vantor.Game.Menu;

/// <summary>One item of a <see cref="CompactList"/>.</summary>
public sealed class CompactListItem : Component
{
    public CompactList control = null!;
    public string itemId = "";
    public SpriteRenderer? pic;

    /// <summary>The spacing of the items.</summary>
    public float width = 50;

    /// <summary>The alpha of the picture while another item is the active one.</summary>
    public float idleAlpha = 0.3f;

    public void Setup(CompactList control, string itemId)
    {
        this.control = control;
        this.itemId = itemId;
    }

    public void Toggle(bool itemEnabled) => pic?.Alpha = itemEnabled ? 1 : idleAlpha;

    public void PressedAction() => control.ItemPressed(itemId);
}
