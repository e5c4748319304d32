namespace Vantor.Game.Foundation;

/// <summary>A loading spinner that turns once and goes away.</summary>
public sealed class GFXLoader : Component
{
    private const float TurnSeconds = 1;

    protected override void OnStart() => Owner
        .TweenLocalEuler(new Vector3(0, 360, 0), TurnSeconds)
        .Relative()
        .Eased(Ease.Linear)
        .OnComplete(() => Owner.SetActive(false));
}
