namespace Vantor.Platform;

/// <summary>The local store's confirmation sheet.</summary>
public interface IPurchaseSheet
{
    const string TemplatePath = "Prefabs/Platform/PurchaseSheet";

    /// <summary>Shows the product and answers exactly once: true for Buy, false for any other way out.</summary>
    void Ask(Product product, Action<bool> answer);
}
