namespace Vantor.Game.Services;

/// <summary>A button of a <see cref="SystemDialog"/>: it fires when the finger lifts on it.</summary>
public sealed class DialogButton : Touchable
{
    public Action action = null!;

    public override void OnTouchDown() => Owner.Get<MenuButtonFlash>()?.OnPress();

    public void Release(bool fires)
    {
        Owner.Get<MenuButtonFlash>()?.OnRelease();
        if (!fires)
            return;
        MenuAudio.instance?.PlayButtonSound();
        action();
    }
}
