/*
 * Pins down when updates, delayed calls, tasks and tweens run, within a frame and across many.
 * Each test books work on a probe, steps the world and compares the shared event list. Expect also
 * empties that list, so a check covers only what came since the last one. Sixty frames make a
 * second.
 */
namespace Vantor.Engine.Tests;

public sealed class TimingTests : WorldTest
{
    private readonly Probe probe;

    public TimingTests()
    {
        probe = AddProbe("a");
        Step();
        Events.Clear();
    }

    [Fact]
    public void The_phases_of_a_frame_come_in_their_order()
    {
        // Booked in another order than the expected one, so the result shows the phases and not
        // the order of booking.
        probe.StartTask(Steps());
        Tween.After(probe, 0, () => Events.Add("tween"));
        probe.CallLater(nameof(Probe.Ring), 0);
        probe.Updating = () => Events.Add("update");

        World.Step(Frame, () => Events.Add("draw"));

        Expect("task begun, update, a ring, task, tween, draw, end of frame");

        IEnumerator<Wait> Steps()
        {
            Events.Add("task begun");
            yield return Wait.NextFrame;
            Events.Add("task");
            yield return Wait.EndOfFrame;
            Events.Add("end of frame");
        }
    }

    [Fact]
    public void Frozen_time_holds_fixed_steps_and_delays_but_not_immediate_calls_or_real_time()
    {
        int stepsBefore = probe.FixedSteps;
        Time.Scale = 0;
        probe.CallLater(nameof(Probe.Ring), 0.01f);
        probe.CallLater(nameof(Probe.Ring), 0);
        Tween.After(probe, 0.1f, () => Events.Add("real")).InRealTime();
        Step(60);
        Expect("a ring, real");
        Assert.Equal(stepsBefore, probe.FixedSteps);

        Time.Scale = 1;
        Step(60);
        Expect("a ring");
        // One second at full speed holds 250 fixed steps, and none are made up for the frozen one.
        Assert.Equal(250, probe.FixedSteps - stepsBefore);
    }

    [Fact]
    public void A_delayed_call_reaches_the_override_on_an_inactive_object_and_dies_with_it()
    {
        LoudProbe loud = probe.Owner.Add(new LoudProbe(Events));
        loud.Owner.SetActive(false);
        Events.Clear();

        loud.CallLater(nameof(Probe.Ring), 0);
        // Rearm is private to Probe, yet found by name on the derived type. It comes once in each
        // of the two frames, as a call booked during a frame waits for the next.
        loud.CallLater("Rearm", 0);
        Expect("");
        Step(2);
        Expect("a RING, a rearmed, a rearmed");

        loud.DestroyNow();
        Step();
        Expect("a destroyed");
    }

    [Fact]
    public void Cancelling_stops_single_and_repeating_calls_of_that_name_only()
    {
        probe.CallRepeating(nameof(Probe.Ring), 0, 0.5f);
        probe.CallLater(nameof(Probe.Ring), 5);
        probe.CallLater("Rearm", 100);
        // These 66 frames are 1.1 seconds, enough for rings at 0, 0.5 and 1; the single one at 5
        // is still pending when cancelled.
        Step(66);
        Expect("a ring, a ring, a ring");

        probe.CancelCall(nameof(Probe.Ring));
        Step(600);

        Expect("");
        Assert.True(probe.IsCallPending("Rearm"));
    }

    [Fact]
    public void A_task_waits_for_inner_steps_and_ends_for_good_when_its_object_is_deactivated()
    {
        Routine task = probe.StartTask(Outer());
        Step(29);
        Expect("");
        Step(2);
        Expect("inner, outer");

        // The outer task still has a second to wait here, so the 120 frames would show "too late"
        // if enabling revived it.
        probe.Owner.SetActive(false);
        probe.Owner.SetActive(true);
        Step(120);
        Expect("a disabled, a enabled");
        Assert.True(task.IsDone);

        IEnumerator<Wait> Outer()
        {
            yield return Wait.For(Inner());
            Events.Add("outer");
            yield return Wait.Seconds(1);
            Events.Add("too late");
        }

        IEnumerator<Wait> Inner()
        {
            yield return Wait.Seconds(0.5f);
            Events.Add("inner");
        }
    }

    private sealed class LoudProbe(List<string> events) : Probe(events)
    {
        public override void Ring() => Note("RING");
    }
}
