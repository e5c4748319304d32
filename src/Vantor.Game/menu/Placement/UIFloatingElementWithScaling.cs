using Quelt;

namespace Vantor.Game.Menu;

/// <summary>Moves its object outwards on a wide screen, and also enlarges it.</summary>
public sealed class UIFloatingElementWithScaling : UIFloatingElement
{
    private const float MaxEnlargement = 1.63f;

    /// <summary>The aspect from which on the enlargement is greatest.</summary>
    public float maxRatio = 2.05f;

    public void AdjustScale()
    {
        float wideness = MathF.Abs((Device.ScreenAspectRaw - designLimit) / (maxRatio - designLimit));
        Owner.LocalScale *= Maths.Lerp(1, MaxEnlargement, wideness);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        AdjustScale();
    }
}
