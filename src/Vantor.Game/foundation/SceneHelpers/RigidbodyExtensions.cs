namespace Vantor.Game.Foundation;

/// <summary>Directions of a moving body.</summary>
public static class RigidbodyExtensions
{
    public static Vector3 GetRight(this Component rb) => rb.Owner.Right;
}
