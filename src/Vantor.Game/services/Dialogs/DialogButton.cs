namespace Vantor.Game.Services;

/// <summary>A button of a <see cref="SystemDialog"/>: it fires when the finger lifts on it.</summary>
public sealed class DialogButton : Component
{
    public Action action = null!;

    public void Press() => Owner.Get<MenuButtonFlash>()?.OnPress();

    public void Release(bool fires)
    {
        Owner.Get<MenuButtonFlash>()?.OnRelease();
        if (!fires)
            return;
        MenuAudio.instance?.PlayButtonSound();
        action();
    }
}
