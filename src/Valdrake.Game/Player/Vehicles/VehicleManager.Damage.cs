namespace Valdrake.Game.Player;

// How a hit is shared among the parts that face it. Outer parts shield inner ones for as long as they last.
public sealed partial class VehicleManager
{
    private const float CooldownSeconds = 1f;

    /// <summary>What wrecked side and rear parts can't absorb reaches the engine, divided by this.</summary>
    private const float OverflowDivisor = 30f;

    private float DamageCooldown;

    public enum DamageSections
    {
        Front,
        Left,
        Rear,
        Right,
    }

    private VehicleStatusData Condition => Records[ActiveVehicleId].VehicleDamage;

    /// <param name="damageAngle">Where the hit came from: 0 ahead, 90 right, 180 behind, 270 left.</param>
    /// <param name="useCooldown">Ignores the hit if another such came within the last second.</param>
    public void DamageVehicle(float damageAngle, float damageAmount, bool useCooldown)
    {
        if (useCooldown && DamageCooldown > 0f)
            return;
        if (useCooldown)
            DamageCooldown = CooldownSeconds;

        float angle = damageAngle + (damageAngle < 0f ? 360f : damageAngle > 360f ? -360f : 0f);
        float amount = damageAmount / (GetActiveVehicle().Strength * 1.5f);
        VehicleStatusData car = Condition;
        float overflow = angle switch
        {
            >= 0f and <= 70f or >= 290f and <= 360f => HitFront(car, angle, amount),
            > 70f and < 110f => HitSide(
                car, 90f - angle, amount, ref car.RightDoor, ref car.FRWheel, ref car.RRWheel, car.RightBumper),
            >= 110f and <= 250f => HitRear(car, angle, amount),
            > 250f and < 290f => HitSide(
                car, angle - 270f, amount, ref car.LeftDoor, ref car.FLWheel, ref car.RLWheel, car.LeftBumper),
            _ => 0f,
        };

        car.Engine -= overflow / OverflowDivisor;
        UpdateAllVehicleDamageUI();
    }

    public void HydrolockVehicle(float amount) => Condition.Hyrolock = Math.Min(Condition.Hyrolock + amount, 1f);

    /// <summary>Wears a part down, and returns what it could not take.</summary>
    private static float Wear(ref float part, float amount)
    {
        float overflow = Math.Max(0f, amount - part);
        part = Scalar.Clamp01(part - amount);
        return overflow;
    }

    private static float PastBumper(float amount, float bumper) => amount * (1f - bumper * 0.5f);

    private static float HitFront(VehicleStatusData car, float angle, float amount)
    {
        float onWheels = PastBumper(amount, car.FrontBumper);
        car.Engine -= amount * (1f - car.Radiator) * (1f - car.FrontBumper) / 1.75f;
        Wear(ref car.Radiator, amount * (1f - car.FrontBumper));
        if (angle <= 70f)
            Wear(ref car.FRWheel, onWheels * Scalar.InverseLerp(0f, 70f, angle));
        else
            Wear(ref car.FLWheel, onWheels * Scalar.InverseLerp(360f, 290f, angle));
        Wear(ref car.FrontBumper, amount);
        return 0f;
    }

    /// <param name="forwards">Degrees from square on, positive towards the front.</param>
    private static float HitSide(
        VehicleStatusData car, float forwards, float amount,
        ref float door, ref float frontWheel, ref float rearWheel, float rearBumper) =>
        Wear(ref door, amount)
        + Wear(ref frontWheel, PastBumper(amount, car.FrontBumper) * Scalar.InverseLerp(0f, 20f, forwards))
        + Wear(ref rearWheel, PastBumper(amount, rearBumper) * Scalar.InverseLerp(0f, -20f, forwards));

    private static float HitRear(VehicleStatusData car, float angle, float amount)
    {
        float left = Scalar.InverseLerp(180f, 250f, angle);
        float right = Scalar.InverseLerp(180f, 110f, angle);
        return Wear(ref car.FuelTank, amount * (1f - car.Exhaust))
            + HitRearCorner(amount * left, ref car.LeftBumper, ref car.RLWheel)
            + HitRearCorner(amount * right, ref car.RightBumper, ref car.RRWheel)
            + Wear(ref car.Exhaust, amount * (2f - left - right));
    }

    private static float HitRearCorner(float amount, ref float bumper, ref float wheel) =>
        Wear(ref wheel, PastBumper(amount, bumper - amount)) + Wear(ref bumper, amount);
}
