namespace Vantor.Game.Career;

/// <summary>The game's credits, in a list that scrolls.</summary>
public sealed class CreditsWindow : Window, IEscapeBackable
{
    private const float MeasureDelaySeconds = 0.1f;

    public TextRenderer label = null!;
    public VerticalRoller roller = null!;

    public override void Show()
    {
        base.Show();
        EscapeButtonHandler.Register(this);
        label.Text = GameData.instance.creditsJoined;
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
}
