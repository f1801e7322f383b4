using Valdrake.Content.Sounds;

namespace Valdrake.Content.Vehicles;

/// <summary>How a police vehicle drives.</summary>
/// <param name="FrontDrive">The share of the drive that goes to the front wheels.</param>
/// <param name="TopSpeed">In metres a second.</param>
/// <param name="Launch">Its acceleration from rest, in metres a second squared.</param>
/// <param name="Pull">The share of that acceleration that is left at half the top speed.</param>
/// <param name="Grip">How hard it corners and brakes, in g.</param>
/// <param name="Bounce">The frequency of its springs in hertz: the lower, the more it dives and leans.</param>
/// <param name="Tail">From 0 to 1, how readily the rear steps out under power.</param>
public sealed record Chassis(
    float Mass, float FrontDrive, float TopSpeed, float Launch, float Pull, float Grip, float Bounce, float Tail,
    AudioClip Engine, bool HasTurbo = false)
{
    public static readonly Chassis Saloon = new(Mass: 1550f, FrontDrive: 0f, TopSpeed: 45f, Launch: 7.2f,
        Pull: 0.62f, Grip: 1.45f, Bounce: 1.55f, Tail: 0.3f, Engine: EngineSounds.Six);
    public static readonly Chassis HotHatch = new(Mass: 1150f, FrontDrive: 1f, TopSpeed: 47f, Launch: 7.4f,
        Pull: 0.7f, Grip: 1.62f, Bounce: 1.7f, Tail: 0f, Engine: EngineSounds.Four, HasTurbo: true);
    public static readonly Chassis Suv = new(Mass: 2100f, FrontDrive: 0.5f, TopSpeed: 49f, Launch: 8.8f,
        Pull: 0.5f, Grip: 1.42f, Bounce: 1.5f, Tail: 0.1f, Engine: EngineSounds.Eight);
    public static readonly Chassis Van = new(Mass: 2500f, FrontDrive: 0f, TopSpeed: 48f, Launch: 7.2f,
        Pull: 0.68f, Grip: 1.38f, Bounce: 1.45f, Tail: 0.15f, Engine: EngineSounds.Diesel, HasTurbo: true);
    public static readonly Chassis Pickup = new(Mass: 2300f, FrontDrive: 0.3f, TopSpeed: 54f, Launch: 9.6f,
        Pull: 0.52f, Grip: 1.5f, Bounce: 1.4f, Tail: 0.4f, Engine: EngineSounds.Eight);
    public static readonly Chassis Muscle = new(Mass: 1700f, FrontDrive: 0f, TopSpeed: 63f, Launch: 10.5f,
        Pull: 0.76f, Grip: 1.64f, Bounce: 1.55f, Tail: 0.7f, Engine: EngineSounds.Eight);
    public static readonly Chassis Supercar = new(Mass: 1400f, FrontDrive: 0.35f, TopSpeed: 76f, Launch: 12.5f,
        Pull: 0.6f, Grip: 1.88f, Bounce: 1.95f, Tail: 0.2f, Engine: EngineSounds.Racing, HasTurbo: true);
    public static readonly Chassis Armoured = new(Mass: 4200f, FrontDrive: 0.5f, TopSpeed: 52f, Launch: 8.4f,
        Pull: 0.54f, Grip: 1.52f, Bounce: 1.45f, Tail: 0f, Engine: EngineSounds.Diesel, HasTurbo: true);
}
