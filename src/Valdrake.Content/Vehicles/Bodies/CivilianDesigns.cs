/*
 * Pairs body shapes with liveries for vehicles without a call sign, which makes IsPolice false and
 * has VehicleModel give them distance limits instead of glass and a siren. Each design keeps the
 * meshes it builds, so cars share them only by sharing these instances. A plain livery leaves the
 * panels white for the car's own paint to tint.
 */
namespace Valdrake.Content.Vehicles.Bodies;

/// <summary>The looks of everyone else's vehicles.</summary>
public static class CivilianDesigns
{
    public static readonly VehicleDesign Hatchback = new("Hatchback", BodyShapes.Hatchback, Livery.Plain);
    public static readonly VehicleDesign Saloon = new("Saloon", BodyShapes.Saloon, Livery.Plain);
    public static readonly VehicleDesign Estate = new("Estate", BodyShapes.Estate, Livery.Plain);
    public static readonly VehicleDesign Coupe = new("Coupe", BodyShapes.Coupe, Livery.Plain);
    public static readonly VehicleDesign Pickup = new("Pickup", BodyShapes.Pickup, Livery.Plain);
    public static readonly VehicleDesign Van = new("Van", BodyShapes.Van, Livery.Plain);
    public static readonly VehicleDesign Lorry = new("Lorry", BodyShapes.Lorry, Livery.Plain);
    public static readonly VehicleDesign Limousine = new("Limousine", BodyShapes.Limousine, Livery.Plain);

    /// <summary>
    /// The or keeps the shape's roof rails and black arches, which a plain assignment would drop.
    /// </summary>
    public static readonly VehicleDesign Suv = new("Suv",
        BodyShapes.Suv with { Fittings = BodyShapes.Suv.Fittings | Fittings.SpareWheel }, Livery.Plain);

    /// <summary>
    /// With Body set, the panels are glossy and Parked leaves them untinted.
    /// </summary>
    public static readonly VehicleDesign Taxi = new("Taxi", BodyShapes.Saloon with { Fittings = Fittings.TaxiSign },
        new() { Body = Color.Hex(0xF7BE1F), Band = (Palette.Iron, Palette.White) });

    public static readonly VehicleDesign Getaway = new("Getaway", BodyShapes.Muscle,
        new() { Stripes = Palette.Rubber });

    /// <summary>
    /// Must stay below the designs: static fields are filled from top to bottom, so higher up it
    /// would collect nulls.
    /// </summary>
    public static readonly VehicleDesign[] Traffic = [Hatchback, Saloon, Estate, Taxi, Suv, Pickup, Van, Lorry, Coupe];

    public static readonly Color[] Paints =
    [
        Color.Hex(0xC9352E), Color.Hex(0xE8E6E0), Color.Hex(0x2E6FB7), Color.Hex(0x3D8A63),
        Color.Hex(0xE9822E), Color.Hex(0xAEB6BF), Color.Hex(0x363B45), Color.Hex(0x7A2C3B),
        Color.Hex(0x6FBDB8), Color.Hex(0xE5CF9A), Color.Hex(0x8DB4DC), Color.Hex(0x9AAE4A),
    ];
}
