/*
 * Checks tweens by advancing the test world a chosen time and comparing the box's position or the
 * recorded callbacks with worked values. The box starts at X 10 and owns the tweens that move it.
 * Callbacks append to Events, which Expect compares and then clears, so a later Expect sees only
 * what came since.
 */
namespace Vantor.Engine.Tests;

public sealed class TweenTests : WorldTest
{
    private readonly SceneObject box;

    public TweenTests() => box = new SceneObject("box", null, new Vector3(10, 0, 0));

    /// <summary>
    /// The linear run from 10 to 20 covers 10 units a second. Relative adds 20 to the start and
    /// ends at 30; from runs back from 20 to 10, so 0.75 s gives 12.5; yoyo at 1.25 s is a quarter
    /// of the way back, at 17.5; endless at 7.25 s is a quarter into its eighth run.
    /// </summary>
    [Theory]
    [InlineData("plain", 0.5f, 15)]
    [InlineData("plain", 3, 20)]
    [InlineData("relative", 3, 30)]
    [InlineData("from", 0, 20)]
    [InlineData("from", 0.75f, 12.5f)]
    [InlineData("delayed", 1.5f, 15)]
    [InlineData("yoyo", 1.25f, 17.5f)]
    [InlineData("yoyo", 9, 10)]
    [InlineData("endless", 7.25f, 12.5f)]
    public void Each_form_moves_the_value_as_it_says(string form, float seconds, float expected)
    {
        Tween tween = box.TweenLocalX(20, 1).Eased(Ease.Linear);
        _ = form switch
        {
            "relative" => tween.Relative(),
            "from" => tween.From(),
            "delayed" => tween.Delayed(1),
            "yoyo" => tween.Looped(2, LoopMode.Yoyo),
            "endless" => tween.Looped(),
            _ => tween,
        };

        World.Step(seconds);

        Assert.Equal(expected, box.LocalPosition.X, 3);
    }

    [Fact]
    public void A_sequence_plays_in_order_and_each_step_starts_where_the_last_ended()
    {
        Tween.Sequence(box)
            .Append(box.TweenLocalX(5, 1).Relative())
            .AppendCallback(() => Events.Add($"at {box.LocalPosition.X}"))
            .AppendInterval(1)
            .Append(box.TweenLocalX(5, 1).Relative())
            .Join(box.TweenLocalY(3, 0.5f))
            .OnComplete(() => Events.Add("done"));

        // The first move ends at 1 s, so 1.5 s falls within the interval. The second relative move
        // ends at 20 only because it starts from 15, not from 10.
        World.Step(1.5f);
        Expect("at 15");
        World.Step(9);

        Expect("done");
        Assert.Equal(new Vector3(20, 3, 0), box.LocalPosition);
    }

    [Fact]
    public void Completing_all_includes_delayed_tweens_and_passes_over_endless_ones()
    {
        Tween endless = box.TweenLocalY(1, 1).Looped();
        box.TweenLocalX(99, 1).Delayed(5).OnStart(() => Events.Add("start")).OnComplete(() => Events.Add("end"));

        Tween.CompleteAll();

        Expect("start, end");
        Assert.Equal(99, box.LocalPosition.X);
        Assert.True(endless.IsPlaying);
    }

    [Fact]
    public void Only_a_kept_tween_restarts_and_none_outlives_its_owner_or_its_id()
    {
        Tween kept = Tween.After(box, 0.1f, () => Events.Add("kept")).Kept();
        Tween spent = Tween.After(box, 0.1f, () => Events.Add("spent"));
        Tween.After(box, 0.1f, () => Events.Add("killed")).WithId("id");
        Tween.KillAll("id");
        // Ten frames last about 0.17 s, past the 0.1 s delay.
        Step(10);
        Expect("kept, spent");

        kept.Restart();
        spent.Restart();
        spent.Complete();
        Step(10);
        Expect("kept");

        kept.Restart();
        box.Destroy();
        Step(10);
        Expect("");
    }
}
