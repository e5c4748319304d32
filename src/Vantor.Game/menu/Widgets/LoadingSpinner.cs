namespace Vantor.Game.Menu;

/// <summary>Turns a part without end.</summary>
public sealed class LoadingSpinner : Component
{
    private const float TurnSeconds = 0.3f;

    public SceneObject down = null!;

    protected override void OnStart() =>
        down.TweenLocalEuler(new Vector3(0, 0, 360), TurnSeconds).Relative().Eased(Ease.Linear).Looped();
}
