/*
 * Runs the desktop game from its arguments to its exit code. Main either answers a command line
 * that only asks something, or holds the data folder's lock while Play runs. Play opens each thing
 * after those it depends on, and its using declarations close them in reverse, so the sound and
 * scene end before the store, window and back end. A StartupException thrown on the way ends as a
 * message on standard error and exit code 1.
 */
using System.Runtime.InteropServices;
using Valdrake.Content;
using Valdrake.Content.Screens;
using Valdrake.Desktop.Audio;
using Valdrake.Desktop.Startup;
using Valdrake.Game.Core;
using Valdrake.Services.Backend;
using Valdrake.Services.Client;

namespace Valdrake.Desktop;

public static class Program
{
    private static readonly ConsoleLog ConsoleLog = new();

    public static int Main(string[] args)
    {
        // Before anything can go wrong, so that every warning reaches the player's console; and after the engine's
        // statics are noted, which the log's listeners are among.
        SceneStatics.Track(typeof(Scene).Assembly);
        Log.Written += ConsoleLog.Write;
        try
        {
            CommandLine commandLine = new(args);
            if (commandLine.OnlyAsks)
                return commandLine.Answer();

            using DataFolderLock data = new(commandLine.DataFolder);
            // The settings are read only once the folder is locked, and the command line is laid
            // over them.
            Play(commandLine.ApplyTo(SettingsFile.Read(data.Folder)), data.Folder);
            return 0;
        }
        catch (StartupException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            return 1;
        }
    }

    private static void Play(GameSettings settings, string dataFolder)
    {
        SharedContent.Prepare();
        string servicesPath = Path.Combine(dataFolder, "services.db");
        // Comes before the back end is given the same path; a result that isn't null names where
        // the unreadable file went.
        if (DatabaseFiles.Prepare(servicesPath) is { } aside)
            Log.Warning($"The online services' file could not be read and was set aside as {aside}.");
        using ServiceBackend backend = new(servicesPath, TimeProvider.System, settings.TimeServerKey);
        backend.Database.SetsDamagedFileAside = true;
        using ServiceConnection services = Connect(settings, backend);
        using GameWindow window = new(WindowOptions.From(settings));
        using DesktopHost host = new(window, dataFolder, settings.Touch);
        // The registrations are held until Play ends, as disposing one stops its handling. They
        // precede the loading screen, so a signal during it is seen by the check below.
        using var interrupt = QuitOn(PosixSignal.SIGINT, host);
        using var terminate = QuitOn(PosixSignal.SIGTERM, host);
        using var hangUp = QuitOn(PosixSignal.SIGHUP, host);
        ShowLoading(host);
        if (host.WantsToQuit)
            return;

        using KeyValueStore store = OpenStore(dataFolder);
        using Scene scene = new(Random.Shared.Next(), host: host, store: store);
        using AudioOutput sound = new(scene.Audio);
        GameScene.Build(scene, settings, services, host.KeepAnswering);

        // A quit asked for while the game was being built still gets one frame, and then
        // NotifyQuit, with the store and sound still open.
        do
            host.RunFrame(scene);
        while (!host.WantsToQuit);
        scene.NotifyQuit();
    }

    /// <summary>
    /// Puts the loading screen up, where it stays while the game is built. The screen's scene ends before the game's
    /// begins, and like every scene's end it takes the log's listeners with it.
    /// </summary>
    private static void ShowLoading(DesktopHost host)
    {
        using (Scene loading = new(host: host))
        {
            StartupScreen.Add(loading);
            host.RunFrame(loading);
        }

        // Must follow the using block: added inside it, the listener would go with the loading
        // scene.
        Log.Written += ConsoleLog.Write;
    }

    /// <summary>The embedded back end touches no file unless it is the one that is used.</summary>
    private static ServiceConnection Connect(GameSettings settings, ServiceBackend embedded)
    {
        // Refused even when another server is named; a null key passes.
        if (settings.TimeServerKey == "")
            throw new StartupException("TimeServerKey in settings.json is empty; give it a value or remove it.");

        // With no address given, requests go to the embedded back end's Handle in this process.
        if (settings.Services is null)
            return new ServiceConnection(new BackendHandler(embedded.Handle));

        return Uri.TryCreate(settings.Services, UriKind.Absolute, out Uri? server)
            && ServiceConnection.IsSafeAddress(server)
            ? new ServiceConnection(server)
            : throw new StartupException("Give --services an https address, or an http one on this machine.");
    }

    private static KeyValueStore OpenStore(string dataFolder)
    {
        string path = Path.Combine(dataFolder, "store.db");
        try
        {
            return KeyValueStore.Open(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Only these two kinds of failure become a refusal to start; others pass through Main
            // uncaught.
            throw new StartupException($"{path} can't be written; make it writable or choose another --data-dir.");
        }
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal, IHost host) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // Cancels the signal's default action, which would end the process at once. The frame
            // loop then sees the quit and everything is closed in order. The handler runs on
            // another thread than the loop.
            context.Cancel = true;
            host.Quit();
        });
}
