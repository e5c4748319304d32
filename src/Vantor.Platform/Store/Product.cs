namespace Vantor.Platform;

/// <summary>A product as the store sells it.</summary>
public sealed class Product(ProductDefinition definition, decimal localizedPrice, string isoCurrencyCode)
{
    public ProductDefinition Definition => definition;

    public decimal LocalizedPrice => localizedPrice;

    public string IsoCurrencyCode => isoCurrencyCode;

    public bool AvailableToPurchase { get; init; } = true;

    /// <summary>Whether the player owns it, which only a product that is bought once can be.</summary>
    public bool HasReceipt { get; internal set; }
}
