namespace Valdrake.Game.Traffic.Cars;

// A knocked car must come to rest on the ground, and must not lie in the road for good.
public sealed partial class AICarHandler
{
    private const float UprightCosine = 0.5f;
    private const float LyingSeconds = 8f;
    private const float StuckSeconds = 20f;

    /// <summary>A car's place is looked at here and this far ahead and behind, each time within this radius.</summary>
    private const float PlaceCheckMetres = 1.5f;
    private const float PlaceCheckRadius = 1f;

    /// <summary>How much nearer its lane place a knocked car must come to count as getting anywhere.</summary>
    private const float HeadwayMetres = 1f;

    /// <summary>How often a car kept off its place by other traffic asks for another place in its lane.</summary>
    private const float KeptOffAskSeconds = 1f;

    private static readonly LayerMask StandingInPlace =
        LayerMask.Of(Layers.Player, Layers.WalkingPlayer, Layers.Traffic, Layers.EnemyVehicle);

    private static readonly LayerMask StandingInPlaceButTraffic =
        LayerMask.Of(Layers.Player, Layers.WalkingPlayer, Layers.EnemyVehicle);

    private float lyingSeconds;
    private float stuckSeconds;
    private float nearestToPlace = float.MaxValue;
    private Vector3 placeSeen;
    private float keptOffSeconds;

    /// <summary>
    /// Whether it is due back on its lane, and only other traffic stands on its place there: knocked cars that lie each
    /// on another's place, or a car on its lane that waits for this one to go, would wait for each other for good. Raised
    /// once a second, for the traffic manager to find it another place.
    /// </summary>
    internal bool IsKeptOffItsPlace { get; private set; }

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
        OffOtherCars.SlideOffAnyBelow(SelfRigidbody);
        IsKeptOffItsPlace = false;
        if (lyingSeconds <= LyingSeconds && stuckSeconds <= StuckSeconds)
            return;

        var (target, heading) = (SelfVehicleData.LastTargetPosition, SelfVehicleData.LastTargetHeading);
        if (IsPlaceClear(target, heading))
        {
            ReturnToRails();
        }
        else if ((keptOffSeconds -= Time.Delta) <= 0f)
        {
            IsKeptOffItsPlace = IsPlaceClear(target, heading, StandingInPlaceButTraffic);
            keptOffSeconds = KeptOffAskSeconds;
        }
    }

    /// <summary>
    /// Whether the car may be put at a lane place: no other car, nor the officer, stands there. A car put on its rails
    /// inside another is carried through it and shoves it aside, the player's car across the road.
    /// </summary>
    internal bool IsPlaceClear(Vector3 place, Vector3 heading) => IsPlaceClear(place, heading, StandingInPlace);

    private bool IsPlaceClear(Vector3 place, Vector3 heading, LayerMask standing)
    {
        foreach (var along in (ReadOnlySpan<float>)[-PlaceCheckMetres, 0f, PlaceCheckMetres])
        {
            var centre = place + heading * along + Vector3.Up * PlaceCheckRadius;
            if (Scene.Current.Physics.CheckSphere(centre, PlaceCheckRadius, standing, ignore: SelfRigidbody))
                return false;
        }

        return true;
    }

    private void ForgetRest()
    {
        (lyingSeconds, stuckSeconds, nearestToPlace) = (0f, 0f, float.MaxValue);
        (IsKeptOffItsPlace, keptOffSeconds) = (false, 0f);
    }
}
