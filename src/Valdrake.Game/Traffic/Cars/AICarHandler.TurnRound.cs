using Valdrake.Game.Traffic.Driving;

namespace Valdrake.Game.Traffic.Cars;

/// <summary>
/// A knocked car that stands in the road facing away from its way turns round as a driver does in a street narrower
/// than its turning circle: forward on full lock towards its way, back on the other lock, and forward again, each move
/// stopped short of the kerb, until it faces along its way.
/// </summary>
public sealed partial class AICarHandler
{
    private const float CreepMph = 3.5f;
    private const float CreepThrottle = 0.35f;
    private const float StoppedMph = 0.6f;
    private const float RunningAwayMph = 7f;

    /// <summary>Below this a car about to turn sharply towards the kerb stops and turns in moves instead.</summary>
    private const float KerbAheadMph = 9f;

    /// <summary>How hard a creeping car is reckoned to stop, in metres a second each second.</summary>
    private const float CreepBraking = 3f;

    /// <summary>How far short of the kerb a move ends.</summary>
    private const float KerbMarginMetres = 0.35f;

    /// <summary>The wheels swing from one lock to the other before the next move.</summary>
    private const float SwingLockSeconds = 1.2f;

    private const float BlockedSeconds = 1.5f;
    /// <summary>A car that has not come round in so many moves leaves it to its other ways out of trouble.</summary>
    private const int MostMoves = 9;

    /// <summary>1 forward, -1 back, 0 not turning round.</summary>
    private int turnMove;

    private int turnMoves;
    private bool isEndingMove;
    private float moveSeconds;
    private float blockedSeconds;
    private (float Ahead, float Behind, float HalfWidth)? footprint;

    /// <summary>Whether it is making the moves of a turn in the road.</summary>
    internal bool IsTurningRound => turnMove != 0;

    /// <summary>
    /// Starts a turn in the road when the car faces away from its way, or the kerb comes up ahead of a sharp turn; and
    /// drives the turn. A bearing of 0 is a car that waits for its place and so gives up any turn. Says whether the
    /// turn has the controls this frame.
    /// </summary>
    private bool TurnRoundInTheRoad(Vector3 target, float bearing)
    {
        if (bearing < FacingDegrees)
            turnMoves = 0;
        if (!IsTurningRound)
        {
            if (turnMoves > MostMoves)
                return false;

            var isOnRoad = Navigation.IsOverMesh(Transform.Position);
            var isFacingAway = bearing > FacingAwayDegrees && MathF.Abs(Inputs.Speed) < TurnRoundMph;
            var isKerbAhead = bearing > SharpTurnDegrees && MathF.Abs(Inputs.Speed) < KerbAheadMph && !HasRoomFor(1);
            if (!isOnRoad || !(isFacingAway || isKerbAhead))
                return false;

            driver.EndReverse();
            (turnMove, moveSeconds, blockedSeconds) = (HasRoomFor(1) ? 1 : -1, SwingLockSeconds, 0f);
            isEndingMove = Inputs.Speed * turnMove < -StoppedMph || !HasRoomFor(turnMove);
        }

        var toWay = Scalar.DeltaAngle(Transform.Forward.Yaw, (target - Transform.Position).Yaw);
        if (bearing == 0f || MathF.Abs(toWay) < FacingDegrees)
        {
            turnMove = 0;
            return false;
        }

        DriveTurnMove(MathF.Sign(toWay));
        return IsTurningRound;
    }

    private void DriveTurnMove(float towardsWay)
    {
        moveSeconds += Time.Delta;
        blockedSeconds = MathF.Abs(Inputs.Speed) < StoppedMph && moveSeconds > SwingLockSeconds
            ? blockedSeconds + Time.Delta : 0f;
        isEndingMove |= !HasRoomFor(turnMove) || blockedSeconds > BlockedSeconds;

        Inputs.InputHorizontal = turnMove * towardsWay;
        if (isEndingMove)
        {
            // Braking hard on full lock would slide the car over the kerb.
            if (MathF.Abs(Inputs.Speed) > BrakeStraightMph)
                Inputs.InputHorizontal *= BrakingSteer;
            Inputs.InputAcceleration = MathF.Abs(Inputs.Speed) > StoppedMph ? -MathF.Sign(Inputs.Speed) : 0f;
            if (MathF.Abs(Inputs.Speed) <= StoppedMph)
            {
                (turnMove, isEndingMove, moveSeconds, blockedSeconds) = (-turnMove, false, 0f, 0f);
                if (++turnMoves > MostMoves)
                    turnMove = 0;
            }
        }
        else if (Inputs.Speed * turnMove < -StoppedMph || MathF.Abs(Inputs.Speed) > RunningAwayMph)
        {
            // Pushed the wrong way, or too fast: it stops first.
            Inputs.InputAcceleration = -MathF.Sign(Inputs.Speed);
        }
        else
        {
            // The wheels come round to their new lock before the car moves off.
            var isMovingOff = moveSeconds > SwingLockSeconds && MathF.Abs(Inputs.Speed) < CreepMph;
            Inputs.InputAcceleration = isMovingOff ? turnMove * CreepThrottle : 0f;
        }
    }

    /// <summary>
    /// Whether the car can go on moving this way and still stop short of the kerb: both corners of its bumper, with
    /// the distance it needs to stop, are still over the road.
    /// </summary>
    private bool HasRoomFor(int way)
    {
        var (ahead, behind, halfWidth) = footprint ??= MeasureFootprint();
        var metresPerSecond = MathF.Abs(Inputs.Speed) / AIDriver.MphPerMetreASecond;
        var reach = (way > 0 ? ahead : behind) + KerbMarginMetres
            + metresPerSecond * metresPerSecond / (2f * CreepBraking);
        var (forward, side) = (Transform.Forward.Flat.Normalized, Transform.Right.Flat.Normalized);
        var bumper = Transform.Position + forward * (way * reach);
        return IsRoadEitherSide(bumper, side * halfWidth);
    }

    /// <summary>Whether all four corners of the car stand over the road.</summary>
    private bool IsWhollyOnRoad()
    {
        var (ahead, behind, halfWidth) = footprint ??= MeasureFootprint();
        var (forward, side) = (Transform.Forward.Flat.Normalized * ahead, Transform.Right.Flat.Normalized * halfWidth);
        var back = -Transform.Forward.Flat.Normalized * behind;
        return IsRoadEitherSide(Transform.Position + forward, side) && IsRoadEitherSide(Transform.Position + back, side);
    }

    // The car's own boxes, seen from above, from its middle.
    private (float Ahead, float Behind, float HalfWidth) MeasureFootprint()
    {
        var (ahead, behind, halfWidth) = (HalfWidthMetres, HalfWidthMetres, HalfWidthMetres);
        foreach (var box in SceneObject.Components.OfType<BoxCollider>())
        {
            ahead = MathF.Max(ahead, box.Center.Z + box.Size.Z / 2f);
            behind = MathF.Max(behind, box.Size.Z / 2f - box.Center.Z);
            halfWidth = MathF.Max(halfWidth, MathF.Abs(box.Center.X) + box.Size.X / 2f);
        }

        return (ahead, behind, halfWidth);
    }
}
