namespace Vantor.Platform;

/// <summary>The local store's record of one purchase.</summary>
internal sealed record Receipt(string ProductId, DateTime Time, decimal Price);
