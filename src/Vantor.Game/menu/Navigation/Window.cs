namespace Vantor.Game.Menu;

/// <summary>An overlay of the menu, shown and hidden with its object.</summary>
public class Window : Component
{
    public virtual void Show() => SetActive(true);

    public virtual void Hide() => SetActive(false);

    public virtual void SetActive(bool active) => Owner.SetActive(active);

    public virtual bool IsActive() => Owner.IsActive;
}
