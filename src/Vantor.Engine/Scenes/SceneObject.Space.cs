namespace Vantor.Engine.Scenes;

public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Vector3? writtenEuler = Vector3.Zero;
    private Matrix4x4 worldMatrix;
    private bool hasMoved = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            writtenEuler = null;
            MarkMoved();
        }
    }

    /// <summary>Degrees from 0 to 360. What was written is what is read, so one angle can be changed every frame.</summary>
    public Vector3 LocalEuler
    {
        get => writtenEuler ??= Angles.ToEuler(localRotation);
        set
        {
            LocalRotation = Angles.FromEuler(value);
            writtenEuler = Angles.Wrap(value);
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkMoved();
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => ParentRotation * localRotation;
        set => LocalRotation = Quaternion.Conjugate(ParentRotation) * value;
    }

    public Vector3 Euler
    {
        get => ParentRotation.IsIdentity ? LocalEuler : Angles.ToEuler(Rotation);
        set
        {
            if (ParentRotation.IsIdentity)
            {
                LocalEuler = value;
            }
            else
            {
                Rotation = Angles.FromEuler(value);
            }
        }
    }

    /// <summary>
    /// The product of the scales from the top down; exact unless an unevenly scaled parent has turned children.
    /// </summary>
    public Vector3 WorldScale => (Parent?.WorldScale ?? Vector3.One) * localScale;

    internal Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (hasMoved)
            {
                Matrix4x4 local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
                local.Translation = localPosition;
                worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
                hasMoved = false;
            }

            return worldMatrix;
        }
    }

    private Quaternion ParentRotation => Parent?.Rotation ?? Quaternion.Identity;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in this object's space; the origin when the object is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out Matrix4x4 inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    /// <summary>Turns by Euler degrees about the object's own axes.</summary>
    public void Rotate(Vector3 euler) => LocalRotation = localRotation * Angles.FromEuler(euler);

    /// <summary>Points the object's +z at a world point, upright.</summary>
    public void LookAt(Vector3 target) => Rotation = Angles.LookAlong(target - Position);

    private void PlaceInWorld(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        if (Rotation != rotation)
        {
            Rotation = rotation;
        }

        Vector3 parentScale = Parent?.WorldScale ?? Vector3.One;
        if (parentScale.X * parentScale.Y * parentScale.Z != 0)
        {
            LocalScale = scale / parentScale;
        }
    }

    // A moved object's descendants are all marked already, since reading one of them would have refreshed it.
    private void MarkMoved()
    {
        if (hasMoved)
        {
            return;
        }

        hasMoved = true;
        foreach (SceneObject child in children)
        {
            child.MarkMoved();
        }
    }
}
