namespace Valdrake.Game.Core;

/// <summary>
/// A car that was thrown about comes to rest on the ground, never on another car: one that has landed on a car, even
/// with only its nose or its tail, slides off it onto the ground beside it, where there is room.
/// </summary>
public static class OffOtherCars
{
    private const float RayAboveMetres = 1f;
    private const float RayMetres = 1.5f;

    /// <summary>How far towards its nose and its tail a car looks for one below: most of the way, for any car.</summary>
    private const float EndsMetres = 1.5f;

    /// <summary>A sphere that a car's body fills, over the ground but clear of it and of the kerbs.</summary>
    private const float RoomHeightMetres = 1.5f;

    private const float RoomRadiusMetres = 1.2f;

    private static readonly LayerMask Vehicles =
        LayerMask.Of(Layers.Player, Layers.Traffic, Layers.EnemyVehicle, Layers.DynamicProps);

    private static readonly LayerMask Ground = LayerMask.Of(Layers.Road, Layers.Terrain, Layers.Default);
    private static readonly LayerMask InTheWay = LayerMask.Of(Layers.Default, Layers.Trees) | Vehicles;

    // How far from the middle of the car below the one on it is set down, nearest first.
    private static readonly float[] SlideMetres = [3.5f, 4.5f, 5.5f, 7f];

    /// <summary>Slides a body that lies on another car off it; whether it did.</summary>
    public static bool SlideOffAnyBelow(RigidBody body)
    {
        if (!IsOnAnotherCar(body, out var below))
            return false;

        SlideOff(body, below);
        return true;
    }

    private static bool IsOnAnotherCar(RigidBody body, out Vector3 below)
    {
        var (middle, along) = (body.Transform.Position, body.Transform.Forward.Flat * EndsMetres);
        ReadOnlySpan<Vector3> points = [middle, middle + along, middle - along];
        foreach (var point in points)
        {
            if (Scene.Current.Physics.Raycast(
                    point + Vector3.Up * RayAboveMetres, Vector3.Down, RayMetres, Vehicles, out var hit, ignore: body)
                && IsCar(hit.Collider))
            {
                below = hit.Collider.Body?.Transform.Position ?? hit.Point;
                return true;
            }
        }

        below = default;
        return false;
    }

    /// <summary>Of the loose props, only the parked cars are cars.</summary>
    private static bool IsCar(Collider collider) =>
        collider.SceneObject.Layer != Layers.DynamicProps
        || collider.SceneObject.FindInParents<CarAlarmOnCollision>() is not null;

    private static void SlideOff(RigidBody body, Vector3 below)
    {
        var away = (body.Transform.Position - below).Flat;
        away = away.LengthSquared() > 0.01f ? away.Normalized : body.Transform.Right.Flat.Normalized;
        var place = FreePlaceBeside(body, below, away) ?? GroundAt(below.Flat + away * SlideMetres[0], below.Y);
        body.Teleport(place + Vector3.Up * 0.05f, Quaternion.Euler(0f, body.Transform.Forward.Yaw, 0f));
        body.Velocity = body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>The nearest place on the ground beside the car below, first on the side where the body lies.</summary>
    private static Vector3? FreePlaceBeside(RigidBody body, Vector3 below, Vector3 away)
    {
        var side = Vector3.Cross(Vector3.Up, away);
        ReadOnlySpan<Vector3> ways = [away, side, -side, -away];
        foreach (var metres in SlideMetres)
        {
            foreach (var way in ways)
            {
                var place = GroundAt(below.Flat + way * metres, below.Y);
                if (HasRoom(body, place))
                    return place;
            }
        }

        return null;
    }

    private static Vector3 GroundAt(Vector3 point, float otherwise) =>
        Scene.Current.Physics.Raycast(point + Vector3.Up * 5f, Vector3.Down, 20f, Ground, out var ground)
            ? ground.Point
            : point with { Y = otherwise };

    private static bool HasRoom(RigidBody body, Vector3 place)
    {
        var centre = place + Vector3.Up * RoomHeightMetres;
        foreach (var collider in Scene.Current.Physics.OverlapSphere(centre, RoomRadiusMetres, InTheWay))
        {
            if (collider.Body != body && !collider.IsTrigger)
                return false;
        }

        return true;
    }
}
