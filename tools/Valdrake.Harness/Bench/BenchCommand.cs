using System.CommandLine;

namespace Valdrake.Harness.Bench;

/// <summary>The "bench" verb: how fast the real game runs.</summary>
public static class BenchCommand
{
    public static Command Create()
    {
        Command command = new("bench", "Measures the game's speed.") { new Option<bool>("--window") };
        command.SetAction(_ => WindowBench.Run());
        return command;
    }
}
