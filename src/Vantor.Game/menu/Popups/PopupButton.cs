namespace Vantor.Game.Menu;

/// <summary>A button of a popup. It has no dead zone and no time limit: a touch that began on it presses it.</summary>
public sealed class PopupButton : Touchable
{
    public const string GreyButtonPrefabPath = "Prefabs/Popups/Buttons/PopupButtonGrey";
    public const string GreenButtonPrefabPath = "Prefabs/Popups/Buttons/PopupButtonGreen";
    public const string OrangeButtonPrefabPath = "Prefabs/Popups/Buttons/PopupButtonOrange";

    public Popup control = null!;
    public TMProLocalizedLabel label = null!;
    public int buttonIndex;

    public enum Variant
    {
        Grey,
        Green,
        Orange,
    }

    public static PopupButton Create(Variant variant, SceneObject parent, Vector3 localPosition)
    {
        string path = variant switch
        {
            Variant.Orange => OrangeButtonPrefabPath,
            Variant.Green => GreenButtonPrefabPath,
            _ => GreyButtonPrefabPath,
        };
        return CreationHelper.SpawnLocal<PopupButton>(path, parent, localPosition)!;
    }

    public void Init(Popup popup, int index)
    {
        control = popup;
        buttonIndex = index;
    }

    /// <summary>The button's object takes the id as its name, too.</summary>
    public void SetLabel(string id)
    {
        Owner.Name = id;
        label.Refresh(id);
    }

    public override void OnTouchDown()
    {
        if (MenuControl.InputEnabled)
        {
            Owner.Get<MenuButtonFlash>()?.OnPress();
        }
    }

    public override void OnTouchUp()
    {
        Owner.Get<MenuButtonFlash>()?.OnRelease();
        MenuAudio.instance?.PlayButtonSound();
        if (TryAnswer())
        {
            control.ButtonAction(buttonIndex);
        }
    }
}
