using System.Diagnostics;

namespace Valdrake.Tests.Desktop;

/// <summary>The X display that the test script provides, and a way to send it real keys and clicks.</summary>
public static class VirtualScreen
{
    public const string Missing = "Needs an X display and xdotool.";

    public static bool IsAvailable =>
        Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } && File.Exists("/usr/bin/xdotool");

    /// <summary>Runs xdotool commands on this process's window, which they can name as %1.</summary>
    public static void Send(string commands)
    {
        string window = $"search --sync --onlyvisible --all --pid {Environment.ProcessId} --name Valdrake";
        using var xdotool = Process.Start("xdotool", $"{window} {commands}");
        Assert.True(xdotool.WaitForExit(TimeSpan.FromSeconds(20)));
    }
}
