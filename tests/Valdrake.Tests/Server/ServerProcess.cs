using System.Collections.Concurrent;
using System.Diagnostics;

namespace Valdrake.Tests.Server;

/// <summary>The real server, in a process of its own, on a free port of this machine.</summary>
public sealed class ServerProcess : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("valdrake-");
    private readonly Process process;
    private readonly ConcurrentQueue<string> errors = [];

    /// <summary>A server behind a proxy on this machine, so that a test can say where each request comes from.</summary>
    public ServerProcess()
        : this(behindProxy: true)
    {
    }

    private ServerProcess(bool behindProxy)
    {
        string[] arguments = behindProxy
            ? ["--listen", "http://127.0.0.1:0", "--behind-proxy"]
            : ["--listen", "http://127.0.0.1:0"];
        process = Start(logsErrors: true, arguments);
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
                errors.Enqueue(text);
        };
        process.BeginErrorReadLine();
        Address = process.StandardOutput.ReadLine()!.Split(' ')[^1];
    }

    /// <summary>A server that callers reach directly.</summary>
    public static ServerProcess Direct() => new(behindProxy: false);

    public string Address { get; }

    /// <summary>What the server has written to its error output so far.</summary>
    public IReadOnlyCollection<string> Errors => errors;

    /// <summary>Runs the server's command line beside the running server.</summary>
    public void Command(params string[] arguments)
    {
        using var command = Start(logsErrors: false, arguments);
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

    private Process Start(bool logsErrors, params string[] arguments)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Valdrake.Server.dll");
        ProcessStartInfo start = new("dotnet", [program, "--data-dir", folder.FullName, .. arguments]);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = logsErrors;
        return Process.Start(start)!;
    }
}
