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
    // Mass, front drive, top speed, launch, pull, grip, bounce, tail
    public static readonly Chassis Saloon = new(1550f, 0f, 45f, 7.2f, 0.62f, 1.45f, 1.55f, 0.3f, EngineSounds.Six);
    public static readonly Chassis HotHatch = new(1150f, 1f, 47f, 7.4f, 0.7f, 1.62f, 1.7f, 0f, EngineSounds.Four, true);
    public static readonly Chassis Suv = new(2100f, 0.5f, 49f, 8.8f, 0.5f, 1.42f, 1.5f, 0.1f, EngineSounds.Eight);
    public static readonly Chassis Van = new(2500f, 0f, 48f, 7.2f, 0.68f, 1.38f, 1.45f, 0.15f,
        EngineSounds.Diesel, true);
    public static readonly Chassis Pickup = new(2300f, 0.3f, 54f, 9.6f, 0.52f, 1.5f, 1.4f, 0.4f, EngineSounds.Eight);
    public static readonly Chassis Muscle = new(1700f, 0f, 63f, 10.5f, 0.76f, 1.64f, 1.55f, 0.7f, EngineSounds.Eight);
    public static readonly Chassis Supercar = new(1400f, 0.35f, 76f, 12.5f, 0.6f, 1.88f, 1.95f, 0.2f,
        EngineSounds.Racing, true);
    public static readonly Chassis Armoured = new(4200f, 0.5f, 52f, 8.4f, 0.54f, 1.52f, 1.45f, 0f,
        EngineSounds.Diesel, true);
}
