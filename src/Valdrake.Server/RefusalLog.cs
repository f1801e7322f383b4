using System.Diagnostics;

namespace Valdrake.Server;

/// <summary>
/// One line for each request that was malformed or that failed, and no more than a few lines a second, so that a
/// caller who sends rubbish can't fill the disk with the log.
/// </summary>
internal sealed class RefusalLog
{
    private const int MostLinesASecond = 10;

    private readonly Lock gate = new();
    private long secondStart;
    private int linesThisSecond;
    private int untold;

    /// <summary>Names no caller, as addresses are not to be kept.</summary>
    public void Refused(string method, string path) =>
        Write($"Refused a malformed request: {method} {Printable(path)}");

    /// <summary>A fault of the back end's own: its kind and message, without the stack.</summary>
    public void Failed(string method, string path, Exception failure) =>
        Write($"Failed to answer {method} {Printable(path)}: {failure.GetType().Name}: {Printable(failure.Message)}");

    private static string Printable(string text) =>
        string.Concat(text.Take(200).Select(letter => char.IsControl(letter) ? '?' : letter));

    private void Write(string line)
    {
        lock (gate)
        {
            var now = Stopwatch.GetTimestamp();
            if (Stopwatch.GetElapsedTime(secondStart, now).TotalSeconds >= 1)
                (secondStart, linesThisSecond) = (now, 0);

            if (++linesThisSecond > MostLinesASecond)
            {
                untold++;
                return;
            }

            if (untold > 0)
                line += $" (and {untold} more not logged)";

            untold = 0;
            Console.Error.WriteLine(line);
        }
    }
}
