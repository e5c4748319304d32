namespace Vantor.Game.Menu;

/// <summary>A modal message box: a title, a body and a row of buttons, made by <see cref="PopupManager"/>.</summary>
public class Popup : Component, IEscapeBackable
{
    public TMProLocalizedLabel? labelDisplay;
    public TMProLocalizedLabel bodyDisplay = null!;
    public Action? onCloseAction;
    public PopupButtonParams[] buttonParams = [];

    /// <summary>Buttons that the template placed itself.</summary>
    public List<PopupButton> buttons = [];

    /// <summary>The distance between the centres of neighbouring buttons.</summary>
    public float buttonWidth = 300;
    public Vector2 buttonPivot;
    public bool willClose;
    public bool closeableViaButton;
    public SceneObject? bodyGroup;
    public SceneObject? privacyPolicy;

    private readonly PopupAnswer answer = new();

    public static event Action<Popup>? ClosedEvent;

    /// <summary>Makes this a popup that the back key can't close.</summary>
    public void Init() => closeableViaButton = false;

    /// <summary>Makes this a popup that the back key closes, running <paramref name="closeAction"/>.</summary>
    public void Init(Action? closeAction)
    {
        closeableViaButton = true;
        onCloseAction = closeAction;
    }

    public void SetLabel(string labelId, params string[]? parameters) => labelDisplay?.Refresh(labelId, parameters);

    public void SetLabelExplicit(string labelText) => labelDisplay?.localizationId = labelText;

    public void HideLabel() => labelDisplay?.Owner.SetActive(false);

    public void SetBody(string bodyId, params string[]? parameters) => bodyDisplay.Refresh(bodyId, parameters);

    public void SetBodyExplicit(string bodyText) => bodyDisplay.Refresh(bodyText);

    /// <summary>Shows a text as it is, in place of a localized one.</summary>
    public void SetBodyExplicitText(string bodyText)
    {
        bodyDisplay.Display.Text = bodyText;
        bodyDisplay.Refresh();
    }

    /// <summary>Creates the buttons, in a row that is centred on the pivot.</summary>
    public void SetButtons(params PopupButtonParams[] buttonParams)
    {
        this.buttonParams = buttonParams;
        float left = buttonPivot.X - buttonWidth * (buttonParams.Length - 1) / 2;
        for (int i = 0; i < buttonParams.Length; i++)
        {
            var place = new Vector3(left + buttonWidth * i, buttonPivot.Y, 0);
            Bind(PopupButton.Create(buttonParams[i].variant, bodyGroup ?? Owner, place), i);
        }
    }

    /// <summary>Fills the buttons that the template placed.</summary>
    public void SetButtonDatas(params PopupButtonParams[] buttonParams)
    {
        this.buttonParams = buttonParams;
        for (int i = 0; i < Math.Min(buttonParams.Length, buttons.Count); i++)
        {
            Bind(buttons[i], i);
        }
    }

    public void ButtonAction(int buttonIndex)
    {
        if (!answer.TryTake())
        {
            return;
        }

        TutorialPopupAnalytics.ReportPress(bodyDisplay.localizationId);
        PopupButtonParams button = buttonParams[buttonIndex];
        willClose |= button.closeOnPress;
        button.action?.Invoke();
        if (button.closeOnPress)
        {
            Close();
        }
    }

    public void Close()
    {
        // At once, so that neither a finger nor the back key finds it again before the frame ends.
        SetActive(false);
        ClosedEvent?.Invoke(this);
        Owner.Destroy();
    }

    /// <summary>Closes the popup without one of its buttons.</summary>
    public void CloseAction()
    {
        if (!answer.TryTake())
        {
            return;
        }

        willClose = true;
        onCloseAction?.Invoke();
        Close();
    }

    public virtual void EscapeButtonAction()
    {
        if (closeableViaButton)
        {
            CloseAction();
        }
    }

    public void SetActive(bool active) => Owner.SetActive(active);

    public void SetPrivacyPolicy(bool active) => privacyPolicy?.SetActive(active);

    public void PrivacyPolicy() => MenuControl.Current.initialNameWindow.PrivacyPolicy();

    protected override void OnEnable() => EscapeButtonHandler.Register(this);

    protected override void OnDisable() => EscapeButtonHandler.Deregister(this);

    // One that goes away with its scene would otherwise hold that whole scene through its buttons' actions.
    protected override void OnDestroy() => PopupManager.Forget(this);

    private void Bind(PopupButton button, int index)
    {
        button.Init(this, index);
        button.SetLabel(buttonParams[index].labelId);
    }
}
