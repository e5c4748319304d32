namespace Vantor.Platform;

/// <summary>The platform's store for in-app purchases. It answers on the main thread, through the listener.</summary>
public interface IStore
{
    void Initialize(IEnumerable<ProductDefinition> definitions, IStoreListener listener);
}
