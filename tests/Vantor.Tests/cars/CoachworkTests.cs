/*
 * Builds car meshes straight from their designs, without a running game, and checks the geometry.
 * One test walks the model ids and measures each car, a second compares the details that give a
 * car its face, and a third spoils one design to see how the error reads.
 */
using Vantor.Content.Cars;

namespace Vantor.Tests;

public sealed class CoachworkTests
{
    [Fact]
    public void Every_design_makes_a_whole_car_of_its_own_size_within_the_triangle_budget()
    {
        const int MostTriangles = 8_000;
        Assert.All(CarDesigns.ModelIds, modelId =>
        {
            CarDesign design = CarDesigns.Load(modelId);
            var car = new CarMeshes(design);
            Mesh[] meshes =
            [
                car.Body, car.Glass, car.Trim, car.Lights, car.Plate, car.Wheel.Right, .. car.Kits.Values.Select(kit => kit.Trim),
            ];

            // Position and normal are added so that one length tests six components: a NaN or an
            // infinity in one of them makes the length non-finite.
            Assert.DoesNotContain(
                meshes.SelectMany(mesh => mesh.Vertices.ToArray()),
                vertex => !float.IsFinite((vertex.Position + vertex.Normal).Length()));
            Assert.InRange(car.TriangleCount, 4_000, MostTriangles);
            Assert.Equal(design.Length, car.Body.Bounds.Size.Z, tolerance: 0.3);
            Assert.Equal(0, car.Body.Bounds.Center.X, tolerance: 0.001);
            // The car faces towards positive Z, so front lamps lie beyond the front axle and rear
            // lamps behind the rear one.
            Assert.Contains(car.Lights.Vertices.ToArray(), lamp => lamp.Position.Z > design.FrontAxleZ);
            Assert.Contains(car.Lights.Vertices.ToArray(), lamp => lamp.Position.Z < design.RearAxleZ);
            Assert.NotEqual(0, car.Plate.TriangleCount);
            Assert.NotEmpty(car.ExhaustTips);
            Assert.DoesNotContain(car.Body.Vertices.ToArray(), vertex => IsInsideAWheel(vertex.Position, car));
        });
    }

    [Fact]
    public void No_two_cars_share_their_lamps_and_grille()
    {
        // Two cars may share one or two of their first three details, but not all three in the
        // same order.
        string[] faces = [.. CarDesigns.ModelIds.Select(id => string.Join(' ', CarDesigns.Load(id).Details.Take(3)))];

        Assert.Distinct(faces);
    }

    [Fact]
    public void A_detail_that_does_not_exist_is_named_with_its_car()
    {
        // The copy changes only the details, so the car's name is still there for the message.
        CarDesign design = CarDesigns.Load("Car_1") with { Details = ["headlamps/candles"] };

        var error = Assert.Throws<InvalidDataException>(() => new CarMeshes(design));

        Assert.Contains("Pellin Pip", error.Message);
        Assert.Contains("headlamps/candles", error.Message);
    }

    /// <summary>
    /// Measures in side view from the nearer axle, with the wheel's centre one radius above zero.
    /// With a radius of 0.3, a point 0.1 from the axle and 0.5 high is hypot(0.1, 0.2) = 0.22 from
    /// the centre and so inside, provided it also lies further out than the wheel's inner face.
    /// </summary>
    private static bool IsInsideAWheel(Vector3 point, CarMeshes car)
    {
        WheelDesign wheel = car.Design.Wheels;
        float fromAxle = MathF.Min(MathF.Abs(point.Z - car.Design.FrontAxleZ), MathF.Abs(point.Z - car.Design.RearAxleZ));
        return MathF.Abs(point.X) > car.WheelFaceX - wheel.Width && float.Hypot(fromAxle, point.Y - wheel.Radius) < wheel.Radius;
    }
}
