/*
 * Eases a needle towards the car's RPM and draws the speed digits, shift lights and wheelspin glow
 * from the same car on each update. SetCar comes first, since updates do nothing without a car; it
 * also places the perfect band. Verdicts on shifts and ramps come in through separate calls: one
 * kind plays a text on shiftDisplay, the other starts a fading colour in currentNonPerfectColor,
 * which SetLights paints on later updates.
 */
namespace Vantor.Game.RaceScene;

/// <summary>
/// The tachometer, with its launch band and speed digits. Verdicts reach the screen through it, even once it is hidden.
/// </summary>
public sealed class RaceClock : Component
{
    private const float FlashSeconds = 2;
    private const float BandOverhang = 0.025f;

    public SceneObject arrow = null!;
    public float arrowMinAngle;
    public float arrowMaxAngle;
    public float arrowSpeed = 1;
    public float maxRPM = 9000;

    /// <summary>Hundreds, tens and units.</summary>
    public TextRenderer[] speedDisplays = [];

    public CircularColoredBar shiftBar = null!;
    public ShiftDisplay shiftDisplay = null!;

    /// <summary>The colours of a miss, of perfect and of late.</summary>
    public Color[] activeColors = [];

    public Color perfectColorFrom;
    public Color perfectColorTo;
    public SceneObject wheelspinGlow = null!;
    public SpriteRenderer arrowTrail = null!;
    public SceneObject perfectPointPivot = null!;
    public SceneObject perfectPoint = null!;

    public bool raceStarted;

    private Car? car;
    private float shiftOffset;
    private float currentArrowSpeed;
    private float targetRPM;
    private float currentRPM;
    private bool useArrowSpeed = true;
    private bool wheelspinGlowEnabled;
    private Color currentNonPerfectColor = Color.Clear;
    private Tween? colorTween;

    protected override int UpdateOrder => RaceUpdateOrder.Gauges;

    public void SetCar(CarHolder holder)
    {
        car = holder.simCar;
        // Tiers count from 1, so tier 1 takes entry 0.
        shiftOffset = GameData.instance.shiftOffsets[holder.tier - 1];
        RefreshShiftBar(car);
    }

    public void RaceStarted() => raceStarted = useArrowSpeed = true;

    public void UseArrowSpeed() => useArrowSpeed = true;

    /// <summary>
    /// Early and very early shifts match no case and show no text.
    /// </summary>
    public void ShowShiftText(Car.ShiftType type)
    {
        switch (type)
        {
            case Car.ShiftType.Good or Car.ShiftType.Perfect:
                shiftDisplay.PlayPerfectLaunch();
                break;
            case Car.ShiftType.Late:
                shiftDisplay.PlayLateLaunch();
                break;
            case Car.ShiftType.VeryLate:
                shiftDisplay.PlayeVeryLateLaunch();
                break;
        }
    }

    /// <summary>
    /// Only Perfect earns the perfect colour here. Good, VeryLate and the early types take the miss
    /// colour, entry 0.
    /// </summary>
    public void AnimForShift(Car.ShiftType type) =>
        Flash(isPerfect: type == Car.ShiftType.Perfect, isLate: type == Car.ShiftType.Late);

    public void GasOff(Ramp.RangeRamp range)
    {
        TextmGasOff(range);
        AnimGasOff(range);
    }

    /// <summary>
    /// A range without a case, such as none, shows no text, though AnimGasOff would still flash the
    /// miss colour for it.
    /// </summary>
    public void TextmGasOff(Ramp.RangeRamp range)
    {
        switch (range)
        {
            case Ramp.RangeRamp.perfect:
                shiftDisplay.PlayPerfect();
                break;
            case Ramp.RangeRamp.tosoon or Ramp.RangeRamp.veryTooSoon:
                shiftDisplay.PlayToSoon();
                break;
            case Ramp.RangeRamp.almost:
                shiftDisplay.PlayAlmost();
                break;
            case Ramp.RangeRamp.late:
                shiftDisplay.PlayLate();
                break;
            case Ramp.RangeRamp.verylate:
                shiftDisplay.PlayeVeryLate();
                break;
        }
    }

    public void AnimGasOff(Ramp.RangeRamp range) =>
        Flash(isPerfect: range == Ramp.RangeRamp.perfect, isLate: range == Ramp.RangeRamp.late);

    /// <summary>
    /// Skips the easing and the tremble. The target is the one stored by the last MoveNeedle, not a
    /// fresh reading of the car.
    /// </summary>
    public void ForceRefreshArrow()
    {
        currentRPM = targetRPM;
        arrow.SetLocalEulerZ(AngleOf(currentRPM));
    }

    public void TutorialShiftedTooFast() => Enabled = false;

    public void TutorialNoticeEnded() => Enabled = true;

    protected override void OnUpdate()
    {
        if (car is not null)
        {
            MoveNeedle(car);
            SetSpeed(car.DisplaySpeed);
            // Top gear has no further shift to time, so it never counts as perfect.
            SetLights(car.GearNum != car.MaxGear && car.CurrentPotentialShiftType == Car.ShiftType.Perfect);
            BlinkOnWheelspin(car.HasWheelspin);
        }
    }

    /// <summary>
    /// Linear and unclamped: with maxRPM at 9000, 4500 lies halfway between the two angles, and
    /// anything above 9000 passes arrowMaxAngle.
    /// </summary>
    private float AngleOf(float rpm) => arrowMinAngle + (arrowMaxAngle - arrowMinAngle) * rpm / maxRPM;

    /// <summary>
    /// Reached only through SetCar, so the band reflects the gear engaged at that call.
    /// </summary>
    private void RefreshShiftBar(Car shown)
    {
        // The needle starts sluggish, at a quarter of its speed, and MoveNeedle brings it back up
        // gradually.
        currentArrowSpeed = arrowSpeed * 0.25f;
        if (shown.GearNum == shown.MaxGear)
        {
            // In top gear the band shrinks to a sliver at the end of the bar, and the perfect
            // point stays where it was.
            shiftBar.Set(0, 0.9998f, 0.9999f, 1);
            return;
        }

        float from = shown.CurrentGear.perfectRPM.ToFloat();
        float to = shown.CurrentGear.perfectMaxRPM.ToFloat();
        // RPM becomes a share of the bar. With maxRPM 9000 and no offset, 6300 to 7200 gives 0.7
        // to 0.825, as only the upper end gets the overhang.
        shiftBar.Set(0, Maths.Clamp01(from / maxRPM + shiftOffset), Maths.Clamp01(to / maxRPM + shiftOffset + BandOverhang), 1);
        perfectPointPivot.SetLocalEulerZ(AngleOf((from + to) / 2));
    }

    private void MoveNeedle(Car shown)
    {
        targetRPM = shown.RPM;
        // The factor is the share of the gap closed in this frame: 0.02 s at speed 10 closes a
        // fifth of it.
        currentRPM = useArrowSpeed ? Maths.Lerp(currentRPM, targetRPM, Time.Delta * currentArrowSpeed) : targetRPM;
        // Drawn anew each frame and added to the angle alone, so it never builds up in currentRPM.
        float tremble = targetRPM >= (int)shown.CurrentGear.perfectRPM ? Rng.Range(1.1f, 3f) : 0;
        arrow.SetLocalEulerZ(AngleOf(currentRPM) + tremble);
        currentArrowSpeed = Maths.Lerp(currentArrowSpeed, arrowSpeed, 2 * Time.Delta);
    }

    private void SetSpeed(int mph)
    {
        // Leading zeros are kept and thousands dropped: 87 shows as 087.
        ReadOnlySpan<int> digits = [mph / 100 % 10, mph / 10 % 10, mph % 10];
        for (int i = 0; i < digits.Length; i++)
        {
            speedDisplays[i].SetText([(char)('0' + digits[i])]);
        }
    }

    private void SetLights(bool isPerfect)
    {
        // The sine is mapped from -1..1 to 0..1, giving a pulse of about 1.26 seconds.
        Color pulsing = Color.Lerp(perfectColorFrom, perfectColorTo, MathF.Sin(Time.Now * 5) * 0.5f + 0.5f);
        shiftBar.SetColors(currentNonPerfectColor, isPerfect ? activeColors[1] : pulsing, currentNonPerfectColor);
    }

    private void BlinkOnWheelspin(bool hasWheelspin)
    {
        // Acting only on a change keeps the repeating call from being scheduled again every frame.
        if (hasWheelspin && !wheelspinGlowEnabled)
        {
            CallRepeating(nameof(ToggleWheelspinGlow), 0.001f, 0.1f);
        }
        else if (!hasWheelspin && wheelspinGlowEnabled)
        {
            CancelCall(nameof(ToggleWheelspinGlow));
            // The blinking may stop in its lit phase, so the glow is put out explicitly.
            wheelspinGlow.SetActive(false);
        }

        wheelspinGlowEnabled = hasWheelspin;
    }

    private void ToggleWheelspinGlow() => wheelspinGlow.SetActive(!wheelspinGlow.IsActive);

    private void Flash(bool isPerfect, bool isLate)
    {
        Color color = currentNonPerfectColor = activeColors[isPerfect ? 1 : isLate ? 2 : 0];
        // An older fade would otherwise keep writing the same colour field and fight the new one.
        colorTween?.Kill();
        colorTween =
            Tween.Value(this, 0, 1, FlashSeconds, faded => currentNonPerfectColor = Color.Lerp(color, Color.Clear, faded));
        arrowTrail.Color = Color.White;
    }
}
