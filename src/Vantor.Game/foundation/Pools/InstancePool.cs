namespace Vantor.Game.Foundation;

/// <summary>A pool that fills itself from its templates in turn, and is never found empty.</summary>
public sealed class InstancePool : Pool
{
    public Template[] templates = [];

    private int nextTemplate;

    public override void Init(int size)
    {
        base.Init(size);
        while (Size < size)
        {
            CreateItem();
        }
    }

    public override T? GetRandomItem<T>() where T : class
    {
        EnsureNotEmpty();
        return base.GetRandomItem<T>();
    }

    /// <summary>A slot past the end gives the first item.</summary>
    public override T? GetItem<T>(int slot) where T : class
    {
        EnsureNotEmpty();
        return base.GetItem<T>(slot < Size ? slot : 0);
    }

    public void CreateItem()
    {
        PoolItem item = templates[nextTemplate].Spawn().Require<PoolItem>();
        item.Init(this);
        poolItems.Add(item);
        item.Owner.SetParent(anchor);
        nextTemplate = (nextTemplate + 1) % templates.Length;
    }

    private void EnsureNotEmpty()
    {
        if (Size == 0)
        {
            CreateItem();
        }
    }
}
