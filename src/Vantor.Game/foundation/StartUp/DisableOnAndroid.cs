namespace Vantor.Game.Foundation;

/// <summary>Hides an object that this build of the game does not offer.</summary>
public sealed class DisableOnAndroid : Component
{
    protected override void OnCreate() => Owner.SetActive(false);
}
