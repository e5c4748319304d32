/*
 * Builds the rev dial and the RaceClock that drives it. The needle, the coloured band and the
 * figures are laid out separately but share one sweep of 240 degrees, centred on the top, so they
 * agree only while all of them are worked out from Sweep and TopThousands. The verdict display is
 * made elsewhere and only passed on to the clock.
 */
namespace Vantor.Content.RaceScene;

/// <summary>The dial that shows the revs until the launch.</summary>
internal static class TachometerLayout
{
    private const float Sweep = 240;
    private const int TopThousands = 9;

    private static Box Place => Box.Safe.Bottom(312).Middle(312, 312).Moved(0, -14);

    public static RaceClock Build(SceneObject hud, ShiftDisplay verdicts)
    {
        SceneObject dial = HudArt.Add(hud, Place, "dial").Named("Tachometer").Owner;
        AddFigures(dial);
        SceneObject pivot = dial.AddChild("PerfectPivot");
        SpriteRenderer perfectPoint = HudArt.Add(pivot, new Box(0, 164, 0, 0), "perfect_point", Theme.Green);
        // Gauge counts shares of a turn from the bottom, so 0.5 is the top. 240 / 720 is a third
        // of a turn to either side, which gives 0.167 to 0.833.
        CircularColoredBar band =
            HudArt.Gauge(dial, radius: 148, thickness: 16, from: 0.5f - Sweep / 720, to: 0.5f + Sweep / 720);
        Box digits = new(0, -82, 90, 44);
        Kit.Label(dial, digits.Below(22, gap: 6), "race_speed_unit", TextStyle.Caption);

        RaceClock clock = dial.Add(new RaceClock
        {
            arrowMinAngle = Sweep / 2,
            arrowMaxAngle = -Sweep / 2,
            arrowSpeed = 24,
            maxRPM = TopThousands * 1000,
            speedDisplays =
                [.. digits.Columns(3, gap: 0).Select(place => Kit.Text(dial, place, "0", TextStyle.Number with { Size = 36 }))],
            shiftBar = band,
            shiftDisplay = verdicts,
            activeColors = [Theme.Amber, Color.Lerp(Theme.Green, Theme.White, 0.35f), Theme.Red],
            perfectColorFrom = Theme.Green * 0.7f,
            perfectColorTo = Theme.Green,
            wheelspinGlow = HudArt.Add(dial, new Box(0, 52, 0, 0), "wheelspin", Theme.Amber).Hidden().Owner,
            perfectPointPivot = pivot,
            perfectPoint = perfectPoint.Owner,
            arrow = dial.AddChild("Needle"),
        });
        // The trail needs the needle as its parent, so it can be added only once the clock's
        // initializer has made it.
        clock.arrowTrail = HudArt.Add(clock.arrow, "needle_trail");
        HudArt.Add(clock.arrow, "needle");
        return clock;
    }

    private static void AddFigures(SceneObject dial)
    {
        // Angles run clockwise from the top: 0 lies at -120 degrees, about (-81, -47), and 9 at
        // +120, about (81, -47). The needle's angles have the opposite sign because they turn
        // anticlockwise.
        for (int thousands = 0; thousands <= TopThousands; thousands++)
        {
            (float sin, float cos) = MathF.SinCos((thousands / (float)TopThousands - 0.5f) * Sweep * Angles.ToRadians);
            TextStyle style = TextStyle.SmallNumber.In(thousands >= TopThousands - 1 ? Theme.Red : Theme.White);
            Kit.Text(dial, new Box(94 * sin, 94 * cos, 30, 30), $"{thousands}", style);
        }
    }
}
