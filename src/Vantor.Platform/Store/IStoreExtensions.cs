namespace Vantor.Platform;

/// <summary>What only some stores can do.</summary>
public interface IStoreExtensions
{
    /// <summary>Reports every product that is bought once and owned as a purchase again, then calls back.</summary>
    void RestoreTransactions(Action finished);
}
