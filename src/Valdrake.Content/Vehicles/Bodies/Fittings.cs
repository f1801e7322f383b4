namespace Valdrake.Content.Vehicles.Bodies;

/// <summary>What a body has besides its panels, lamps and bumpers.</summary>
[Flags]
public enum Fittings
{
    None = 0,
    PushBar = 1 << 0,
    Spoiler = 1 << 1,
    Scoop = 1 << 2,
    RoofRails = 1 << 3,
    SpareWheel = 1 << 4,
    LoadBed = 1 << 5,
    CargoBox = 1 << 6,
    Armour = 1 << 7,
    TaxiSign = 1 << 8,
    RoundLamps = 1 << 9,
    BlackArches = 1 << 10,
}
