namespace Vantor.Engine.Input;

/// <summary>
/// A component that is told when other colliders enter, stay in and leave the <see cref="BoxCollider"/> on its object.
/// </summary>
public abstract class TriggerVolume : Component
{
    private readonly List<BoxCollider> inside = [];

    /// <summary>The layers whose colliders count.</summary>
    private const Layers Senses = Layers.World | Layers.Ground;

    protected virtual void OnTriggerEnter(BoxCollider other)
    {
    }

    /// <summary>In every step of the contact, the first included.</summary>
    protected virtual void OnTriggerStay(BoxCollider other)
    {
    }

    protected virtual void OnTriggerExit(BoxCollider other)
    {
    }

    protected sealed override void OnFixedUpdate()
    {
        BoxCollider own = Owner.Require<BoxCollider>();
        Bounds volume = own.WorldBounds;
        FindArrivals(own, volume);
        for (int i = inside.Count - 1; i >= 0; i--)
        {
            BoxCollider other = inside[i];
            if (other.IsActiveAndEnabled && volume.Overlaps(other.WorldBounds))
            {
                OnTriggerStay(other);
            }
            else
            {
                inside.RemoveAt(i);
                OnTriggerExit(other);
            }
        }
    }

    private void FindArrivals(BoxCollider own, Bounds volume)
    {
        int known = inside.Count;
        foreach (BoxCollider other in World.Current.Colliders)
        {
            if (other != own && (other.Owner.Layer & Senses) != 0 && volume.Overlaps(other.WorldBounds)
                && !inside.Contains(other))
            {
                inside.Add(other);
            }
        }

        // Only now, since a callback may switch colliders on and off.
        for (int i = known; i < inside.Count; i++)
        {
            OnTriggerEnter(inside[i]);
        }
    }
}
