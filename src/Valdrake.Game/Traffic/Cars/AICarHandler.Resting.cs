namespace Valdrake.Game.Traffic.Cars;

// A knocked car must come to rest on the ground, and must not lie in the road for good.
public sealed partial class AICarHandler
{
    private const float UprightCosine = 0.5f;
    private const float LyingSeconds = 8f;
    private const float StuckSeconds = 20f;
    private const float PerchRayMetres = 1.5f;
    private const float SlideOffMetres = 3.5f;

    /// <summary>A car's place is looked at here and this far ahead and behind, each time within this radius.</summary>
    private const float PlaceCheckMetres = 1.5f;
    private const float PlaceCheckRadius = 1f;

    /// <summary>How much nearer its lane place a knocked car must come to count as getting anywhere.</summary>
    private const float HeadwayMetres = 1f;

    private static readonly LayerMask Vehicles = LayerMask.Of(Layers.Player, Layers.Traffic, Layers.EnemyVehicle);
    private static readonly LayerMask StandingInPlace =
        LayerMask.Of(Layers.Player, Layers.WalkingPlayer, Layers.Traffic, Layers.EnemyVehicle);

    private static readonly LayerMask Ground = LayerMask.Of(Layers.Road, Layers.Terrain, Layers.Default);

    private float lyingSeconds;
    private float stuckSeconds;
    private float nearestToPlace = float.MaxValue;
    private Vector3 placeSeen;

    /// <summary>
    /// A car that lies on its side or roof, or has long come no nearer its place in the lane while that stood, is put
    /// back on its lane's rails; one that has landed on another car slides off it onto the ground. Getting nowhere is
    /// more than standing still: it shakes against a wall, or among other knocked cars it shuffles to and fro, or
    /// circles its place, for good.
    /// </summary>
    private void WatchWhereItRests()
    {
        lyingSeconds = Transform.Up.Y < UprightCosine ? lyingSeconds + Time.Delta : 0f;
        var place = SelfVehicleData.LastTargetPosition.Flat;
        var toPlace = Vector3.Distance(Transform.Position.Flat, place);
        if (toPlace < nearestToPlace - HeadwayMetres || Vector3.Distance(place, placeSeen) > HeadwayMetres)
            (nearestToPlace, placeSeen, stuckSeconds) = (toPlace, place, 0f);
        else
            stuckSeconds += Time.Delta;
        if (IsOnAnotherCar(out var below))
            SlideOff(below);
        if ((lyingSeconds > LyingSeconds || stuckSeconds > StuckSeconds) && IsPlaceClear())
            ReturnToRails();
    }

    /// <summary>
    /// Whether the car may be put at its lane place: no other car, nor the officer, stands there. A car put on its rails
    /// inside another is carried through it and shoves it aside, the player's car across the road.
    /// </summary>
    private bool IsPlaceClear()
    {
        var (place, heading) = (SelfVehicleData.LastTargetPosition, SelfVehicleData.LastTargetHeading);
        foreach (var along in (ReadOnlySpan<float>)[-PlaceCheckMetres, 0f, PlaceCheckMetres])
        {
            var centre = place + heading * along + Vector3.Up * PlaceCheckRadius;
            if (Scene.Current.Physics.CheckSphere(centre, PlaceCheckRadius, StandingInPlace, ignore: SelfRigidbody))
                return false;
        }

        return true;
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

    private void ForgetRest() => (lyingSeconds, stuckSeconds, nearestToPlace) = (0f, 0f, float.MaxValue);
}
