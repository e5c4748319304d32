/*
 * Messages pass between threads here: Enqueue adds one and signals, and Dequeue takes one or
 * sleeps until a signal, the shutdown handle or the timeout.
 */
namespace Quelt.Networking;

/// <summary>A queue behind a lock, which is never held while waiting or signalling.</summary>
public sealed class BlockingQueue<T> : IBlockingQueue<T>, IDisposable
{
    private const int ItemAdded = 0;

    private readonly Queue<T> queue = [];
    private readonly Lock gate = new();
    /// <summary>
    /// Signals can merge, so one doesn't stand for one item; takers look in the queue before they
    /// wait.
    /// </summary>
    private readonly AutoResetEvent waitHandle = new(false);
    private EventWaitHandle shutdownHandle = new ManualResetEvent(false);
    private volatile bool disposed;

    public void Enqueue(T message)
    {
        ThrowIfDisposed();
        lock (gate)
            queue.Enqueue(message);
        waitHandle.Set();
    }

    public T? Dequeue() => Dequeue(Timeout.Infinite);

    public T? Dequeue(int timeout)
    {
        ThrowIfDisposed();
        T? item;
        // The timeout applies to each wait, so losing an item to another taker starts it afresh.
        // Shutdown or timeout ends the loop with the default value, which for a value type looks
        // like a real item.
        while (!TryTake(out item) && WaitHandle.WaitAny([waitHandle, shutdownHandle], timeout) == ItemAdded)
        {
            // Another taker may have been quicker, so look again.
        }

        return item;
    }

    public T? DequeueNonBlocking()
    {
        ThrowIfDisposed();
        TryTake(out T? item);
        return item;
    }

    public void Close()
    {
        // Set first, so that later calls throw before they reach the disposed handle.
        disposed = true;
        waitHandle.Dispose();
    }

    public void Dispose() => Close();

    public IBlockingQueue<T> GetForNewPeer() => this;

    public void SetShutdownWaitHandle(EventWaitHandle shutdownHandle) => this.shutdownHandle = shutdownHandle;

    private bool TryTake(out T? item)
    {
        lock (gate)
            return queue.TryDequeue(out item);
    }

    private void ThrowIfDisposed()
    {
        if (disposed)
            throw new ObjectDisposedException("MessageQueue.waitHandle");
    }
}
