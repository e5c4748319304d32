/*
 * Records the order in which components are created, enabled, started, disabled and destroyed, and
 * checks what stays in memory. Probes from AddProbe write their names and states into Events, and
 * Expect compares that record with a list. Creation happens at once under an active parent, while
 * starting waits for Step, so where a test steps decides what it sees. The last tests measure
 * allocation and garbage collection, where even a local variable can change the result.
 */
using System.Runtime.CompilerServices;

namespace Vantor.Engine.Tests;

public sealed class LifetimeTests : WorldTest
{
    [Fact]
    public void A_component_is_created_at_once_started_later_and_destroyed_at_the_end_of_the_frame()
    {
        Probe probe = AddProbe("a");
        Expect("a created, a enabled");

        // Destroy is called from inside the update, and the probe must still exist on the next
        // line. It goes only when the frame ends, after which OrNull and Find give null.
        probe.Updating = () =>
        {
            probe.Owner.Destroy();
            Assert.True(probe.Exists());
        };
        Step();

        Expect("a started, a disabled, a destroyed");
        Assert.Null(probe.OrNull());
        Assert.Null(Stage.Find("a"));
    }

    [Fact]
    public void Enabling_follows_the_own_flag_and_every_parent()
    {
        var parent = new SceneObject("parent");
        // The parent is switched off before the probe is added, so creation is put off and no
        // event is recorded. A search finds the probe only when inactive ones are included.
        parent.SetActive(false);
        Probe probe = AddProbe("a", parent);
        Expect("");
        Assert.Null(Stage.FindComponent<Probe>());
        Assert.Same(probe, Stage.FindComponent<Probe>(includeInactive: true));

        parent.SetActive(true);
        // With its own flag off, the probe ignores the parent going off and on again, so
        // "disabled" appears once. The step does not start it either; that waits until the flag is
        // back on.
        probe.Enabled = false;
        parent.SetActive(false);
        parent.SetActive(true);
        Step();
        Expect("a created, a enabled, a disabled");

        probe.Enabled = true;
        Step();
        parent.SetActive(false);
        Expect("a enabled, a started, a disabled");
    }

    [Fact]
    public void A_template_is_wired_whole_before_anything_in_it_is_created()
    {
        var template = new Template("root", root =>
        {
            AddProbe("a", root);
            Events.Add("built");
        });

        template.Spawn(prepare: _ => Events.Add("prepared"));

        Expect("built, prepared, a created, a enabled");
    }

    [Fact]
    public void A_scene_change_destroys_then_creates_then_notifies_then_starts()
    {
        Stage.Register("next", root => AddProbe("new", root));
        Stage.Register("beside", _ => { });
        Stage.SceneLoaded += (scene, _) => Events.Add(scene.Name + " loaded");
        AddProbe("old");
        Probe kept = AddProbe("kept");
        kept.Owner.KeepAcrossScenes();
        Step();
        // Drops the events from setting up the two probes, so the expected list begins with the
        // scene change.
        Events.Clear();

        Stage.Load("next");
        // The additive load keeps "next" as the active scene and destroys nothing, so two steps
        // cover both loads. The kept probe must outlive the first one, which replaces the old
        // scene.
        Stage.Load("beside", SceneLoadMode.Additive);
        Step(2);

        Expect("old disabled, old destroyed, new created, new enabled, next loaded, new started, beside loaded");
        Assert.Equal("next", Stage.ActiveScene.Name);
        Assert.True(kept.Exists());
    }

    [Fact]
    public void An_exception_is_reported_and_the_other_components_go_on()
    {
        AddProbe("a").Updating = () => throw new InvalidOperationException("boom");
        AddProbe("b").Updating = () => Events.Add("b updated");

        Step();

        Assert.Contains("b updated", Events);
        Assert.Contains("boom", Assert.Single(Faults));
        Faults.Clear();
    }

    [Fact]
    public void Euler_angles_survive_being_read_and_written_and_children_follow_their_parents()
    {
        var parent = new SceneObject("parent", null, new Vector3(1, 0, 0));
        SceneObject child = parent.AddChild("child", Vector3.UnitZ);
        // Angles worked out afresh from a rotation can come back as a different triple once they
        // pass 90 degrees. Adding one degree 130 times reaches exactly 130 only if the written
        // angles are kept.
        for (int i = 0; i < 130; i++)
        {
            child.LocalEuler += Vector3.UnitX;
        }

        Assert.Equal(new Vector3(1, 0, 1), child.Position);
        // A quarter turn about Y carries the child's offset of 1 along Z onto X. Added to the
        // parent's own 1, that puts the child at (2, 0, 0).
        parent.LocalEuler = new Vector3(0, 90, 0);

        Assert.Equal(new Vector3(130, 0, 0), child.LocalEuler);
        Assert.True(Vector3.Distance(new Vector3(2, 0, 0), child.Position) < 1e-5f);
        Assert.True(Vector3.Distance(new Vector3(20, 200, 300), Angles.ToEuler(Angles.FromEuler(20, 200, 300))) < 1e-3f);
    }

    [Fact]
    public void An_idle_frame_of_two_thousand_objects_allocates_nothing()
    {
        Camera camera = Camera.ForInterface(new SceneObject("view"), "camera", 0, Layers.World);
        for (int i = 0; i < 2000; i++)
        {
            SceneObject owner = AddProbe("object").Owner;
            owner.Add<FlatRenderer>(
                i % 2 == 0 ? new SpriteRenderer { Sprite = Sprite.Solid } : new TextRenderer { Text = "Idle" });
            // The call lies far ahead, so each probe has one pending through the measured frame
            // without it coming due.
            owner.Require<Probe>().CallLater(nameof(Probe.Ring), 1000);
        }

        var list = new DrawList(_ => false);
        // The delegate is made before measuring, so that its own allocation is not counted.
        Action draw = () => list.Collect(camera);
        // The first two frames let the probes start and the buffers grow; the third is the idle
        // one that is measured.
        World.Step(Frame, draw);
        World.Step(Frame, draw);

        long before = GC.GetAllocatedBytesForCurrentThread();
        World.Step(Frame, draw);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a pass in which nothing was drawn and so nothing could allocate.
        Assert.NotEqual(0, list.Commands.Length);
    }

    [Fact]
    public void A_reference_that_outlives_a_destroyed_object_keeps_neither_its_siblings_nor_their_children()
    {
        var root = new SceneObject("root");
        Probe kept = AddProbe("kept", new SceneObject("above", root));
        // The weak reference points at the nephew, the sibling's child. It stays alive if the kept
        // probe still leads up to the root and down again through the sibling.
        WeakReference sibling = AddSibling(root);
        root.Destroy();
        Step();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(sibling.IsAlive, "The destroyed tree is still whole in memory");
        // Reading the path here also keeps the probe referenced throughout the collection above,
        // without which the test would prove nothing. The path must still name the parents after
        // they are destroyed.
        Assert.EndsWith("root/above/kept", kept.Owner.Path, StringComparison.Ordinal);
    }

    // Made apart, so that nothing on the test's stack holds the sibling.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference AddSibling(SceneObject root) =>
        new(new SceneObject("sibling", root).AddChild("nephew"));
}
