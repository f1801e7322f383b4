/*
 * Turns the controller's settings and the catalogue's Strength into ratings for the selection
 * screens. The Rating methods count how many rising marks a figure has passed and have Bars write
 * that many coloured bars, made up to five with plain ones.
 */
namespace Valdrake.Game.Player;

// How the selection screens rate a vehicle: as values from 0 to 1, and as rows of five bars.
public sealed partial class VehicleHandler
{
    private const int BarCount = 5;
    private const string Bar = ":bar:";

    /// <summary>
    /// Found through the catalogue entry that holds this handler; First throws if there is none.
    /// </summary>
    private float Strength => VehicleManager.Instance.Vehicles.First(vehicle => vehicle.CarScript == this).Strength;

    public float GetMaxSpeedValue() => Scalar.Clamp01(GetMaxSpeed() / 190f);

    public float GetAccelerationValue() =>
        SelfVehicleController.forceCurveShape * (SelfVehicleController.wheels.Count(w => w.drive) >= 4 ? 1.75f : 1f);

    public float GetHandlingValue() => Scalar.Clamp01(SelfVehicleController.tireFriction / 1.9f);

    public float GetStrengthValue() => Scalar.Clamp01(Strength / 2.5f);

    public string GetMaxSpeedRating() => Bars(Passed(GetMaxSpeed(), 100f, 130f, 150f, 160f, 190f));

    public string GetStrengthRating() => Bars(Passed(Strength, 0.8f, 1f, 1.2f, 2f, 2.5f));

    /// <summary>Too much grip rates as badly as too little.</summary>
    public string GetHandlingRating()
    {
        float grip = SelfVehicleController.tireFriction;
        // The second row of marks lies wholly above the first, so the difference stays from 0 to
        // 5: a grip of 1.8 gives 5, 2.1 gives 3, and 2.4 gives 0.
        return Bars(Passed(grip, 1f, 1.15f, 1.4f, 1.6f, 1.75f) - Passed(grip, 1.9f, 2.05f, 2.2f, 2.25f, 2.35f));
    }

    public string GetAccelerationRating()
    {
        // Ten marks, two to a bar: 0.78 passes seven, giving three full bars, a paler one and a
        // plain one.
        int halves = Passed(GetAccelerationValue(), 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.75f, 0.8f, 0.85f, 0.9f);
        return Bars(halves / 2, halves % 2);
    }

    private static int Passed(float value, params float[] marks) => marks.Count(mark => value > mark);

    /// <summary>
    /// The two counts together must not exceed five, as Enumerable.Repeat throws on a negative
    /// count.
    /// </summary>
    private static string Bars(int full, int half = 0) =>
        Coloured("FFFF00", full) + Coloured("FFFFAA", half) + Repeated(BarCount - full - half);

    private static string Coloured(string color, int count) => count == 0 ? "" : $"[{color}]{Repeated(count)}[-]";

    private static string Repeated(int count) => string.Concat(Enumerable.Repeat(Bar, count));
}
