/*
 * The command line has three uses: with no subcommand it serves over HTTP until asked to end,
 * while set and send make one change and exit. All three run through WithBackend, which checks the
 * options, makes the data folder, opens the back end, runs the work and turns expected failures
 * into a message and exit code 1. The subcommands open services.db themselves and don't talk to a
 * running server.
 */
using System.CommandLine;
using Microsoft.Data.Sqlite;
using Valdrake.Services.Backend;
using Valdrake.Services.Protocol;

namespace Valdrake.Server;

/// <summary>Serves the back end to installations that share it, and lets whoever runs it change it.</summary>
public static class Program
{
    /// <summary>
    /// In the environment, where other users of the machine can't read it as they can a command line.
    /// </summary>
    private const string TimeKeyVariable = "VALDRAKE_TIME_SERVER_KEY";

    /// <summary>
    /// Recursive lets set and send take the option too. DoNotVerify yields the path even where the
    /// system folder doesn't exist yet; MakeFolder then creates it.
    /// </summary>
    private static readonly Option<string> DataFolder = new("--data-dir")
    {
        Description = "The folder of services.db",
        HelpName = "DIR",
        Recursive = true,
        DefaultValueFactory = _ => Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Valdrake Server"),
    };

    /// <summary>
    /// The value is checked in WithBackend, not while parsing, so a bad one ends with exit code 1
    /// before a folder is made.
    /// </summary>
    private static readonly Option<string> GameRoot = new("--game")
    {
        Description = "The first key of the paths that players may write: the game's identifier, with _ for each .",
        HelpName = "ROOT",
        Recursive = true,
        DefaultValueFactory = _ => Wire.GameRoot,
    };

    public static int Main(string[] args)
    {
        var listen = new Option<string>("--listen")
        {
            Description = "Where to listen. Games on other machines speak only https, so put a proxy for that in front",
            HelpName = "URL",
            DefaultValueFactory = _ => "http://127.0.0.1:5170",
        };
        var behindProxy = new Option<bool>("--behind-proxy")
        {
            Description = "A proxy on this machine stands in front and names each caller last in X-Forwarded-For",
        };
        // Unlike the two recursive options, listen and behindProxy belong to the root alone, so
        // set and send don't accept them.
        var root = new RootCommand($"Valdrake's shared server. {TimeKeyVariable} sets the time-server key.")
        {
            DataFolder, GameRoot, listen, behindProxy, SetCommand(), SendCommand(),
        };
        // Serve blocks until shutdown, which keeps the back end open for as long as requests may
        // need it.
        root.SetAction(line => WithBackend(line, backend =>
            HttpFront.Serve(backend, line.GetValue(listen)!, line.GetValue(behindProxy))));
        return root.Parse(args).Invoke();
    }

    private static Command SetCommand()
    {
        var (key, value) = (new Argument<string>("key"), new Argument<string>("value"));
        var command = new Command("set", "Set a configuration value") { key, value };
        command.SetAction(line =>
            WithBackend(line, backend => backend.Config.Set(line.GetValue(key)!, line.GetValue(value)!)));
        return command;
    }

    private static Command SendCommand()
    {
        var topic = new Argument<string>("topic");
        var data = new Argument<string[]>("KEY=VALUE");
        var command = new Command("send", "Send a message to a topic, as in: send REMOTE_CONFIG CONFIG_STATE=STALE")
        {
            topic, data,
        };
        command.SetAction(line => WithBackend(line, backend =>
        {
            // Splits at the first = only: A=b=c gives the key A and the value b=c, and a bare A
            // gives A with an empty value. A key given twice makes ToDictionary throw an
            // ArgumentException, so nothing is published and WithBackend reports it.
            var entries = line.GetValue(data)!.Select(entry => entry.Split('=', 2));
            backend.Messaging.Publish(
                line.GetValue(topic)!,
                entries.ToDictionary(entry => entry[0], entry => entry is [_, var value] ? value : ""));
        }));
        return command;
    }

    /// <summary>
    /// Returns the exit code: 0 when the work finished, 1 after a failure of a listed kind, whose
    /// message goes to standard error. Other exceptions pass through to the caller.
    /// </summary>
    private static int WithBackend(ParseResult line, Action<ServiceBackend> work)
    {
        try
        {
            if (!Wire.IsDatabaseKey(line.GetValue(GameRoot)))
                throw new ArgumentException("--game can't be empty or hold any of / . # $ [ ]");

            // A folder that already exists keeps its permissions; the owner-only mode applies just
            // to one created here.
            var folder = MakeFolder(line.GetValue(DataFolder)!);
            // A variable that is unset and one that is empty both fall back to the default key.
            var key = Environment.GetEnvironmentVariable(TimeKeyVariable) is { Length: > 0 } given
                ? given
                : Wire.DefaultTimeServerKey;
            using var backend = new ServiceBackend(
                Path.Combine(folder, "services.db"), TimeProvider.System, key, line.GetValue(GameRoot)!);

            // Opens the file now, so that a bad one is reported here and not to the first player.
            backend.Config.Values();
            work(backend);
            return 0;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or SqliteException
            or FormatException or ArgumentException or InvalidOperationException or Refusal)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    /// <summary>A folder that is made here is its owner's alone, as what it holds is.</summary>
    private static string MakeFolder(string path) =>
        (OperatingSystem.IsWindows()
            ? Directory.CreateDirectory(path)
            : Directory.CreateDirectory(
                path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute)).FullName;
}
