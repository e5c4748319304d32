namespace Vantor.Game.Career;

/// <summary>The row of marks that shows which tier's page is open.</summary>
public sealed class MapTierDisplay : Component
{
    public SceneObject[] tierIndicators = [];

    private Vector3 initialIndicatorScale;

    public static string GetTierStringId(int tier) => $"tier_{tier.AsPlainText()}_label";

    public void Init() => initialIndicatorScale = tierIndicators[0].LocalScale;

    public void SetTier(int tier)
    {
        for (int i = 0; i < tierIndicators.Length; i++)
        {
            bool isShown = i + 1 == tier;
            tierIndicators[i].LocalScale = initialIndicatorScale * (isShown ? 1.5f : 1);
            tierIndicators[i].Require<SpriteRenderer>().Alpha = isShown ? 1 : 0.6f;
        }
    }
}
