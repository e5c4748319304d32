/*
 * Lets callers set single components of a SceneObject's vectors. Each setter reads the current
 * vector, replaces the named components and writes the whole vector back, so two calls in a row on
 * different axes add up. Names with Local work relative to the parent, the others on Position.
 */
namespace Vantor.Game.Foundation;

/// <summary>Changes one part of a position, rotation or scale and keeps the rest.</summary>
public static class TransformExtensions
{
    extension(SceneObject transform)
    {
        // On a position of (1, 2, 3), the input (7, 8) gives (7, 8, 3).
        public void SetPositionXY(Vector2 newPos) => transform.Position = new Vector3(newPos, transform.Position.Z);

        // The input's Z is dropped; the object keeps its own.
        public void SetPositionXY(Vector3 newPos) => transform.SetPositionXY(newPos.AsVector2());

        // Starts from the input and puts the old height back: (7, 8, 9) on (1, 2, 3) gives (7, 2,
        // 9).
        public void SetPositionXZ(Vector3 newPos) => transform.Position = newPos with { Y = transform.Position.Y };

        public void SetPositionY(float newY) => transform.Position = transform.Position with { Y = newY };

        public void SetPositionZ(float newZ) => transform.Position = transform.Position with { Z = newZ };

        public void SetLocalPositionXY(Vector2 newPos) =>
            transform.LocalPosition = new Vector3(newPos, transform.LocalPosition.Z);

        public void SetLocalPositionXY(Vector3 newPos) => transform.SetLocalPositionXY(newPos.AsVector2());

        public void SetLocalPositionX(float newX) => transform.LocalPosition = transform.LocalPosition with { X = newX };

        public void SetLocalPositionY(float newY) => transform.LocalPosition = transform.LocalPosition with { Y = newY };

        public void SetLocalPositionZ(float newZ) => transform.LocalPosition = transform.LocalPosition with { Z = newZ };

        public void SetLocalEulerY(float newY) => transform.LocalEuler = transform.LocalEuler with { Y = newY };

        public void SetLocalEulerZ(float newZ) => transform.LocalEuler = transform.LocalEuler with { Z = newZ };

        public void SetScaleX(float newX) => transform.LocalScale = transform.LocalScale with { X = newX };

        /// <summary>Zeroes the local position and rotation; the scale stays.</summary>
        public void ResetLocal()
        {
            transform.LocalPosition = Vector3.Zero;
            transform.LocalEuler = Vector3.Zero;
        }
    }
}
