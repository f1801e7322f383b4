using System.Diagnostics;

namespace Valdrake.Tests.Server;

/// <summary>The real server, in a process of its own, on a free port of this machine.</summary>
public sealed class ServerProcess : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("valdrake-");
    private readonly Process process;

    public ServerProcess()
    {
        process = Start("--listen", "http://127.0.0.1:0");
        Address = process.StandardOutput.ReadLine()!.Split(' ')[^1];
    }

    public string Address { get; }

    /// <summary>Runs the server's command line beside the running server.</summary>
    public void Command(params string[] arguments)
    {
        using var command = Start(arguments);
        command.WaitForExit();
        Assert.Equal(0, command.ExitCode);
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        folder.Delete(recursive: true);
    }

    private Process Start(params string[] arguments)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Valdrake.Server.dll");
        ProcessStartInfo start = new("dotnet", [program, "--data-dir", folder.FullName, .. arguments]);
        start.RedirectStandardOutput = true;
        return Process.Start(start)!;
    }
}
