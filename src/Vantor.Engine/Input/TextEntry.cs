using System.Globalization;

namespace Vantor.Engine.Input;

/// <summary>
/// A line being typed, at most so many whole characters long. Enter ends it as done and Escape as cancelled; it stays active
/// for that one frame.
/// </summary>
public sealed class TextEntry
{
    private readonly int maxLength;

    private TextEntry(string text, int maxLength)
    {
        Text = text;
        this.maxLength = maxLength;
    }

    public string Text { get; set; }

    public TextEntryStatus Status { get; private set; }

    public bool IsActive => World.Current.Input.Entry == this;

    /// <summary>Starts typing, in place of any entry still open. Close it when its field goes away.</summary>
    public static TextEntry Open(string text, int maxLength = int.MaxValue) =>
        World.Current.Input.Entry = new TextEntry(text, maxLength);

    public void Close()
    {
        if (IsActive)
        {
            World.Current.Input.Entry = null;
        }
    }

    internal void Type(string typed)
    {
        if (Status == TextEntryStatus.Typing)
        {
            Text = WholeCharacters.First(Text + typed, maxLength);
        }
    }

    internal void Press(Key key)
    {
        if (key == Key.Backspace && Text.Length > 0)
        {
            Text = Text[..StringInfo.ParseCombiningCharacters(Text)[^1]];
        }

        Status = key switch
        {
            Key.Enter => TextEntryStatus.Done,
            Key.Escape => TextEntryStatus.Cancelled,
            _ => Status,
        };
    }
}
