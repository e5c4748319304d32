namespace Vantor.Game.Profile;

/// <summary>One product that can be bought from the platform's store.</summary>
public sealed class IAPData
{
    public string id = "";

    /// <summary>The store's own id for it.</summary>
    public string sku = "";
    public bool consumable;
    public ShopItemType type;

    /// <summary>In US dollars.</summary>
    public float referencePrice;

    public override string ToString() => FormattableString.Invariant(
        $"[IAPData: id={id}, sku={sku}, consumable={consumable}, type={type}, referencePrice={referencePrice}]");
}
