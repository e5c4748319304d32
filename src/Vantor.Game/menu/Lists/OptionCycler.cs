/*
 * Shows an option as text, picture or colour, and turns arrow presses into steps for a callback.
 * The longer Set overloads choose between text and picture, then store which arrows may act; a
 * press checks that flag before the callback runs. Nothing here advances the option, so the owner
 * has to call Set again after a step to show the new value and limits.
 */
namespace Vantor.Game.Menu;

/// <summary>A value between two arrows. It holds no value itself, and only reports steps of -1 and +1.</summary>
public sealed class OptionCycler : Component
{
    private const float DisabledAlpha = 0.5f;

    public TextRenderer? label;
    public TextRenderer? tmpLabel;
    public SpriteRenderer? pic;
    public SpriteRenderer? previousArrow;
    public SpriteRenderer? nextArrow;
    public bool prevEnabled;
    public bool nextEnabled;

    private Action<int>? onChangeAction;

    public void SetChangeAction(Action<int>? changeAction) => onChangeAction = changeAction;

    public void SetActive(bool active) => Owner.SetActive(active);

    public void Set(bool prevEnabled, bool nextEnabled)
    {
        this.prevEnabled = prevEnabled;
        this.nextEnabled = nextEnabled;
        previousArrow?.Alpha = prevEnabled ? 1 : DisabledAlpha;
        nextArrow?.Alpha = nextEnabled ? 1 : DisabledAlpha;
    }

    public void Set(string labelText, bool prevEnabled, bool nextEnabled)
    {
        (label ?? tmpLabel)?.Text = labelText;
        ShowPicture(false);
        Set(prevEnabled, nextEnabled);
    }

    public void Set(Sprite? sprite, bool prevEnabled, bool nextEnabled)
    {
        pic?.Sprite = sprite;
        ShowPicture(true);
        Set(prevEnabled, nextEnabled);
    }

    /// <summary>
    /// Tints the sprite that is already there; the tint stays when a sprite is set later.
    /// </summary>
    public void Set(Color color, bool prevEnabled, bool nextEnabled)
    {
        pic?.Color = color;
        ShowPicture(true);
        Set(prevEnabled, nextEnabled);
    }

    public void PreviousButtonPressed() => Step(-1, prevEnabled);

    public void NextButtonPressed() => Step(1, nextEnabled);

    /// <summary>
    /// The flag is what blocks a press; the arrow's alpha only shows it.
    /// </summary>
    private void Step(int direction, bool isAllowed)
    {
        if (isAllowed)
        {
            Claim.ClaimAnimation = false;
            onChangeAction?.Invoke(direction);
        }
    }

    private void ShowPicture(bool shown)
    {
        pic?.Enabled = shown;
        label?.Enabled = !shown;
        tmpLabel?.Enabled = !shown;
    }
}
