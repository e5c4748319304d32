/*
 * Makes the fittings that stand on the bonnet, roof and rear deck, and adds them to the fitter's
 * current workpiece. Each finds its base with OnTop or a cabin surface method, then builds lofts,
 * tubes or boxes from there. Bases are generally sunk a little so that curved surfaces leave no
 * gap beneath. Pieces on the centre line use Add, and those beside it use AddPair, except where
 * the two sides differ.
 */
namespace Vantor.Content.Cars;

internal sealed partial class Fitter
{
    private float BonnetMiddleZ => float.Lerp(car.NoseZ, car.ZAt(car.Cabin.Base[0]), 0.55f);

    private void BonnetScoop(Fitting fitting) =>
        Scoop(z => OnTop(0, z) + Vector3.UnitY * car.Body.Bulge * 0.6f, BonnetMiddleZ, 0.25f * fitting.Size, fitting.Finish);

    private void RoofScoop(Fitting fitting) =>
        Scoop(z => cabin.OnRoof(new Vector3(0, 0, z)), car.ZAt(car.Cabin.Roof[0]) - 0.35f, 0.15f * fitting.Size, fitting.Finish);

    private void Scoop(Func<float, Vector3> surface, float mouthZ, float halfWidth, Finish finish)
    {
        const float Height = 0.075f;
        // Asking the surface anew for every ring makes the scoop follow its curve. The height
        // falls from 0.075 at the mouth to about 0.011 at the tail, which sinks it into the panel.
        Vector3[] Ring(float back, float width, float height) =>
            Solids.Oval(surface(mouthZ - back) - Vector3.UnitY * 0.012f, new Vector2(halfWidth * width, Height * height), 4, 12);
        work.Add(Solids.Loft([Ring(0, 1, 1), Ring(0.18f, 1, 0.9f), Ring(0.52f, 0.8f, 0.15f)], round: true), finish);
        // Slightly ahead of the mouth and smaller than it, so the dark opening shows with a rim
        // around it.
        work.Add(Solids.Face(Vector3.UnitZ, Ring(-0.004f, 0.9f, 0.82f)), Finish.Void);
    }

    private void Blower(Fitting fitting)
    {
        Vector3 foot = OnTop(0, BonnetMiddleZ - 0.1f);
        Vector3 mouth = foot + new Vector3(0, 0.19f, 0.26f);
        work.Add(Solids.Box(foot + Vector3.UnitY * 0.04f, new Vector3(0.3f, 0.18f, 0.44f)), Finish.Steel);
        Vector3[] Ring(float back, float scale) =>
            Solids.Oval(mouth - Vector3.UnitZ * back, new Vector2(0.2f, 0.07f) * scale, 4, 12);
        work.Add(Solids.Loft([Ring(0, 1), Ring(0.25f, 0.95f), Ring(0.46f, 0.6f)], round: true), fitting.Finish);
        // Discs of radius 0.052 set 0.12 apart leave gaps of 0.016 and fit inside the mouth's half
        // width of 0.2.
        foreach (float x in new[] { -0.12f, 0, 0.12f })
            work.Add(Solids.Face(Vector3.UnitZ, Solids.Oval(mouth + new Vector3(x, 0, 0.004f), new Vector2(0.052f))), Finish.Red);
    }

    private void RoofRails(Fitting fitting) => work.AddPair(
        Solids.Tube(
            0.018f,
            Vector3.UnitX,
            [
                .. Spline.Steps(1.05f, 2, 6)
                    .Select((station, i) => cabin.Point(station, 2) + Vector3.UnitY * (i % 6 == 0 ? -0.01f : 0.045f)),
            ]),
        fitting.Finish);

    private void RollBar(Fitting fitting)
    {
        float x = car.HalfWidth - car.Body.Flare - 0.2f;
        Vector3 foot = OnTop(x, car.ZAt(car.Cabin.Base[1]) - 0.12f) - Vector3.UnitY * 0.05f;
        Vector3 corner = new(x - 0.1f, car.Cabin.Height - 0.14f, foot.Z);
        Vector3 top = corner + new Vector3(-0.1f, 0.09f, 0);
        // The tube stops at X = 0, where its mirrored half completes the hoop.
        work.AddPair(Solids.Tube(0.038f, Vector3.UnitZ, foot, corner, top, top with { X = 0 }), fitting.Finish);
        work.AddPair(Solids.Tube(0.034f, Vector3.UnitX, corner, foot - Vector3.UnitZ * 0.85f), fitting.Finish);
    }

    private void RollHoops(Fitting fitting)
    {
        // Uses the same 48% share of the cabin's half width as the seats, to line up with them.
        Vector3 foot = OnTop(cabin.Foot(1.5f).X * 0.48f, car.ZAt(car.Cabin.Base[1]) + 0.02f) - Vector3.UnitY * 0.03f;
        Vector3[] hoop =
        [
            .. Spline.Steps(0, MathF.PI, 6)
                .Select(angle => foot + new Vector3(Stencil.Direction(angle) * new Vector2(0.17f, 0.26f), 0)),
        ];
        work.AddPair(Solids.Tube(0.026f, Vector3.UnitZ, hoop), fitting.Finish);
    }

    private void Fairings(Fitting fitting)
    {
        float x = cabin.Foot(1.5f).X * 0.48f;
        float z = car.ZAt(car.Cabin.Base[1]) + 0.06f;
        // Size stretches only the length: at 1.2 the last ring lies 1.02 behind the first, with
        // widths and heights unchanged.
        Vector3[] Ring(float back, float width, float height) =>
            Solids.Oval(OnTop(x, z - back * fitting.Size) - Vector3.UnitY * 0.03f, new Vector2(width, height), 2.3f, 12);
        work.AddPair(
            Solids.Loft(
                [Ring(0, 0.23f, 0.24f), Ring(0.1f, 0.24f, 0.245f), Ring(0.45f, 0.21f, 0.16f), Ring(0.85f, 0.12f, 0.025f)],
                round: true),
            fitting.Finish);
    }

    private void LightBar(Fitting fitting)
    {
        Vector3 centre = cabin.OnRoof(new Vector3(0, 0, car.ZAt(car.Cabin.Roof[0]) - 0.55f)) + Vector3.UnitY * 0.055f;
        work.Add(Solids.Box(centre - Vector3.UnitY * 0.055f, new Vector3(1, 0.06f, 0.2f)), fitting.Finish);
        work.Add(Solids.Box(centre, new Vector3(0.2f, 0.06f, 0.2f)), Finish.Chrome);
        // The sides have different colours, so they can't be paired. Each lamp starts 0.08 from
        // the centre, and the chrome box fills the gap between them.
        foreach ((float x, Finish light) in new[] { (-0.32f, Finish.TailLight), (0.32f, Finish.BlueLight) })
        {
            work.Add(Solids.Pebble(centre with { X = x }, new Vector3(0.48f, 0.085f, 0.24f), 5), light);
            // Added directly with a zero direction, unlike AddHalos, which is given a surface
            // point with a normal.
            work.Halos.Add(new Halo(centre with { X = x }, Vector3.Zero, 0.6f, light));
        }
    }
}
