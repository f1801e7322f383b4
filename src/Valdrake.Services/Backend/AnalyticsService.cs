using Valdrake.Services.Protocol;

namespace Valdrake.Services.Backend;

/// <summary>
/// Keeps the newest analytics records and crash-log lines: of each installation its own newest, so that none can
/// push out those of the others, and of all together the newest of a larger number.
/// </summary>
public sealed class AnalyticsService
{
    public const int MostRecords = 100_000;
    public const int MostRecordsOfADevice = 1000;

    private const int LargestBatch = 100;
    private const int LongestName = 100;
    private const int LongestText = 2000;

    private readonly BackendDatabase database;
    private readonly DeviceService devices;
    private readonly TimeProvider clock;

    internal AnalyticsService(BackendDatabase database, DeviceService devices, TimeProvider clock) =>
        (this.database, this.devices, this.clock) = (database, devices, clock);

    /// <summary>
    /// What is kept of one kind, oldest first, each as its name, label and value with spaces between.
    /// </summary>
    public List<string> Lines(AnalyticsKind kind) =>
    [
        .. database
            .Query(
                $"SELECT trim(name || coalesce(' ' || label, '') || coalesce(' ' || value, '')) FROM {TableOf(kind)} "
                    + "WHERE kind = $1 ORDER BY id",
                kind.ToString())
            .Select(row => (string)row[0]!),
    ];

    internal Answer Receive(Request request)
    {
        var device = devices.Caller(request).Id;
        var batch = request.Read<AnalyticsRecord?[]>();
        Refusal.Unless(batch.Length <= LargestBatch);
        return database.Transact(() =>
        {
            foreach (var record in batch)
                Add(device, record);

            foreach (var table in new[] { "analytics", "crash_log" })
            {
                database.KeepNewestOf(table, "device", device, MostRecordsOfADevice);
                database.KeepNewest(table, MostRecords);
            }

            return Answer.Done;
        });
    }

    private static string TableOf(AnalyticsKind kind) => kind >= AnalyticsKind.CrashLine ? "crash_log" : "analytics";

    private void Add(long device, AnalyticsRecord? record)
    {
        Refusal.Unless(record is
        {
            Name.Length: <= LongestName,
            Label: null or { Length: <= LongestName },
            Text: null or { Length: <= LongestText },
        });
        database.Query(
            $"INSERT INTO {TableOf(record.Kind)} (device, at, kind, name, label, value) "
                + "VALUES ($1, $2, $3, $4, $5, $6)",
            device,
            clock.GetUtcNow().ToUnixTimeSeconds(),
            record.Kind.ToString(),
            record.Name,
            record.Label,
            record.Text ?? (object?)record.Whole ?? record.Fraction);
    }
}
