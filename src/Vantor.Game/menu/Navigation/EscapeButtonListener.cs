namespace Vantor.Game.Menu;

/// <summary>Watches the back key for the whole run, and gives a few overlays precedence over the registered handlers.</summary>
public sealed class EscapeButtonListener : Component
{
    private static bool created;

    public static event EventExtensions.EventDelegate? EscapeEvent;

    public static void Create()
    {
        if (!created && !OperatingSystem.IsIOS())
        {
            PersistentAnchor.Get().AddChild("EscapeListener").Add<EscapeButtonListener>();
            created = true;
        }
    }

    protected override void OnUpdate()
    {
        if (!Keys.WentDown(Key.Escape))
        {
            return;
        }

        if (SystemDialog.Current is { } dialog)
        {
            dialog.Back();
            return;
        }

        // A button let go of in this frame or the last has answered already.
        if (!MenuAnswer.TryTake())
        {
            return;
        }

        if (StarterPackWindow.instance is { Owner.IsActiveInScene: true } starterPack)
        {
            starterPack.EscapeButtonAction();
        }
        else if (MenuControl.instance is { quitConfirmPopup.IsActive: true } menu)
        {
            menu.QuitCancelledAction();
        }
        else
        {
            EscapeEvent?.Invoke();
        }
    }
}
