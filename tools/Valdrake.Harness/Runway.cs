namespace Valdrake.Harness;

/// <summary>A long, level, empty road high above the city, for driving that nothing must get in the way of.</summary>
public static class Runway
{
    public static readonly Vector3 Start = new(-800f, 200f, 0f);

    /// <summary>A patrol whose vehicle stands at the west end, facing east.</summary>
    public static HeadlessGame Patrol(Installation? installation = null)
    {
        var game = HeadlessGame.OnPatrol(installation);
        game.Scene.Add(Block(new Vector3(0f, Start.Y - 1f, 0f), new Vector3(1800f, 2f, 600f), Layers.Road));
        VehicleManager.Instance.SpawnVehicle(null, Start, Quaternion.Euler(0f, 90f, 0f));
        CameraManager.Instance.SetInitialCamera(VehicleManager.Instance.GetActiveVehicle().Camera3rdPersonTransform);
        game.Run(0.3f);
        return game;
    }

    public static SceneObject Block(Vector3 centre, Vector3 size, int layer = Layers.Default) =>
        new SceneObject("Block", new BoxCollider { Size = size }) { Layer = layer }.At(centre);

    /// <summary>Holds the vehicle at a speed in metres a second, straight ahead, for so many seconds.</summary>
    public static void Cruise(this HeadlessGame game, float speed, float seconds)
    {
        RigidBody body = VehicleManager.Instance.GetActiveVehicle().SelfRigidbody;
        void Push() => body.Velocity = body.Transform.Forward.Flat.Normalized * speed;
        game.BeforeFrame += Push;
        game.Run(seconds);
        game.BeforeFrame -= Push;
    }
}
