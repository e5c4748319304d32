namespace Vantor.Game.Foundation;

/// <summary>The base of every object that a <see cref="Pool"/> hands out.</summary>
public class PoolItem : Component
{
    public Pool pool = null!;

    public virtual void Init(Pool pool) => this.pool = pool;

    /// <summary>Restores the item's starting state as it comes back.</summary>
    public virtual void ResetItem()
    {
    }

    public virtual void Remove()
    {
        CancelAllCalls();
        pool.PlaceItem(this);
    }
}
