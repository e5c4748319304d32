namespace Vantor.Game.Menu;

/// <summary>A button that can be switched off, and then fades.</summary>
public sealed class DisableableMenuButton : MenuButton
{
    public bool buttonEnabled = true;
    public bool canChangeAlpha = true;
    public float disabledAlpha = 0.4f;

    public void SetEnabled(bool buttonEnabled)
    {
        this.buttonEnabled = buttonEnabled;
        if (canChangeAlpha)
        {
            SetAlpha(buttonEnabled ? 1 : disabledAlpha);
        }
    }

    /// <summary>Fades every sprite and text on and under the button.</summary>
    public void SetAlpha(float alpha) => Owner.Opacity = alpha;

    public override bool IsPressValid() => base.IsPressValid() && buttonEnabled;
}
