/*
 * Checks when GpuCache disposes of the copies it makes from source objects. Reading the indexer
 * makes a copy through the factory and counts as a use; Sweep drops the copies whose source was
 * collected or that went unused since the sweep before, while DropDiscarded drops those whose
 * source the predicate names. Where isOnlyCopy holds, disuse alone does not end a copy.
 */
using System.Runtime.CompilerServices;
using Vantor.Desktop.Rendering;

namespace Vantor.Tests;

public sealed class GpuCacheTests
{
    [Fact]
    public void A_copy_goes_at_the_first_sweep_after_the_game_drops_its_source_and_one_still_held_once_unused_for_a_sweep()
    {
        var cache = new GpuCache<object, Copy>(_ => new Copy());
        (WeakReference dropped, Copy droppedCopy) = UseOnce(cache);
        var held = new object();
        Copy heldCopy = cache[held];

        // The source must be collected before the sweep, as the cache can only tell that it is
        // gone once the collector has run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        cache.Sweep();
        Assert.False(dropped.IsAlive, "The cache keeps the source that the game dropped");
        Assert.True(droppedCopy.IsDisposed);
        Assert.False(heldCopy.IsDisposed);

        // The read above counted as a use for the first sweep; nothing has read the copy since, so
        // this one drops it.
        cache.Sweep();
        Assert.True(heldCopy.IsDisposed);
        Assert.Equal(0, cache.Count);
        // Keeps the source alive past the second sweep, so that the disposal is proved to come
        // from disuse and not from collection.
        GC.KeepAlive(held);
    }

    [Fact]
    public void A_copy_of_what_the_game_discarded_goes_before_the_next_sweep_though_the_source_is_still_held()
    {
        HashSet<object> discarded = [];
        var cache = new GpuCache<object, Copy>(_ => new Copy(), discarded.Contains);
        (object shown, object forgotten) = (new(), new());
        (Copy shownCopy, Copy forgottenCopy) = (cache[shown], cache[forgotten]);

        Assert.False(cache.DropDiscarded(), "Nothing was discarded, so there is nothing to give back to the system");
        discarded.Add(forgotten);
        Assert.True(cache.DropDiscarded());
        Assert.Equal((false, true), (shownCopy.IsDisposed, forgottenCopy.IsDisposed));
        Assert.NotSame(forgottenCopy, cache[forgotten]);
    }

    [Fact]
    public void A_copy_that_is_all_there_is_of_its_source_stays_unused_while_the_source_lives_and_goes_with_it()
    {
        HashSet<object> discarded = [];
        var cache = new GpuCache<object, Copy>(_ => new Copy(), discarded.Contains, isOnlyCopy: _ => true);
        (WeakReference dropped, Copy droppedCopy) = UseOnce(cache);
        (object unused, object forgotten) = (new(), new());
        (Copy unusedCopy, Copy forgottenCopy) = (cache[unused], cache[forgotten]);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        cache.Sweep();
        // Two sweeps without a use would end an ordinary copy, so the unused one survives here
        // only through isOnlyCopy.
        cache.Sweep();
        Assert.False(dropped.IsAlive);
        Assert.Equal((true, false), (droppedCopy.IsDisposed, unusedCopy.IsDisposed));

        discarded.Add(forgotten);
        cache.DropDiscarded();
        Assert.True(forgottenCopy.IsDisposed);
        GC.KeepAlive(unused);
    }

    // Made apart, so that nothing on the test's stack holds the source.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference, Copy) UseOnce(GpuCache<object, Copy> cache)
    {
        var source = new object();
        return (new WeakReference(source), cache[source]);
    }

    private sealed class Copy : IGpuCopy
    {
        public bool IsDisposed { get; private set; }

        public long Bytes => 1;

        public void Dispose() => IsDisposed = true;
    }
}
