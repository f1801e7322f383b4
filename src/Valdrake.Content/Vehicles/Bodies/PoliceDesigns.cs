/*
 * Pairs body shapes with liveries and call signs for the police fleet. The call sign is what makes
 * IsPolice true, and with it come the light bar, the cab and bevelled edges in BodyBuilder, and
 * the glass, steering wheel and siren flares in VehicleModel. Each design sets Body, so its panels
 * are glossy and do not wait for a car's paint.
 */
namespace Valdrake.Content.Vehicles.Bodies;

/// <summary>The looks of the police fleet.</summary>
public static class PoliceDesigns
{
    private const string Police = "POLICE";

    /// <summary>
    /// These colours must stay above the designs, which read them while static fields are being
    /// filled from top to bottom.
    /// </summary>
    private static readonly Color Blue = Color.Hex(0x1F55C8);
    private static readonly Color Yellow = Color.Hex(0xF5D51E);
    private static readonly Color Midnight = Color.Hex(0x1A3580);
    private static readonly Color Black = Color.Hex(0x252933);

    /// <summary>
    /// Plain assignment loses nothing here, as the saloon has no fittings of its own.
    /// </summary>
    public static readonly VehicleDesign Patrol = new("Patrol", BodyShapes.Saloon with { Fittings = Fittings.PushBar },
        new() { Body = Midnight, Doors = Palette.White, Lettering = Police }, "04");

    public static readonly VehicleDesign Compact = new("Compact", BodyShapes.Hatchback,
        new() { Body = Palette.White, Band = (Blue, Yellow), Lettering = Police }, "11");

    /// <summary>
    /// The or adds the push bar to the shape's roof rails and black arches instead of replacing
    /// them.
    /// </summary>
    public static readonly VehicleDesign Ranger = new("Ranger",
        BodyShapes.Suv with { Fittings = BodyShapes.Suv.Fittings | Fittings.PushBar },
        new() { Body = Black, Doors = Palette.White, Lettering = Police, Rims = Palette.Slate }, "23");

    public static readonly VehicleDesign Van = new("Van", BodyShapes.Van,
        new() { Body = Palette.White, Band = (Blue, Yellow), Lettering = Police }, "36");

    /// <summary>
    /// Equal colours make the band plain, where Blue and Yellow give chequers.
    /// </summary>
    public static readonly VehicleDesign Pickup = new("Pickup",
        BodyShapes.Pickup with { Fittings = BodyShapes.Pickup.Fittings | Fittings.PushBar },
        new() { Body = Palette.White, Band = (Midnight, Midnight), Lettering = Police, Rims = Palette.Slate }, "42");

    public static readonly VehicleDesign Muscle = new("Muscle", BodyShapes.Muscle,
        new() { Body = Black, Doors = Palette.White, Stripes = Palette.White, Lettering = Police }, "58");

    public static readonly VehicleDesign Interceptor = new("Interceptor", BodyShapes.Supercar,
        new() { Body = Blue, Doors = Palette.White, Stripes = Palette.White, Lettering = Police, Rims = Palette.Amber },
        "77");

    public static readonly VehicleDesign Armoured = new("Armoured", BodyShapes.Armoured,
        new() { Body = Color.Hex(0x33415C), Band = (Black, Black), Lettering = Police, Rims = Palette.Slate }, "90");

    /// <summary>
    /// Has to come after the designs it lists, or it would hold nulls.
    /// </summary>
    public static readonly VehicleDesign[] All = [Patrol, Compact, Ranger, Van, Pickup, Muscle, Interceptor, Armoured];
}
