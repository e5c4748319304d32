namespace Vantor.Game.Racing;

public sealed partial class RampCar
{
    private const float EarlyShareOfBar = 1f / 3;

    public float timeResetProgressbar = 0.5f;

    private float timeProgressBar;
    private bool holdIndicatorAfterJump;

    /// <summary>The share of the timing bar's landing sweep that is perfect.</summary>
    public static float perfectPercent { get; private set; }

    private bool IsInLandingSweep =>
        IsAirborne || (step == stepLanding.ride && t < rampData.landing_time_perfect + 2 * IndicatorRamp.maxTimeNoPerfect);

    /// <returns>False while there is nothing to judge: the take-off was pressed, and the car is still on the ground.</returns>
    private bool FeedTimingBar()
    {
        if (!IndicatorRamp.StartRace)
        {
            return true;
        }

        if (IsInLandingSweep)
        {
            ShowLandingSweep();
        }
        else if (IsTakeOffGiven)
        {
            ShowTakeOffGiven();
        }
        else if (wasPressed)
        {
            return false;
        }
        else
        {
            ShowApproach();
        }

        return true;
    }

    private void ShowLandingSweep()
    {
        float sweep = rampTiltDetectionControler.percentFlightTime();
        holdIndicatorAfterJump |= sweep > 0.01f;
        perfectPercent = rampData.landing_time_perfect / (rampData.landing_time_perfect + 2);
        MoveArrow(sweep, perfectPercent * 100);
    }

    private void ShowTakeOffGiven()
    {
        if (isInputManual)
        {
            timeProgressBar += Time.Delta;
        }
        else
        {
            wasPressed |= ramps[0].RangePercent(WheelZ) != 0;
        }

        if (!isInputManual || timeProgressBar > timeResetProgressbar)
        {
            IndicatorRamp.Reset();
        }
    }

    private void ShowApproach()
    {
        float approach = ramps[0].RangePercent(WheelZ) ?? 0;
        if (!isInputManual)
        {
            // Straight after a landing the arrow must come back to the left before it may show the next ramp's late half.
            holdIndicatorAfterJump &= approach >= EarlyShareOfBar;
            approach = holdIndicatorAfterJump && approach > 0.5f ? 0 : approach;
        }

        MoveArrow(approach, ramps[0].RangePerfectPercent() ?? 0);
    }

    private void MoveArrow(float position, float perfectShare)
    {
        IndicatorRamp.PercentProgresBar(position);
        IndicatorRamp.PercentPerfect(perfectShare);
        timeProgressBar = 0;
    }
}
