namespace Valdrake.Game.Traffic.Cars;

// A knocked car must come to rest on the ground, and must not lie in the road for good.
public sealed partial class AICarHandler
{
    private const float UprightCosine = 0.5f;
    private const float LyingSeconds = 8f;
    private const float StuckSeconds = 20f;
    private const float StuckMetres = 3f;
    private const float PerchRayMetres = 1.5f;
    private const float SlideOffMetres = 3.5f;

    private static readonly LayerMask Vehicles = LayerMask.Of(Layers.Player, Layers.Traffic, Layers.EnemyVehicle);
    private static readonly LayerMask Ground = LayerMask.Of(Layers.Road, Layers.Terrain, Layers.Default);

    private float lyingSeconds;
    private float stuckSeconds;
    private Vector3 stuckAt;

    /// <summary>
    /// A car that lies on its side or roof, or has got nowhere for long, is put back on its lane's rails; one that has
    /// landed on another car slides off it onto the ground. A car that shakes against a wall is moving, but getting
    /// nowhere, so it is where it goes that counts.
    /// </summary>
    private void WatchWhereItRests()
    {
        lyingSeconds = Transform.Up.Y < UprightCosine ? lyingSeconds + Time.Delta : 0f;
        if (Vector3.Distance(Transform.Position, stuckAt) > StuckMetres)
            (stuckAt, stuckSeconds) = (Transform.Position, 0f);
        else
            stuckSeconds += Time.Delta;
        if (IsOnAnotherCar(out var below))
            SlideOff(below);
        if (lyingSeconds > LyingSeconds || stuckSeconds > StuckSeconds)
            ReturnToRails();
    }

    private bool IsOnAnotherCar(out Vector3 below)
    {
        var isOn = Scene.Current.Physics.Raycast(
            Transform.Position + Vector3.Up, Vector3.Down, PerchRayMetres, Vehicles, out var hit, ignore: SelfRigidbody);
        below = isOn ? hit.Collider.Body?.Transform.Position ?? hit.Point : default;
        return isOn;
    }

    private void SlideOff(Vector3 below)
    {
        var away = (Transform.Position - below).Flat;
        away = away.LengthSquared() > 0.01f ? away.Normalized : Transform.Right.Flat.Normalized;
        var place = below.Flat + away * SlideOffMetres;
        if (Scene.Current.Physics.Raycast(place + Vector3.Up * 5f, Vector3.Down, 20f, Ground, out var ground))
            place = ground.Point + Vector3.Up * 0.05f;
        else
            place = place with { Y = below.Y };

        SelfRigidbody.Teleport(place, Quaternion.Euler(0f, Transform.Forward.Yaw, 0f));
        SelfRigidbody.Velocity = SelfRigidbody.AngularVelocity = Vector3.Zero;
    }

    private void ForgetRest() => (lyingSeconds, stuckSeconds, stuckAt) = (0f, 0f, Transform.Position);
}
