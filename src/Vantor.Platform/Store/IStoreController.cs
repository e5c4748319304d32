namespace Vantor.Platform;

/// <summary>The store, once it is connected.</summary>
public interface IStoreController
{
    Product? GetProduct(string id);

    void InitiatePurchase(Product product);
}
