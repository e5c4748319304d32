/*
 * Builds the wings, spoilers and fin that Fit reaches through MakerOf, each placed from points on
 * the body or cabin so that it follows the car's size. Fit must have set the work field first,
 * because every method here adds its skins to it. Most shape only the right half and leave the
 * left to AddPair; the fin stands on the centre line and is added once. RaceWing and RoofWing only
 * choose measures for MountWing, which shares Blade with HoopWing.
 */
namespace Vantor.Content.Cars;

internal sealed partial class Fitter
{
    private void Ducktail(Fitting fitting) => work.AddPair(
        Sweep(3, 2.42f, 6, 1.66f, t =>
        {
            // The fourth power keeps the lip almost full along most of its run and drops it near
            // the end: at Size 1 it is 0.95 at t = 0.5 but 0.2 at t = 1, so height falls from 0.08
            // to 0.032.
            float size = fitting.Size * (1 - 0.8f * t * t * t * t);
            float height = 0.02f + 0.06f * size;
            return
            [
                new(-0.2f * size, -0.005f), new(0.01f, -0.03f), new(0.08f * size, height - 0.012f), new(0.07f * size, height),
            ];
        }),
        fitting.Finish);

    private void HoopWing(Fitting fitting)
    {
        float span = car.HalfWidth * 0.76f;
        // The foot has the same x as the blade's end, so the uprights meet the wing at its tips.
        // They start 0.08 below the surface, which leaves no gap where the body curves.
        Vector3 foot = OnTop(span, car.Body.Tail.Lean - car.NoseZ + 0.36f);
        Vector3 top = foot + new Vector3(0, 0.17f * fitting.Size, -0.1f);
        work.AddPair(Blade(top, span, 0.24f, 0.04f), fitting.Finish);
        work.AddPair(
            Solids.Plate(
                Vector3.UnitX * 0.045f,
                foot + new Vector3(0, -0.08f, 0.2f),
                top + new Vector3(0, 0.008f, 0.1f),
                top + new Vector3(0, 0.04f, -0.13f),
                foot + new Vector3(0, -0.08f, -0.08f)),
            fitting.Finish);
    }

    private void RaceWing(Fitting fitting)
    {
        Vector3 foot = OnTop(car.HalfWidth * 0.42f, car.Body.Tail.Lean - car.NoseZ + 0.32f);
        MountWing(fitting, foot, 0.28f * fitting.Size, car.HalfWidth * 0.92f);
    }

    private void RoofWing(Fitting fitting)
    {
        Vector3 corner = cabin.Point(2.4f, 2);
        // The feet stand at 70% of the corner's x, while the blade reaches 0.2 m beyond the
        // corner.
        MountWing(fitting, corner with { X = corner.X * 0.7f, Z = corner.Z - 0.08f }, 0.1f * fitting.Size, corner.X + 0.2f);
    }

    private void MountWing(Fitting fitting, Vector3 foot, float height, float span)
    {
        Vector3 top = foot + new Vector3(0, height, -0.16f);
        // Blade has no sweep left at its end, so the end plate needs only the span as its x and
        // keeps the height and z of top.
        Vector3 tip = top with { X = span };
        work.AddPair(Blade(top, span, 0.32f, 0.07f), fitting.Finish);
        work.AddPair(
            Solids.Plate(
                Vector3.UnitX * 0.02f,
                foot + new Vector3(0, -0.07f, 0.14f),
                top + Vector3.UnitZ * 0.07f,
                top - Vector3.UnitZ * 0.04f,
                foot - Vector3.UnitY * 0.07f),
            Finish.Carbon);
        // The end plates contrast with the blade: carbon on a painted wing, paint on a wing of any
        // other finish.
        work.AddPair(
            Solids.Plate(
                Vector3.UnitX * 0.014f,
                tip + new Vector3(0, -0.06f, 0.16f),
                tip + new Vector3(0, 0.02f, 0.19f),
                tip + new Vector3(0, 0.09f, -0.2f),
                tip + new Vector3(0, -0.06f, -0.15f)),
            fitting.Finish == Finish.Paint ? Finish.Carbon : Finish.Paint);
    }

    /// <summary>The right half of an aerofoil whose middle stands back by <paramref name="sweep"/>.</summary>
    private static Skin Blade(Vector3 at, float span, float chord, float sweep)
    {
        // In shares of the chord, with positive x towards the nose; the trailing edge at -0.5 is
        // the highest point.
        Vector2[] section =
            [new(0.5f, 0), new(0.3f, 0.06f), new(-0.15f, 0.07f), new(-0.5f, 0.17f), new(-0.15f, -0.03f), new(0.3f, -0.06f)];
        // Only the y and z of at are used, since x runs from 0 to span. With a sweep of 0.07 the
        // middle lies 0.07 back, the halfway rib 0.0525 and the tip 0.
        return Solids.Loft(
            Spline.Steps(0, 1, 3).Select(t => section
                .Select(point => new Vector3(span * t, at.Y + point.Y * chord, at.Z + point.X * chord - sweep * (1 - t * t)))
                .ToArray()));
    }

    private void RoofSpoiler(Fitting fitting) => work.AddPair(
        Solids.Loft(
            Spline.Steps(3, 2.36f, 5).Select(station =>
            {
                Vector3 root = cabin.Point(station, 2.02f);
                // At Size 1 the lip reaches 0.29 m behind its root; the underside then returns to
                // the cabin at row 1.1.
                Vector3 tip = root + new Vector3(0, -0.012f, -0.2f - 0.09f * fitting.Size);
                return new[] { root, tip, tip - Vector3.UnitY * 0.02f, cabin.Point(station, 1.1f) };
            })),
        fitting.Finish);

    private void Fin(Fitting fitting)
    {
        Vector3 crest = cabin.Point(3, 2.3f);
        Vector3 end = OnTop(0, 0.3f - car.NoseZ);
        // The lower rear corner sinks 0.04 below the deck, and the upper edge drops 0.06 from the
        // crest to the tail.
        work.Add(
            Solids.Plate(
                Vector3.UnitX * 0.025f,
                crest,
                end with { Y = crest.Y - 0.06f },
                end - new Vector3(0, 0.04f, -0.1f),
                crest with { Y = end.Y }),
            fitting.Finish);
    }
}
