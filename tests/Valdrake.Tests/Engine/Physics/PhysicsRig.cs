namespace Valdrake.Tests.Engine.Physics;

/// <summary>An empty scene with a floor at height 0, and the things that physics tests put on it.</summary>
public sealed class PhysicsRig : IDisposable
{
    public PhysicsRig(float step = 0.02f, float slopeDegrees = 0f)
    {
        Time.PhysicsStep = step;
        var floor = new Mesh
        {
            Vertices = [new(-900, 0, -900), new(-900, 0, 900), new(900, 0, 900), new(900, 0, -900)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        Floor = Add(Vector3.Zero, new MeshCollider { Mesh = floor }).At(Vector3.Zero, new(-slopeDegrees, 0, 0));
    }

    public TestScene Test { get; } = new();

    public SceneObject Floor { get; }

    public static SceneObject Add(Vector3 position, params Component[] components) =>
        Scene.Current.Add(new SceneObject("Thing", components).At(position));

    /// <summary>A 1,500 kg body whose origin rests on the ground, on wheels with tyres of their own.</summary>
    public static RigidBody AddCar(Vector3 position = default)
    {
        var body = new RigidBody { Mass = 1500f, CenterOfMass = new(0, 0.55f, 0.3f) };
        var car = new SceneObject("Car", body,
            new BoxCollider { Center = new(0, 0.8f, 0), Size = new(1.8f, 1f, 4.6f) });
        foreach (var (x, z) in new[] { (-0.8f, 1.4f), (0.8f, 1.4f), (-0.8f, -1.4f), (0.8f, -1.4f) })
            car.AddChild("Wheel", new(x, 0.475f, z)).Add(new WheelCollider());
        Scene.Current.Add(car.At(position));
        return body;
    }

    public static void Run(float seconds)
    {
        for (var i = 0; i < Scalar.RoundToInt(seconds / Time.PhysicsStep); i++)
            Scene.Current.RunFrame(Time.PhysicsStep);
    }

    public void Dispose() => Test.Dispose();
}
