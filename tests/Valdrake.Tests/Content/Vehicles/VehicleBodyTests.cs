/*
 * Builds the cars' meshes from their designs and checks them against the designs' own measures,
 * then checks that building a police body twice gives the same vertices in the same order.
 */
using Valdrake.Content.Vehicles.Bodies;

namespace Valdrake.Tests.Content.Vehicles;

public sealed class VehicleBodyTests
{
    private static readonly VehicleDesign[] Designs =
        [.. PoliceDesigns.All, .. CivilianDesigns.Traffic, CivilianDesigns.Getaway, CivilianDesigns.Limousine];

    [Fact]
    public void Every_car_stands_on_its_wheels_within_its_measures()
    {
        Assert.All(Designs, design =>
        {
            var mesh = design.Parked(Color.White);

            Assert.All(mesh.Normals, normal => Assert.Equal(1f, normal.Vector.Length(), 0.001f));
            Assert.InRange(mesh.Bounds.Min.Y, -0.001f, 0.03f);
            // Parts such as bumpers may add up to 0.35 to the shape's length, but the mesh may not
            // fall short of it.
            Assert.InRange(mesh.Bounds.Size.Z - design.Shape.Length, 0f, 0.35f);
            Assert.InRange(mesh.Bounds.Size.X - design.Shape.Width, 0f, 0.35f);
            // A coarse mesh of 500 triangles needs a full one of more than 5000.
            Assert.True(design.Parked(Color.White, coarse: true).TriangleCount * 10 < mesh.TriangleCount);
        });
    }

    // Saved dents name vertices by their place in the mesh.
    [Fact]
    public void A_police_body_comes_out_the_same_each_time_it_is_built()
    {
        using var test = new TestScene();
        Assert.All(PoliceDesigns.All, design =>
        {
            // Another object with equal parts, so that no mesh is compared with itself.
            var again = new VehicleDesign(design.Name, design.Shape, design.Livery, design.CallSign);

            Assert.Equal(new VehicleModel(design).Body.Mesh.Vertices, new VehicleModel(again).Body.Mesh.Vertices);
        });
    }
}
