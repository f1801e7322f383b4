using System.Diagnostics;

namespace Valdrake.Tests.Engine.Storage;

/// <summary>Makes what may stand under a file's name, and tries what must not wait on it.</summary>
public static class HostileFiles
{
    /// <summary>Long enough for anything that is fine, and short of for ever.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static void Make(Hostile kind, string path)
    {
        switch (kind)
        {
            case Hostile.Pipe:
                using (var mkfifo = Process.Start("mkfifo", [path]))
                    mkfifo.WaitForExit();
                break;
            case Hostile.Huge:
                using (var file = File.Create(path))
                    file.SetLength(3L << 30);
                break;
            case Hostile.Endless:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Hostile.Dangling:
                File.CreateSymbolicLink(path, path + ".gone");
                break;
        }
    }

    /// <summary>Runs work that must not be kept waiting, and fails rather than wait for ever.</summary>
    public static T Promptly<T>(Func<T> work)
    {
        var task = Task.Run(work);
        Assert.True(((IAsyncResult)task).AsyncWaitHandle.WaitOne(Patience), "It waited on what it should pass over.");
        return task.GetAwaiter().GetResult();
    }
}
