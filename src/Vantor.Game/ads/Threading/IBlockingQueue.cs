namespace Quelt.Networking;

/// <summary>A first-in, first-out queue for several threads. A take that finds nothing gives the default value.</summary>
public interface IBlockingQueue<T>
{
    void Enqueue(T message);

    /// <summary>Waits for an item, or for the shutdown signal.</summary>
    T? Dequeue();

    /// <summary>As <see cref="Dequeue()"/>, but each wait lasts at most that many milliseconds.</summary>
    T? Dequeue(int timeout);

    T? DequeueNonBlocking();

    void Close();

    IBlockingQueue<T> GetForNewPeer();

    /// <summary>Setting this event releases everyone who waits.</summary>
    void SetShutdownWaitHandle(EventWaitHandle shutdownHandle);
}
