using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Valdrake.Harness.Bench;
using Valdrake.Services.Client;
using Valdrake.Services.Protocol;

namespace Valdrake.Harness.Load;

/// <summary>
/// The "load" verb: honest installations use a shared server on this machine as fast as it answers them, while one
/// more client may abuse it, and every write that the server confirmed is looked for afterwards.
/// </summary>
public static class LoadCommand
{
    private const int MostClients = 200;
    private const int MostSeconds = 120;

    public static Command Create()
    {
        Option<int> clients = new("--clients") { Description = "Honest installations", DefaultValueFactory = _ => 50 };
        Option<int> seconds = new("--seconds") { Description = "How long they run", DefaultValueFactory = _ => 20 };
        Option<bool> abuse = new("--abuse") { Description = "One more client abuses the server meanwhile" };
        Option<string?> running = new("--server")
        {
            Description = "A server that is already running on this machine, such as one of another build",
            HelpName = "URL",
        };
        Option<string?> victim = new("--as-abuser")
        {
            Description = "Be only the abuser of --server, whose referral source of this installation it attacks",
            Hidden = true,
        };
        Command command = new("load", "Measures a shared server on this machine under honest load, and under abuse.")
        {
            clients, seconds, abuse, running, victim,
        };
        command.SetAction(parsed =>
        {
            var time = Math.Clamp(parsed.GetValue(seconds), 1, MostSeconds);
            return parsed.GetValue(victim) is { } installId
                ? Abuse(LocalServer.At(parsed.GetValue(running) ?? ""), installId, time)
                : Run(
                    Math.Clamp(parsed.GetValue(clients), 1, MostClients),
                    time,
                    parsed.GetValue(abuse),
                    parsed.GetValue(running));
        });
        return command;
    }

    /// <summary>The abuser, in a process of its own so that its work doesn't stop the honest clients' threads.</summary>
    private static int Abuse(LocalServer server, string victim, int seconds)
    {
        var abuser = new Abuser(server.Address, victim);
        Console.WriteLine("ready");
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        abuser.Run(stop.Token).Wait(TimeSpan.FromSeconds(seconds + 30));
        abuser.Answers["processor seconds"] = (int)Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds;
        Report.Print(abuser.Answers);
        return 0;
    }

    private static Process StartAbuser(string address, string victim, int seconds)
    {
        string[] arguments =
            ["load", "--server", address, "--seconds", $"{seconds}", "--as-abuser", victim];
        var program = Environment.ProcessPath!;
        ProcessStartInfo start = Path.GetFileNameWithoutExtension(program) == "dotnet"
            ? new(program, [typeof(LoadCommand).Assembly.Location, .. arguments])
            : new(program, arguments);
        start.RedirectStandardOutput = true;
        var process = Process.Start(start)!;
        while (process.StandardOutput.ReadLine() is { } line && line != "ready")
        {
        }

        return process;
    }

    private static int Run(int clientCount, int seconds, bool isAbused, string? running)
    {
        using var server = running is null ? LocalServer.Start() : LocalServer.At(running);
        var clients = Enumerable.Range(0, clientCount).Select(number => new HonestClient(server.Address, number))
            .ToList();
        clients[0].MakeReferralSource();

        using var abuser = isAbused ? StartAbuser(server.Address, clients[0].InstallId, seconds) : null;
        var deadline = Stopwatch.GetTimestamp() + (long)(seconds * (double)Stopwatch.Frequency);
        var threads = clients.ConvertAll(client => new Thread(() => client.Run(deadline)) { IsBackground = true });
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        var abuse = abuser is null
            ? []
            : JsonSerializer.Deserialize<Dictionary<string, int>>(abuser.StandardOutput.ReadToEnd().Trim()) ?? [];
        var abuserSeconds = abuse.Remove("processor seconds", out var spent) ? spent : 0;

        var times = clients.SelectMany(client => client.Milliseconds).ToList();
        var failures = clients.SelectMany(client => client.Failures)
            .GroupBy(failure => failure).ToDictionary(group => group.Key, group => group.Count());
        var lost = clients.Count(client => !client.FindsItsWrites());
        Report.Print(new
        {
            clients = clientCount,
            seconds,
            abused = isAbused,
            requests = times.Count,
            per_second = Math.Round(times.Count / (double)seconds),
            median_ms = Math.Round(FrameTimes.Percentile(times, 0.5), 2),
            p99_ms = Math.Round(FrameTimes.Percentile(times, 0.99), 2),
            failures,
            writes_confirmed = clients.Sum(client => client.Confirmed),
            clients_missing_a_write = lost,
            abuser_requests = abuse.Values.Sum(),
            abuser_cpu_seconds = abuserSeconds,
            clients_cpu_seconds = Math.Round(Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds, 1),
            abuser_answers = abuse,
            server_peak_mb = server.PeakMegabytes(),
            server_cpu_seconds = server.CpuSeconds(),
        });
        return lost == 0 && failures.Count == 0 ? 0 : 1;
    }

    /// <summary>One installation of the game that does what the game does, only without pause.</summary>
    private sealed class HonestClient
    {
        private readonly ServiceConnection connection;
        private readonly string[] record;

        public HonestClient(string address, int number)
        {
            InstallId = $"load-{number}";
            connection = new ServiceConnection(new Uri(address));
            var app = new ServiceApp(connection, InstallId, $"the key of load client {number}".PadRight(40, '.'));
            if (app.CheckDependencies().Result != DependencyStatus.Available)
                throw new InvalidOperationException("The server is not available.");

            record = [Wire.GameRoot, "users", InstallId];
        }

        public string InstallId { get; }
        public List<double> Milliseconds { get; } = [];
        public List<string> Failures { get; } = [];

        /// <summary>The count of the last write that the server confirmed.</summary>
        public int Confirmed { get; private set; }

        public void MakeReferralSource() => connection.Post(
            "/v1/database/write",
            new NodeWrite([.. record, "referral_sources", "menu"], new() { ["referral_count"] = 0 }));

        public void Run(long deadline)
        {
            Action[] steps =
            [
                () => connection.Post(
                    "/v1/database/write", new NodeWrite(record, new() { ["load/writes"] = Confirmed + 1 })),
                () => connection.Post<NodeAnswer>("/v1/database/read", new NodeRequest(record)),
                () => connection.Post("/v1/analytics", new[] { new AnalyticsRecord(AnalyticsKind.Event, "load") }),
                () => connection.Post<PushMessage?[]>("/v1/messages/collect", true),
                () => connection.Get<ServiceStatus>("/v1/status"),
            ];
            for (var step = 0; Stopwatch.GetTimestamp() < deadline; step = (step + 1) % steps.Length)
            {
                var start = Stopwatch.GetTimestamp();
                try
                {
                    steps[step]();
                    Confirmed += step == 0 ? 1 : 0;
                }
                catch (Exception failure) when (failure is HttpRequestException or TimeoutException)
                {
                    Failures.Add((failure as HttpRequestException)?.StatusCode?.ToString() ?? failure.GetType().Name);
                }

                Milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }

        public bool FindsItsWrites()
        {
            var stored = connection.Post<NodeAnswer>("/v1/database/read", new NodeRequest(record)).Value;
            return (int?)stored?["load"]?["writes"] == Confirmed;
        }
    }

    /// <summary>The real server, on a free port of this machine, in a folder of its own.</summary>
    private sealed class LocalServer : IDisposable
    {
        private readonly DirectoryInfo? folder;
        private readonly Process? process;

        private LocalServer(string address)
        {
            Address = address;
            if (!Uri.TryCreate(address, UriKind.Absolute, out var server) || !server.IsLoopback)
                throw new InvalidOperationException("Only a server on this machine is loaded.");
        }

        private LocalServer()
        {
            folder = Directory.CreateTempSubdirectory("valdrake-load-");
            var program = Path.Combine(AppContext.BaseDirectory, "Valdrake.Server.dll");
            ProcessStartInfo start = new(
                "dotnet", [program, "--data-dir", folder.FullName, "--listen", "http://127.0.0.1:0"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            process = Process.Start(start)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            Address = process.StandardOutput.ReadLine()?.Split(' ')[^1] ?? "";
            if (!Uri.TryCreate(Address, UriKind.Absolute, out var address) || !address.IsLoopback)
            {
                Dispose();
                throw new InvalidOperationException("The server did not start on this machine.");
            }
        }

        public string Address { get; }

        public static LocalServer Start() => new();

        public static LocalServer At(string address) => new(address);

        /// <summary>The most memory that the server has held, from the system's own count.</summary>
        public long PeakMegabytes() =>
            process is not null
            && File.ReadLines($"/proc/{process.Id}/status").FirstOrDefault(line => line.StartsWith("VmHWM:"))
                is { } line
                ? long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) >> 10
                : -1;

        /// <summary>The processor time that the server has had, user and system together.</summary>
        public double CpuSeconds() =>
            process is null ? -1 : process.TotalProcessorTime.TotalSeconds is var seconds ? Math.Round(seconds, 1) : 0;

        public void Dispose()
        {
            process?.Kill();
            process?.WaitForExit();
            process?.Dispose();
            folder?.Delete(recursive: true);
        }
    }
}
