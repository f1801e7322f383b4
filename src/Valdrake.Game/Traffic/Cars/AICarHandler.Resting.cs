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

    private static readonly LayerMask StandingInPlace =
        LayerMask.Of(Layers.Player, Layers.WalkingPlayer, Layers.Traffic, Layers.EnemyVehicle);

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
        OffOtherCars.SlideOffAnyBelow(SelfRigidbody);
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

    private void ForgetRest() => (lyingSeconds, stuckSeconds, nearestToPlace) = (0f, 0f, float.MaxValue);
}
