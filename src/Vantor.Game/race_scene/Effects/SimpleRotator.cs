namespace Vantor.Game.RaceScene;

/// <summary>Spins its object about its own z axis.</summary>
public sealed class SimpleRotator : Component
{
    /// <summary>Turns in a hundred seconds.</summary>
    public float speed = 1;

    protected override void OnStart()
    {
        Quaternion rest = Owner.LocalRotation;
        Tween.Value(Owner, 0, 360, 100 / speed, degrees => Owner.LocalRotation = rest * Angles.FromEuler(0, 0, degrees))
            .Eased(Ease.Linear)
            .Looped();
    }
}
