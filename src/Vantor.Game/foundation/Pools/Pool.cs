namespace Vantor.Game.Foundation;

/// <summary>Keeps ready-made objects for reuse.</summary>
public class Pool : Component
{
    /// <summary>Where returned items hang; the pool's own object when not set.</summary>
    public SceneObject? anchor;
    public List<PoolItem> poolItems = [];

    public int Size => poolItems.Count;

    public virtual void Init()
    {
        anchor ??= Owner;
        poolItems.ForEach(item => item.Init(this));
    }

    public virtual void Init(int size)
    {
        poolItems.EnsureCapacity(size);
        Init();
    }

    public virtual T? GetRandomItem<T>() where T : PoolItem => poolItems.PopRandom() as T;

    /// <summary>The item leaves the pool even if it is no <typeparamref name="T"/>.</summary>
    public virtual T? GetItem<T>(int slot) where T : PoolItem => poolItems.Pop(slot) as T;

    public virtual T? PeekItem<T>(int slot) where T : PoolItem => slot < Size ? poolItems[slot] as T : null;

    public void PlaceItem(PoolItem poolItem)
    {
        poolItems.Add(poolItem);
        poolItem.ResetItem();
        poolItem.Owner.SetParent(anchor);
    }
}
