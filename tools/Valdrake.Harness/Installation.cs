using Valdrake.Services.Backend;

namespace Valdrake.Harness;

/// <summary>
/// Everything that outlives one run of a headless game: the machine, its clock, the settings and the saves.
/// </summary>
public sealed class Installation
{
    public GameSettings Settings { get; init; } = new();
    public int Seed { get; init; } = 1;
    public HeadlessHost Host { get; init; } = new();
    public ManualClock Clock { get; init; } = new();
    public KeyValueStore Store { get; init; } = new();

    /// <summary>In memory. Hand the same one to two installations and they share a back end.</summary>
    public ServiceBackend Backend
    {
        get => field ??= new ServiceBackend(path: null, Clock);
        init;
    }

    /// <summary>
    /// Stands before the back end: may answer a request itself, throw, or return null to let it through.
    /// </summary>
    public Func<Request, Answer?>? Intercept { get; set; }

    /// <summary>Whether the machine has a network when the game starts.</summary>
    public bool IsOnline { get; set; } = true;
}
