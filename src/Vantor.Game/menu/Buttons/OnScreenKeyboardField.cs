namespace Vantor.Game.Menu;

/// <summary>A line of text that the player edits by typing, which keeps what <see cref="FieldText"/> holds.</summary>
public sealed class OnScreenKeyboardField : Component
{
    public string text { get; private set; } = "";

    /// <summary>The longest text accepted; 0 or less for no limit.</summary>
    public int maxLength;

    /// <summary>A longer text is shown cut, with an ellipsis.</summary>
    public int displayMaxLength = int.MaxValue;
    public TextRenderer? display;
    public TextRenderer? displayPro;

    private TextEntry? tsk;
    private Action? onDoneCallback;

    public bool IsTyping => tsk is not null;

    /// <summary>Whether the labels show a prompt in place of the text, which is empty until it is set or typed.</summary>
    public bool ShowsPrompt { get; private set; }

    /// <summary>Keeps of the text what the field holds, from the start, and shows it.</summary>
    public void SetText(string text)
    {
        this.text = FieldText.Hold(text, maxLength);
        tsk?.Text = this.text;
        ShowsPrompt = false;
        RefreshLabels();
    }

    /// <summary>Empties the field and shows words that ask for a text, whole, however long the field's own text may be.</summary>
    public void ShowPrompt(string prompt)
    {
        SetText("");
        ShowsPrompt = true;
        display?.Text = prompt;
        displayPro?.Text = prompt;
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
            text = tsk.Text = FieldText.Hold(tsk.Text, maxLength);
            ShowsPrompt = false;
        }

        if (!ShowsPrompt)
        {
            RefreshLabels();
        }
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
