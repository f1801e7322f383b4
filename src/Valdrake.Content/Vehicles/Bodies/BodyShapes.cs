/*
 * Holds the fixed measures that BodyBuilder turns into meshes and VehicleModel uses to place
 * wheels and the steering wheel. Z is counted from the middle of the car, so a body 4.7 m long
 * ends at -2.35 and 2.35, with its axles, cabin, roof and pillars between. CivilianDesigns and
 * PoliceDesigns take these records as they are or copy them with other fittings. Such a copy
 * leaves the record here unchanged but shares its Pillars array, so that array must not be written
 * to.
 */
namespace Valdrake.Content.Vehicles.Bodies;

/// <summary>The bodies that police and civilian vehicles are built on.</summary>
public static class BodyShapes
{
    /// <summary>
    /// An arch is 0.065 m wider than its wheel, so over an axle the lower edge stands at 0.35 +
    /// 0.415 = 0.765 m. It must stay below the upper edge, which is about 0.94 m over the front
    /// axle; a larger wheel or a lower nose narrows that gap.
    /// </summary>
    public static readonly BodyShape Saloon = new(
        Length: 4.7f, Width: 1.88f, WheelRadius: 0.35f, WheelWidth: 0.25f, Axles: (-1.38f, 1.42f),
        Clearance: 0.22f, Tail: 0.96f, Belt: 0.97f, Nose: 0.8f, Roof: 1.5f, RoofTaper: 0.72f, Rounding: 0.2f,
        Cabin: (-1.62f, 1.08f), RoofSpan: (-1f, 0.36f), GlassEnd: -1.25f, Pillars: [-0.25f]);

    public static readonly BodyShape Hatchback = new(
        Length: 3.95f, Width: 1.78f, WheelRadius: 0.33f, WheelWidth: 0.25f, Axles: (-1.25f, 1.22f),
        Clearance: 0.21f, Tail: 0.98f, Belt: 0.96f, Nose: 0.78f, Roof: 1.53f, RoofTaper: 0.75f, Rounding: 0.24f,
        Cabin: (-1.86f, 1.02f), RoofSpan: (-1.48f, 0.32f), GlassEnd: -1.3f, Pillars: [-0.4f],
        Fittings.RoundLamps);

    /// <summary>
    /// Repeats the saloon's measures below the windows, so a change there has to be made here too.
    /// The cabin meets the body 0.62 m farther back.
    /// </summary>
    public static readonly BodyShape Estate = new(
        Length: 4.7f, Width: 1.88f, WheelRadius: 0.35f, WheelWidth: 0.25f, Axles: (-1.38f, 1.42f),
        Clearance: 0.22f, Tail: 0.96f, Belt: 0.97f, Nose: 0.8f, Roof: 1.54f, RoofTaper: 0.76f, Rounding: 0.2f,
        Cabin: (-2.24f, 1.08f), RoofSpan: (-1.92f, 0.38f), GlassEnd: -2f, Pillars: [-1.2f, -0.25f],
        Fittings.RoofRails);

    public static readonly BodyShape Limousine = new(
        Length: 5.3f, Width: 1.95f, WheelRadius: 0.35f, WheelWidth: 0.25f, Axles: (-1.6f, 1.68f),
        Clearance: 0.22f, Tail: 0.96f, Belt: 0.97f, Nose: 0.88f, Roof: 1.5f, RoofTaper: 0.72f, Rounding: 0.12f,
        Cabin: (-1.8f, 1.15f), RoofSpan: (-1.3f, 0.5f), GlassEnd: -1.3f, Pillars: [-0.25f]);

    public static readonly BodyShape Coupe = new(
        Length: 4.35f, Width: 1.86f, WheelRadius: 0.34f, WheelWidth: 0.25f, Axles: (-1.28f, 1.3f),
        Clearance: 0.19f, Tail: 0.93f, Belt: 0.91f, Nose: 0.72f, Roof: 1.37f, RoofTaper: 0.68f, Rounding: 0.26f,
        Cabin: (-1.75f, 0.85f), RoofSpan: (-0.8f, 0.12f), GlassEnd: -1.1f, Pillars: []);

    public static readonly BodyShape Muscle = new(
        Length: 4.85f, Width: 1.98f, WheelRadius: 0.37f, WheelWidth: 0.32f, Axles: (-1.4f, 1.5f),
        Clearance: 0.2f, Tail: 1f, Belt: 0.98f, Nose: 0.88f, Roof: 1.43f, RoofTaper: 0.72f, Rounding: 0.1f,
        Cabin: (-1.8f, 0.68f), RoofSpan: (-0.98f, 0.08f), GlassEnd: -1.1f, Pillars: [],
        Fittings.Scoop | Fittings.RoundLamps | Fittings.Spoiler);

    /// <summary>
    /// Rounding cuts the half width from 1.02 m to 0.714 m at the nose and, at half the share, to
    /// 0.867 m at the tail.
    /// </summary>
    public static readonly BodyShape Supercar = new(
        Length: 4.6f, Width: 2.04f, WheelRadius: 0.35f, WheelWidth: 0.33f, Axles: (-1.4f, 1.3f),
        Clearance: 0.17f, Tail: 0.95f, Belt: 0.88f, Nose: 0.58f, Roof: 1.3f, RoofTaper: 0.62f, Rounding: 0.3f,
        Cabin: (-1.8f, 1.25f), RoofSpan: (-0.62f, 0.3f), GlassEnd: -0.85f, Pillars: [],
        Fittings.Spoiler);

    public static readonly BodyShape Suv = new(
        Length: 4.8f, Width: 2f, WheelRadius: 0.42f, WheelWidth: 0.29f, Axles: (-1.4f, 1.48f),
        Clearance: 0.34f, Tail: 1.22f, Belt: 1.22f, Nose: 1.1f, Roof: 1.87f, RoofTaper: 0.8f, Rounding: 0.14f,
        Cabin: (-2.3f, 1.08f), RoofSpan: (-2.08f, 0.52f), GlassEnd: -2.02f, Pillars: [-1.15f, -0.15f],
        Fittings.RoofRails | Fittings.BlackArches);

    /// <summary>
    /// The cabin ends at z = -0.72, which leaves about 1.9 m of body behind it. Without CargoBox,
    /// UpperBox stops at -0.65, so the space over the bed stays outside it.
    /// </summary>
    public static readonly BodyShape Pickup = new(
        Length: 5.25f, Width: 2f, WheelRadius: 0.43f, WheelWidth: 0.29f, Axles: (-1.55f, 1.7f),
        Clearance: 0.37f, Tail: 1.22f, Belt: 1.22f, Nose: 1.15f, Roof: 1.87f, RoofTaper: 0.8f, Rounding: 0.1f,
        Cabin: (-0.72f, 1.3f), RoofSpan: (-0.58f, 0.76f), GlassEnd: -0.5f, Pillars: [0f],
        Fittings.LoadBed | Fittings.BlackArches);

    /// <summary>
    /// The driver's eye is held to Belt + 0.42 = 1.67 m, because Roof - 0.24 would lift it to 1.91
    /// m.
    /// </summary>
    public static readonly BodyShape Van = new(
        Length: 5.1f, Width: 2.02f, WheelRadius: 0.38f, WheelWidth: 0.25f, Axles: (-1.5f, 1.65f),
        Clearance: 0.28f, Tail: 1.25f, Belt: 1.25f, Nose: 1.02f, Roof: 2.15f, RoofTaper: 0.84f, Rounding: 0.16f,
        Cabin: (-2.47f, 1.85f), RoofSpan: (-2.4f, 1.15f), GlassEnd: 0.35f, Pillars: [],
        Fittings.BlackArches);

    /// <summary>
    /// CargoBox makes UpperBox reach back to the tail at z = -3.1; without the flag it would end at
    /// 1.23, just behind the cab.
    /// </summary>
    public static readonly BodyShape Lorry = new(
        Length: 6.2f, Width: 2.14f, WheelRadius: 0.45f, WheelWidth: 0.32f, Axles: (-1.75f, 2.05f),
        Clearance: 0.42f, Tail: 1.3f, Belt: 1.45f, Nose: 1.38f, Roof: 2.3f, RoofTaper: 0.86f, Rounding: 0.1f,
        Cabin: (1.2f, 2.9f), RoofSpan: (1.26f, 2.58f), GlassEnd: 1.6f, Pillars: [],
        Fittings.CargoBox | Fittings.BlackArches);

    public static readonly BodyShape Armoured = new(
        Length: 5.5f, Width: 2.25f, WheelRadius: 0.52f, WheelWidth: 0.38f, Axles: (-1.55f, 1.75f),
        Clearance: 0.46f, Tail: 1.55f, Belt: 1.55f, Nose: 1.4f, Roof: 2.25f, RoofTaper: 0.8f, Rounding: 0.16f,
        Cabin: (-2.66f, 1.25f), RoofSpan: (-2.52f, 0.88f), GlassEnd: -0.05f, Pillars: [],
        Fittings.Armour | Fittings.PushBar | Fittings.BlackArches | Fittings.RoundLamps);
}
