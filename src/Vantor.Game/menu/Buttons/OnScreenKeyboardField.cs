namespace Vantor.Game.Menu;

/// <summary>A line of text that the player edits by typing.</summary>
public sealed class OnScreenKeyboardField : Component
{
    public string text = "";

    /// <summary>The longest text accepted; 0 or less for no limit.</summary>
    public int maxLength;

    /// <summary>A longer text is shown cut, with an ellipsis.</summary>
    public int displayMaxLength = int.MaxValue;
    public TextRenderer? display;
    public TextRenderer? displayPro;

    private TextEntry? tsk;
    private Action? onDoneCallback;

    public bool IsTyping => tsk is not null;

    public void SetText(string text)
    {
        this.text = text;
        tsk?.Text = text;
        RefreshLabels();
    }

    public void ToggleKeyboard(bool active)
    {
        tsk?.Close();
        tsk = active ? TextEntry.Open(text) : null;
        Enabled = active;
        if (active)
        {
            TrimInputAndDisplay();
        }
    }

    public void TrimInputAndDisplay()
    {
        if (tsk is not null)
        {
            text = tsk.Text = maxLength > 0 && tsk.Text.Length > maxLength ? tsk.Text[..maxLength] : tsk.Text;
        }

        RefreshLabels();
    }

    public void InputDone() => onDoneCallback?.Invoke();

    public void AddDoneCallback(Action action) => onDoneCallback += action;

    public void RemoveDoneCallback(Action action) => onDoneCallback -= action;

    // Typing may have begun before the first frame; otherwise the field waits for it.
    protected override void OnStart() => Enabled = tsk is not null;

    protected override void OnUpdate()
    {
        TrimInputAndDisplay();
        if (tsk is not { IsActive: true, Status: not TextEntryStatus.Cancelled })
        {
            ToggleKeyboard(false);
        }
        else if (tsk.Status == TextEntryStatus.Done)
        {
            InputDone();
        }
    }

    // An open entry takes every key, the back key included, so it must not outlive the screen.
    protected override void OnDisable() => ToggleKeyboard(false);

    private void RefreshLabels()
    {
        string shown = text.ShortenTo(displayMaxLength);
        display?.Text = shown;
        displayPro?.Text = shown;
    }
}
