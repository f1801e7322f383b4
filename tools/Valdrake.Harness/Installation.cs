namespace Valdrake.Harness;

/// <summary>Everything that outlives one run of a headless game: the machine, its clock, the settings and the saves.</summary>
public sealed class Installation
{
    public GameSettings Settings { get; init; } = new();
    public int Seed { get; init; } = 1;
    public HeadlessHost Host { get; init; } = new();
    public ManualClock Clock { get; init; } = new();
    public KeyValueStore Store { get; init; } = new();
}
