/*
 * Checks timers, coroutines, pooling, singletons and app events inside headless runs, where the
 * player's waits and steps move time on. Bell is the common probe: it counts its calls, so a test
 * can tell a call that ran from one that was dropped. Each run spawns its own objects, and the
 * counts within a test build on one another.
 */
namespace Vantor.Tests;

public sealed class ObjectHelperTests
{
    [Fact]
    public void Invoking_adds_a_call_and_reinvoking_replaces_every_call_of_that_name() => HeadlessGame.Run(player =>
    {
        var bell = CreationHelper.SpawnScriptInstance<Bell>(PersistentAnchor.Get());
        bell.Invoke(bell.Ring, 1);
        bell.Invoke(bell.Ring, 1);
        player.WaitSeconds(2);
        Assert.Equal(2, bell.Rings);

        bell.InvokeRepeating(bell.Ring, 0.5f, 0.5f);
        // Replaces the repeating call as well: nothing rings by 1.9 seconds, one ring follows by
        // 6.9, and none is pending then.
        bell.Reinvoke(bell.Ring, 2);
        player.WaitSeconds(1.9f);
        Assert.Equal(2, bell.Rings);
        player.WaitSeconds(5);
        Assert.Equal((3, false), (bell.Rings, bell.IsInvoking(bell.Ring)));

        UniversalCoroutine.Start(bell, UniversalCoroutine.WaitForRealSeconds(1), bell.Ring);
        // Stopped before its second is up, so only the coroutine above rings and the count goes
        // from 3 to 4.
        UniversalCoroutine.Start(bell, UniversalCoroutine.WaitForRealSeconds(1), bell.Ring).Stop();
        player.WaitSeconds(2);
        Assert.Equal(4, bell.Rings);
    });

    [Fact]
    public void An_instance_pool_cycles_through_its_templates_and_takes_items_back_without_timers() => HeadlessGame.Run(player =>
    {
        Template[] templates = [.. "ABC".Select(name => new Template($"{name}", root => root.Add<Bell>()))];
        var pool = new SceneObject("Pool").Add(new InstancePool { templates = templates });
        pool.Init(5);
        Assert.Equal("ABCAB", string.Concat(pool.poolItems.Select(item => item.Owner.Name)));

        // Takes the first A from ABCAB. Remove puts it back at the end, giving BCABA, and
        // CreateItem goes on with the sixth template in the cycle, C. The pending ring must be
        // gone by the step, or a reused item would act on an old timer.
        Bell bell = pool.GetItem<Bell>(7)!;
        bell.Invoke(bell.Ring, 0);
        bell.Remove();
        pool.CreateItem();
        player.Step();

        Assert.Equal(("BCABAC", 0), (string.Concat(pool.poolItems.Select(item => item.Owner.Name)), bell.Rings));
    });

    [Fact]
    public void A_singleton_adopts_what_the_scene_brought_and_never_comes_back_once_destroyed() => HeadlessGame.Run(_ =>
    {
        Single brought = new SceneObject(".Single").Add<Single>();
        Assert.Same(brought, Single.Instance);

        brought.Owner.DestroyNow();

        // Reading Instance after the destruction must give null and not make a replacement.
        Assert.Null(Single.Instance);
        Assert.Null(CreationHelper.Spawn<Bell>("No/Such/Template", Vector3.Zero));
    });

    [Fact]
    public void A_singleton_made_at_first_use_outlives_the_scene() => HeadlessGame.Run(player =>
    {
        player.Start();
        Single made = Single.Instance;

        player.FinishLoading();

        Assert.Same(made, Single.Instance);
    });

    [Fact]
    public void During_start_up_only_the_quit_is_reported() => HeadlessGame.Run(player =>
    {
        List<string> heard = [];
        AppStateEventDispatcher.WillPause += () => heard.Add("pause in " + Stage.ActiveScene.Name);
        AppStateEventDispatcher.WillQuit += () => heard.Add("quit");
        // The first Minimise comes once the services are up but before loading has finished, and
        // goes unreported. The one after FinishLoading is heard, in the Menu scene.
        player.Start().WaitUntil(() => Global.initialized, "the services").Minimise().Quit();
        player.FinishLoading().Minimise();

        Assert.Equal(["quit", "pause in Menu"], heard);
    });

    private sealed class Bell : PoolItem
    {
        public int Rings { get; private set; }

        public void Ring() => Rings++;
    }

    private sealed class Single : MonoSingleton<Single>;
}
