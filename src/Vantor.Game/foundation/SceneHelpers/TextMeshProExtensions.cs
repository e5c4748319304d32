namespace Vantor.Game.Foundation;

/// <summary>Keeps a label's background as wide as its text.</summary>
public static class TextMeshProExtensions
{
    public static void SetTextAndUpdateBackground(this TextRenderer textMeshPro, string value)
    {
        textMeshPro.Text = value;
        textMeshPro.UpdateBackground();
    }

    public static void UpdateBackground(this TextRenderer textMeshPro) =>
        textMeshPro.Owner.GetInChildren<ResizeWithTMPro>()?.Refresh();
}
