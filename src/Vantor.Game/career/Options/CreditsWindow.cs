using System.Text.RegularExpressions;

namespace Vantor.Game.Career;

/// <summary>The game's credits, in a list that scrolls.</summary>
public sealed partial class CreditsWindow : Window, IEscapeBackable
{
    private const float MeasureDelaySeconds = 0.1f;

    public TextRenderer label = null!;
    public VerticalRoller roller = null!;

    public override void Show()
    {
        base.Show();
        EscapeButtonHandler.Register(this);
        label.Text = InPlayersLanguage(GameData.instance.creditsJoined);
        roller.MoveToStart();
        CallLater(nameof(RefreshRollerEnd), MeasureDelaySeconds);
    }

    public override void Hide()
    {
        base.Hide();
        EscapeButtonHandler.Deregister(this);
    }

    public void RefreshRollerEnd() => roller.end = label.Size.Y;

    public void HideAction() => Hide();

    public void EscapeButtonAction() => Hide();

    /// <summary>A line, or the words inside a heading's tags, that is a text id shows that text; a name stays as it is.</summary>
    private static string InPlayersLanguage(string credits) => Words().Replace(
        credits, words => LocalizationManager.Has(words.Value) ? LocalizationManager.GetText(words.Value) : words.Value);

    [GeneratedRegex("(?<=^|>)[^<>\n]+", RegexOptions.Multiline)]
    private static partial Regex Words();
}
