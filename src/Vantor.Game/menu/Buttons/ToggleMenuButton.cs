namespace Vantor.Game.Menu;

/// <summary>A button with a selected look, which it wears while it can't be pressed: the current tab.</summary>
public class ToggleMenuButton : MenuButton
{
    private static readonly Vector3 Behind = new(0, 0, 10);

    public SpriteRenderer bg = null!;
    public bool buttonEnabled = true;

    /// <summary>Swaps the two looks.</summary>
    public bool transparentWhenDisabled;
    public Color defaultColor = Color.White;
    public Color selectedColor = Color.White;

    /// <summary>A marker that moves behind whichever button is selected.</summary>
    public SceneObject? selectedObject;

    /// <summary>The scales of the two looks; 0 leaves the scale alone.</summary>
    public float scaleActive;
    public float scaleDefault;

    /// <summary>As <see cref="SetUpgrade"/>, and hides the button while it is not enabled.</summary>
    public void Set(bool active, bool buttonEnabled)
    {
        SetActive(buttonEnabled);
        SetUpgrade(active, buttonEnabled);
    }

    /// <summary>Takes the look for <paramref name="buttonEnabled"/>, which alone decides it.</summary>
    public void SetUpgrade(bool active, bool buttonEnabled)
    {
        this.buttonEnabled = buttonEnabled;
        bool isSelected = buttonEnabled == transparentWhenDisabled;
        bg.Color = isSelected ? selectedColor : defaultColor;
        if ((isSelected ? scaleActive : scaleDefault) is not 0 and float scale)
        {
            Owner.LocalScale = new Vector3(scale);
        }

        if (isSelected)
        {
            selectedObject?.Position = Owner.Position + Behind;
        }
    }

    public override bool IsPressValid() => base.IsPressValid() && buttonEnabled;
}
