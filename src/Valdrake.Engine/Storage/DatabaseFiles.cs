namespace Valdrake.Engine.Storage;

/// <summary>
/// The files of an SQLite database: the database and, beside it, its write-ahead log and the log's index. A log
/// replays into whatever database it finds, so a new database must never meet the log of an old one.
/// </summary>
public static class DatabaseFiles
{
    private static readonly string[] Companions = ["-wal", "-shm"];

    /// <summary>
    /// Readies the name for opening: finishes a setting aside that was cut short, and sets aside whatever is no
    /// regular file, so that nothing can keep the opening waiting.
    /// </summary>
    /// <returns>Where the database was set aside, when it was; the caller says so.</returns>
    public static string? Prepare(string path)
    {
        if (!DataFile.IsRegularOrAbsent(path))
            return SetAside(path);

        foreach (var companion in Companions)
        {
            var piece = path + companion;
            if (!DataFile.Exists(piece))
                continue;

            // A log without its database is the rest of a database that was being set aside.
            if (!DataFile.Exists(path))
                Move(piece, OpenAside(path, companion) + companion, "has no database beside it");
            else if (!DataFile.IsRegularOrAbsent(piece))
                Move(piece, FreeAside(path) + companion, "is not a regular file");
        }

        return null;
    }

    /// <summary>
    /// Moves the database and its companions to a new name, the database first: a kill in between leaves the
    /// companions without a database, and <see cref="Prepare"/> then moves them after it.
    /// </summary>
    /// <returns>The new name of the database.</returns>
    public static string SetAside(string path)
    {
        var aside = FreeAside(path);
        foreach (var suffix in (string[])["", .. Companions])
        {
            if (DataFile.Exists(path + suffix))
                Move(path + suffix, aside + suffix);
        }

        return aside;
    }

    private static string Aside(string path, int number) => $"{path}.unreadable-{number}";

    private static bool IsTaken(string aside) =>
        DataFile.Exists(aside) || Companions.Any(companion => DataFile.Exists(aside + companion));

    private static string FreeAside(string path) => Aside(path, FreeNumber(path));

    private static int FreeNumber(string path)
    {
        var number = 1;
        while (IsTaken(Aside(path, number)))
            number++;

        return number;
    }

    /// <summary>The database set aside last, when it still lacks the companion, or else a new name.</summary>
    private static string OpenAside(string path, string companion)
    {
        var free = FreeNumber(path);
        var last = Aside(path, free - 1);
        return free > 1 && DataFile.Exists(last) && !DataFile.Exists(last + companion) ? last : Aside(path, free);
    }

    private static void Move(string from, string to, string why)
    {
        Move(from, to);
        Log.Warning($"{from} {why}, and was set aside as {to}.");
    }

    private static void Move(string from, string to)
    {
        if (Directory.Exists(from) && new DirectoryInfo(from).LinkTarget is null)
            Directory.Move(from, to);
        else
            File.Move(from, to);
    }
}
