namespace Vantor.Game.Menu;

/// <summary>An overlay of the menu, shown and hidden with its object.</summary>
public class Window : Component
{
    private readonly PopupAnswer answer = new();

    public virtual void Show() => SetActive(true);

    public virtual void Hide() => SetActive(false);

    public virtual void SetActive(bool active) => Owner.SetActive(active);

    public virtual bool IsActive() => Owner.IsActive;

    /// <summary>
    /// Takes the player's answer to the window, unless it had one in this frame or the last: a window that stays open
    /// after an answer must not hear the back key or a click that comes with it.
    /// </summary>
    protected bool TryAnswer() => answer.TryTake();
}
