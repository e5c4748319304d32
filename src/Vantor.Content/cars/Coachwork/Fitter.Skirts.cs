/*
 * Makes the fittings of the lower body, front, sides and rear, and adds them to the fitter's
 * current workpiece. Those that follow the bodywork are swept between two stations with a section
 * that changes along the way; section X points out from the body and Y up. Sections begin at a
 * negative X so that their roots are buried and no gap shows. The others are placed from a point
 * found on the nose or tail with OnEnd. Arch limits stop the sweeps from running into the wheel
 * openings.
 */
namespace Vantor.Content.Cars;

internal sealed partial class Fitter
{
    private void Splitter(Fitting fitting) => work.AddPair(
        Sweep(0, AheadOfFrontArch, 7, 0, t =>
        {
            // The reach shrinks by the square of t, slowly at first. With a chin of 0.04 and size
            // 1 it is 0.08 at the centre and 0.056 by the arch.
            float reach = (0.03f + car.Body.Nose.Chin * 0.5f + 0.03f * fitting.Size) * float.Lerp(1, 0.7f, t * t);
            return [new(-0.1f, -0.035f), new(reach, -0.035f), new(reach, -0.015f), new(-0.02f, 0.02f)];
        }),
        fitting.Finish);

    private void Skirts(Fitting fitting)
    {
        // The skirt starts at the rear edge of the front arch and ends at the front edge of the
        // rear one.
        float from = body.StationAt(car.FrontAxleZ - car.Wheels.ArchRadius);
        float to = body.StationAt(car.RearAxleZ + car.Wheels.ArchRadius);
        work.AddPair(
            Sweep(from, to, 5, 0, t =>
            {
                // Part of the body's tuck is added to the reach so the skirt still shows where the
                // lower body draws in. At size 1 the rest grows from 0.015 to 0.035 towards the
                // rear.
                float reach = car.Body.Tuck * 0.7f + fitting.Size * (0.015f + 0.02f * t);
                return [new(-0.05f, -0.03f), new(reach, -0.03f), new(reach, -0.005f), new(0.01f, 0.05f + 0.02f * t)];
            }),
            fitting.Finish);
    }

    private void Canards(Fitting fitting)
    {
        foreach (float row in new[] { 0.2f, 0.42f })
        {
            work.AddPair(
                Sweep(0.55f, MathF.Min(0.9f, AheadOfFrontArch - 0.03f), 4, row, t =>
                {
                    // The square root widens the blade early, to 0.045 by a quarter of its length
                    // and 0.08 at the end, while the squared rise keeps it flat first and curls it
                    // up late.
                    float reach = 0.01f + 0.07f * MathF.Sqrt(t);
                    float rise = 0.07f * t * t;
                    return [new(-0.03f, rise - 0.012f), new(reach, rise), new(-0.03f, rise + 0.012f)];
                }),
                fitting.Finish);
        }
    }

    private void Diffuser(Fitting fitting)
    {
        foreach (float across in new[] { 0.12f, 0.36f, 0.74f })
        {
            Vector3 top = OnEnd(false, across, 0.16f);
            float floorY = car.Body.Clearance - 0.01f;
            // Each fin's lower edge climbs to the rear, from 0.01 below the body's clearance at
            // the front to 0.02 above it at the back.
            work.AddPair(
                Solids.Plate(
                    Vector3.UnitX * 0.016f,
                    top + Vector3.UnitZ * 0.02f,
                    top with { Y = floorY + 0.03f, Z = top.Z - 0.04f * fitting.Size },
                    top with { Y = floorY, Z = top.Z + 0.4f },
                    top + Vector3.UnitZ * 0.4f),
                fitting.Finish);
        }
    }

    private void Bumpers(Fitting fitting)
    {
        work.AddPair(Sweep(0, MathF.Min(0.95f, AheadOfFrontArch - 0.04f), 9, 0.36f, Section), fitting.Finish);
        // Running from station 3 forwards puts t = 0 on the centre line here too, so one section
        // serves both bumpers: deepest in the middle, thinner at the ends.
        work.AddPair(Sweep(3, MathF.Max(2, BehindRearArch + 0.04f), 9, 0.36f, Section), fitting.Finish);

        Vector2[] Section(float t)
        {
            float reach = float.Lerp(0.06f, 0.022f, t * t);
            float half = 0.04f * fitting.Size;
            return
            [
                new(-0.04f, -half), new(reach * 0.6f, -half), new(reach, 0), new(reach * 0.7f, half), new(-0.04f, half * 1.2f),
            ];
        }
    }

    private void Overfenders(Fitting fitting)
    {
        foreach (float axleZ in new[] { car.FrontAxleZ, car.RearAxleZ })
        {
            Vector2 hub = new(axleZ, car.Wheels.Radius);
            // Measured at each axle, so front and rear flares follow their own body width.
            float faceX = body.HalfWidthAt(axleZ) + 0.055f * fitting.Size;
            // It starts 0.01 further in than the lip from Coachbuilder.CutArch and stands further
            // off the body, so it covers that lip.
            work.AddPair(WheelArch.Lip(body, blank, hub, car.Wheels.ArchRadius - 0.014f, 0.09f, faceX, 0.022f), fitting.Finish);
        }
    }

    private void Exhausts(Fitting fitting, float row, params float[] places)
    {
        foreach (float across in places)
        {
            // Each place gives a pipe on both sides, so a place of 0 would put two on the same
            // spot.
            Exhaust(fitting, across, row);
            Exhaust(fitting, -across, row);
        }
    }

    private void Exhaust(Fitting fitting, float across, float row)
    {
        float radius = 0.048f * fitting.Size;
        // OnEnd is asked for the positive half only; the sign returns when X is replaced. The tip
        // ends 0.055 behind the body.
        Vector3 tip = (OnEnd(false, MathF.Abs(across), row) with { X = across * car.HalfWidth }) - Vector3.UnitZ * 0.055f;
        Vector3[] Ring(float z, float share) => Solids.Oval(tip + Vector3.UnitZ * z, new Vector2(radius * share), sides: 10);
        work.Add(Solids.Loft([Ring(0.2f, 1), Ring(0, 1)], round: true), fitting.Finish);
        // The dark disc stands 0.003 behind the pipe's end, so it isn't hidden by the end itself,
        // and is narrower to leave a metal rim.
        work.Add(Solids.Face(-Vector3.UnitZ, Ring(-0.003f, 0.78f)), Finish.Void);
        ExhaustTips.Add(tip);
    }

    private void SidePipes(Fitting fitting)
    {
        Vector3 front = body.Point(body.StationAt(car.FrontAxleZ - car.Wheels.ArchRadius - 0.12f), 0.04f);
        // Taking X and height from the front point keeps the pipe straight, even where the body
        // changes width.
        Vector3 rear = front with { Z = car.RearAxleZ + car.Wheels.ArchRadius + 0.14f };
        Vector3 clear = Vector3.UnitX * 0.065f;
        Vector3 bend = Vector3.UnitZ * 0.12f;
        // Both ends matter: the first starts 0.065 inside the body to hide the joint, the last
        // kicks out to about 0.12.
        work.AddPair(
            Solids.Tube(0.045f, Vector3.UnitY, front - clear, front + clear - bend, rear + clear + bend, rear + clear * 1.9f),
            fitting.Finish);
    }

    private void PushBar(Fitting fitting)
    {
        Vector3 foot = OnEnd(true, 0.36f, 0.12f);
        float z = car.NoseZ + 0.09f;
        float topY = body.Point(0, 0.95f).Y;
        work.AddPair(
            Solids.Plate(
                Vector3.UnitX * 0.04f,
                foot,
                foot with { Z = z + 0.02f },
                new(foot.X, topY - 0.1f, z + 0.02f),
                new(foot.X, topY, z - 0.09f)),
            fitting.Finish);
        // These bars span both uprights in one piece, so they use Add while the uprights are
        // paired.
        foreach (float y in new[] { foot.Y + 0.12f, topY - 0.1f })
            work.Add(Solids.Tube(0.022f, Vector3.UnitY, new(-foot.X, y, z - 0.02f), new(foot.X, y, z - 0.02f)), fitting.Finish);
    }

    private void SpotLamps(Fitting fitting)
    {
        foreach (float across in new[] { 0.14f, 0.39f })
        {
            Vector3 lens = OnEnd(true, across, 0.5f) + new Vector3(0, 0.04f, 0.08f);
            Vector3[] Ring(float z, float radius) => Solids.Oval(lens + Vector3.UnitZ * z, new Vector2(radius), sides: 12);
            work.AddPair(Solids.Loft([Ring(-0.14f, 0.05f), Ring(-0.04f, 0.09f), Ring(0, 0.09f)], round: true), fitting.Finish);
            // The lit disc sits 0.004 ahead of the housing, inside its 0.09 rim.
            work.AddPair(Solids.Face(Vector3.UnitZ, Ring(0.004f, 0.075f)), Finish.WarmLight);
            work.AddHalos(new SkinPoint(lens, Vector3.UnitZ), 0.22f, Finish.WarmLight);
        }
    }
}
