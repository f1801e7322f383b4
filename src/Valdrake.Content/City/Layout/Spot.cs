namespace Valdrake.Content.City.Layout;

/// <summary>A place on the ground and the way that something there faces, in degrees clockwise from north.</summary>
public readonly record struct Spot(Vector3 Position, float Yaw)
{
    public Quaternion Rotation => Quaternion.Euler(0f, Yaw, 0f);

    public Vector3 Forward => Vector3.FromYaw(Yaw);

    /// <summary>The world point that lies at (right, up, ahead) from here.</summary>
    public Vector3 ToWorld(Vector3 local) => Position + Rotation * local;

    /// <summary>The spot that lies to the right and ahead of this one, turned by so many degrees.</summary>
    public Spot Step(float right, float ahead, float turn = 0f, float up = 0f) =>
        new(ToWorld(new Vector3(right, up, ahead)), Yaw + turn);

    public SceneObject Place(SceneObject sceneObject) => sceneObject.At(Position, new Vector3(0f, Yaw, 0f));
}
