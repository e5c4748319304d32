namespace Vantor.Platform;

/// <summary>A product as the game registers it. A store without a price list of its own asks the list price.</summary>
public sealed record ProductDefinition(string Id, string StoreSpecificId, bool Consumable, decimal ListPrice);
