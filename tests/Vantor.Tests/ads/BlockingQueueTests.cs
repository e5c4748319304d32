/*
 * Checks that the queue hands over items from competing threads without loss or reordering, and
 * how waiting ends on a timeout, a shutdown or a closed queue.
 */
using Quelt.Networking;

namespace Vantor.Tests;

public sealed class BlockingQueueTests
{
    [Fact]
    public async Task Items_from_several_threads_come_out_once_each_and_in_the_order_of_each_thread()
    {
        // The item type is nullable so that a timeout, which returns null, differs from any item.
        using var queue = new BlockingQueue<(int Thread, int Number)?>();
        var producers = Task.WhenAll(Enumerable.Range(0, 3).Select(thread => Task.Run(() =>
        {
            for (int number = 0; number < 1000; number++)
                queue.Enqueue((thread, number));
        })));

        var taken = Enumerable.Range(0, 3000).Select(_ => queue.Dequeue(timeout: 30_000)!.Value).ToList();

        await producers;
        // Threads may interleave, but GroupBy keeps the order taken, so each group must read 0 to
        // 999.
        Assert.All(
            taken.GroupBy(item => item.Thread, item => item.Number), numbers => Assert.Equal(Enumerable.Range(0, 1000), numbers));
        Assert.Null(queue.Dequeue(timeout: 0));
    }

    [Fact]
    public void A_shutdown_ends_the_wait_and_a_closed_queue_refuses_everything()
    {
        var queue = new BlockingQueue<string>();
        // The handle is already set, so a Dequeue without a timeout returns null instead of
        // blocking.
        queue.SetShutdownWaitHandle(new ManualResetEvent(true));
        Assert.Null(queue.Dequeue());

        queue.Close();

        Assert.Equal("MessageQueue.waitHandle", Assert.Throws<ObjectDisposedException>(() => queue.Enqueue("late")).ObjectName);
        Assert.Throws<ObjectDisposedException>(() => queue.DequeueNonBlocking());
    }
}
