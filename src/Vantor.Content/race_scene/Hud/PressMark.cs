namespace Vantor.Content.RaceScene;

/// <summary>Leaves a mark on the timing bar where the arrow stood at each verdict, so that early or late can be seen.</summary>
internal sealed class PressMark(RaceUI hud, IndicatorRamp bar, SpriteRenderer mark) : Component
{
    private const float ShownSeconds = 1.4f;

    private float secondsLeft;

    protected override int UpdateOrder => RaceUpdateOrder.Gauges;

    protected override void OnStart() => hud.focusedCar.rampCar?.Judged += Leave;

    protected override void OnUpdate()
    {
        secondsLeft -= Time.Delta;
        mark.Alpha = Maths.Clamp01(3 * secondsLeft / ShownSeconds);
    }

    private void Leave(Ramp.RangeRamp verdict)
    {
        // A take-off that was never pressed has run off the bar's end, whatever the arrow shows by now.
        bool ranOut = verdict == Ramp.RangeRamp.verylate && hud.focusedCar.isJump();
        mark.Owner.Position = IndicatorRamp.ArrowPos(ranOut ? bar.progressBar.WorldBounds.Max.X : ArrowX(verdict));
        mark.Color = VerdictLayout.ColorOf(verdict);
        secondsLeft = ShownSeconds;
    }

    /// <summary>
    /// The arrow is a frame old, and the landing window is a little narrower than the green: keep to the verdict's side.
    /// </summary>
    private float ArrowX(Ramp.RangeRamp verdict)
    {
        const float Clearance = 6;
        Bounds green = bar.perfectRange.WorldBounds;
        float x = bar.arrow.Position.X;
        return verdict switch
        {
            Ramp.RangeRamp.perfect => Math.Clamp(x, green.Min.X + Clearance, green.Max.X - Clearance),
            Ramp.RangeRamp.tosoon or Ramp.RangeRamp.veryTooSoon => MathF.Min(x, green.Min.X - Clearance),
            _ => MathF.Max(x, green.Max.X + Clearance),
        };
    }
}
