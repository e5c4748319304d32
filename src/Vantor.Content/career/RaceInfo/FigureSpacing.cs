namespace Vantor.Content.Career;

/// <summary>
/// Spreads the race's figures over the room of the cell beside them while the race has nothing there (no rank, ladder
/// or entry limit), so that the bar has no empty stretch before the race button.
/// </summary>
internal sealed class FigureSpacing : Component
{
    private readonly SceneObject[] specials;
    private readonly SceneObject lastLine;
    private readonly (SceneObject Part, float X, float SpreadX)[] parts;
    private bool isSpread;

    /// <param name="spreading">Each part, with how far it moves right when the figures are spread.</param>
    public FigureSpacing(SceneObject[] specials, SceneObject lastLine, (SceneObject Part, float ByX)[] spreading)
    {
        (this.specials, this.lastLine) = (specials, lastLine);
        parts = Array.ConvertAll(spreading, moved => (moved.Part, moved.Part.LocalPosition.X, moved.Part.LocalPosition.X + moved.ByX));
    }

    protected override void OnUpdate()
    {
        bool spread = !IsAnyShown();
        if (spread == isSpread)
            return;
        isSpread = spread;
        lastLine.SetActive(!spread);
        foreach ((SceneObject part, float x, float spreadX) in parts)
        {
            part.LocalPosition = part.LocalPosition with { X = spread ? spreadX : x };
        }
    }

    private bool IsAnyShown()
    {
        foreach (SceneObject special in specials)
        {
            if (special.IsActive)
                return true;
        }

        return false;
    }
}
