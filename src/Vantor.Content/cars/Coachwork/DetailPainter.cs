/*
 * Draws a design's details on a body skin and puts the resulting pieces into a shared workpiece. A
 * detail's panel picks a sheet, which turns the detail's own coordinates into metres and supplies
 * the projection for its stencil. The stencil then copies or cuts the skin, and the piece is
 * lifted, sunk or raised, slatted and given a halo. Nested details go through the same path on
 * their parent's face, so that face is added only after they are done. The untouched blank is used
 * for measuring, since the skin being drawn on may already have holes.
 */
namespace Vantor.Content.Cars;

/// <summary>Cuts, raises and inlays the details of a design on a body.</summary>
internal sealed class DetailPainter(CarDesign car, BodySurface body, Skin blank, Workpiece work)
{
    private const float InlayLift = 0.003f;
    private const float BorderWidth = 0.016f;
    private const float SlatShare = 0.34f;

    /// <summary>
    /// The greatest distance round the body's outline, from which the tail sheet counts back so
    /// that its zero is at the rear.
    /// </summary>
    private readonly float outlineLength = blank.Facets.Max(facet => facet.Max(point => point.Chart.X));

    public void Draw(Skin skin, Detail detail) => Draw(skin, detail, SheetFor(detail.On ?? Panel.Nose));

    /// <summary>
    /// The first of Line, Shape and At that is set decides the form. A circle whose centre misses
    /// the blank is silently skipped.
    /// </summary>
    private void Draw(Skin skin, Detail detail, Sheet sheet)
    {
        if (detail.Line != null)
            DrawLine(skin, detail, sheet);
        else if (detail.Shape != null)
            DrawShape(skin, detail, sheet, sheet.Projection, new Stencil(detail.Shape.Select(sheet.Place)).Rounded(detail.Size));
        else if (detail.At != null && blank.Probe(sheet.Projection, sheet.Place(detail.At)) is { } centre)
            DrawCircle(skin, detail, sheet, centre);
    }

    private void DrawLine(Skin skin, Detail detail, Sheet sheet)
    {
        Vector2[] line = [.. detail.Line!.Select(sheet.Place)];
        Skin drawn =
            new([.. Stencil.Stroke(line, detail.Size).SelectMany(stretch => skin.Copy(sheet.Projection, stretch).Facets)]);
        // At 0.0045 a line clears both flat inlays at 0.003 and borders at 0.0039, so it shows on
        // top where they cross.
        work.AddPair(drawn.Lifted(InlayLift * 1.5f), detail.Finish);
        AddHalo(drawn, detail);
    }

    private void DrawCircle(Skin skin, Detail detail, Sheet sheet, SkinPoint centre)
    {
        // Leaning the surface normal towards the panel's facing keeps a circle on a curved corner
        // rounder when seen from that side.
        Vector3 direction = Vector3.Normalize(centre.Normal + sheet.Facing * 0.6f);
        Projection projection = Projection.Facing(centre.Position, direction, detail.Size + 0.3f);
        DrawShape(skin, detail, sheet, projection, Stencil.Circle(Vector2.Zero, detail.Size, detail.Size > 0.045f ? 14 : 9));
    }

    private void DrawShape(Skin skin, Detail detail, Sheet sheet, Projection projection, Stencil stencil)
    {
        if (detail.Border is { } border)
            work.AddPair(
                skin.Copy(projection, stencil.Grown(BorderWidth)).Without(projection, stencil).Lifted(InlayLift * 1.3f), border);

        // Positive depth is a recess and needs a real hole; zero or negative depth lies on top, so
        // the skin beneath can stay.
        Skin piece = detail.Depth > 0 ? skin.Cut(projection, stencil) : skin.Copy(projection, stencil);
        if (piece.IsEmpty)
            return;

        Skin face = piece.Lifted(InlayLift);
        if (detail.Depth != 0)
        {
            // Depth 0.05 pushes the face 0.05 inwards, while -0.02 raises it by 0.02. Raised walls
            // are seen from the other side, hence the InsideOut below.
            Vector3 push = Outwards(piece) * -detail.Depth;
            Skin walls = piece.Walls(projection, stencil, edge => edge + push);
            work.AddPair(detail.Depth > 0 ? walls : walls.InsideOut(), detail.Walls ?? detail.Finish);
            face = piece.Moved(push);
        }

        // Slats in a recess sit a quarter of the way down: 0.02 below the surface for a depth of
        // 0.08.
        AddSlats(detail.Depth > 0 ? piece.Lifted(-detail.Depth * 0.25f) : face.Lifted(InlayLift), detail, projection, stencil);
        // Inner details may cut holes in the face, so they must come before it is added. They keep
        // the parent's sheet, and their own On is not consulted.
        foreach (Detail inner in detail.Inside)
            Draw(face, inner, sheet);

        work.AddPair(face, detail.Finish);
        AddHalo(piece, detail);
    }

    /// <summary>A piece that crosses the centre line must move along it, or its halves would part.</summary>
    private static Vector3 Outwards(Skin piece)
    {
        Vector3 normal = piece.Middle.Normal;
        // Touching counts as crossing, with a tolerance of 0.002.
        bool crossesCentre = piece.Facets.Any(facet => facet.Any(point => point.Position.X < 0.002f));
        return crossesCentre ? Vector3.Normalize(normal with { X = 0 }) : normal;
    }

    private void AddSlats(Skin opening, Detail detail, Projection projection, Stencil stencil)
    {
        for (int i = 1; i <= detail.Slats; i++)
        {
            // Dividing by one more than the count keeps slats off both edges: 3 in a height of 0.2
            // sit at 0.05, 0.10 and 0.15.
            float pitch = (stencil.Max.Y - stencil.Min.Y) / (detail.Slats + 1);
            float y = stencil.Min.Y + i * pitch;
            float half = MathF.Min(pitch * SlatShare, 0.022f) / 2;
            Skin slat = opening.Copy(projection, Stencil.Box(stencil.Min.X, y - half, stencil.Max.X, y + half));
            work.AddPair(slat.Map(point => point with { Normal = point.Normal + Vector3.UnitY * 0.5f }), detail.SlatFinish);
        }

        for (int i = 0; i < detail.Bars; i++)
        {
            // A stencil across the centre line is filled from 0 outwards, as AddPair mirrors the
            // bars. With 4 bars up to X 0.6 the pitch is about 0.14 and the first stands at 0.07,
            // so the gap across the centre matches the rest.
            float left = MathF.Max(stencil.Min.X, stencil.Max.X > 0 && stencil.Min.X < 0 ? 0 : stencil.Min.X);
            float pitch = (stencil.Max.X - left) / (detail.Bars + 0.3f);
            float x = left + (i + 0.5f) * pitch;
            float half = MathF.Min(pitch * SlatShare, 0.022f) / 2;
            Skin bar = opening.Copy(projection, Stencil.Box(x - half, stencil.Min.Y, x + half, stencil.Max.Y));
            work.AddPair(bar.Lifted(0.002f), detail.SlatFinish);
        }
    }

    private void AddHalo(Skin lamp, Detail detail)
    {
        if (detail.Glow > 0 && !lamp.IsEmpty)
            work.AddHalos(lamp.Middle, detail.Glow, detail.Finish);
    }

    private Sheet SheetFor(Panel panel)
    {
        float cowl = car.ZAt(car.Cabin.Base[0]);
        float deck = car.ZAt(car.Cabin.Base[1]);
        return panel switch
        {
            Panel.Nose => Wrapped(0, point => point.Chart.X, Vector3.UnitZ),
            Panel.Tail => Wrapped(3, point => outlineLength - point.Chart.X, -Vector3.UnitZ),
            Panel.Bonnet => new(Projection.Top, new(0, car.NoseZ), new(car.HalfWidth, cowl - car.NoseZ), Vector3.UnitY),
            Panel.Deck => new(Projection.Top, new(0, deck), new(car.HalfWidth, -car.NoseZ - deck), Vector3.UnitY),
            _ => new(
                new Projection(point => new(point.Position.Z, point.Chart.Y * WallHeight), point => point.Position.X > 0.5f),
                new(car.FrontAxleZ, 0),
                new(-car.Wheelbase, WallHeight),
                Vector3.UnitX),
        };
    }

    private static float WallHeight => 0.6f;

    private Sheet Wrapped(float station, Func<SkinPoint, float> around, Vector3 facing)
    {
        // Using the real height at this end puts both axes in metres, so shapes keep their
        // proportions.
        float height = Vector3.Distance(body.Point(station, 0), body.Point(station, 1));
        Projection projection = new(point => new Vector2(around(point), point.Chart.Y * height), _ => true);
        return new Sheet(projection, Vector2.Zero, new Vector2(car.HalfWidth, height), facing);
    }

    /// <summary>Turns a panel's own coordinates into the metres of its projection.</summary>
    private sealed record Sheet(Projection Projection, Vector2 Origin, Vector2 Scale, Vector3 Facing)
    {
        /// <summary>
        /// The array needs at least two numbers, or the Vector2 constructor throws.
        /// </summary>
        public Vector2 Place(float[] point) => Origin + new Vector2(point) * Scale;
    }
}
