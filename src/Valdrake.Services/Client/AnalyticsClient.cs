using Valdrake.Services.Protocol;

namespace Valdrake.Services.Client;

/// <summary>
/// Analytics and the crash log. Safe from any thread; records leave in order, in batches, and nobody hears of a
/// batch that was lost.
/// </summary>
public sealed class AnalyticsClient(ServiceConnection connection)
{
    private const int LargestOutbox = 1000;
    private const int LargestBatch = 50;
    private const int LongestText = 2000;

    /// <summary>Well within what the back end takes in one request, even of records of the longest text.</summary>
    private const int LargestBatchBytes = 48 * 1024;

    private readonly Queue<AnalyticsRecord> outbox = [];
    private bool isSending;

    public bool CollectsAnalytics { get; set; } = true;

    public bool CollectsCrashes { get; set; } = true;

    public void Record(AnalyticsRecord record)
    {
        if (!(record.Kind >= AnalyticsKind.CrashLine ? CollectsCrashes : CollectsAnalytics))
            return;

        if (record.Text?.Length > LongestText)
            record = record with { Text = record.Text[..LongestText] };

        lock (outbox)
        {
            if (outbox.Count < LargestOutbox && double.IsFinite(record.Fraction ?? 0))
                outbox.Enqueue(record);

            if (!isSending)
                SendNextBatch();
        }
    }

    private void SendNextBatch()
    {
        lock (outbox)
        {
            isSending = outbox.Count > 0;
            if (isSending)
                connection.WhenDone(connection.Run(() => connection.Post("/v1/analytics", TakeBatch())), SendNextBatch);
        }
    }

    private List<AnalyticsRecord> TakeBatch()
    {
        lock (outbox)
        {
            var batch = new List<AnalyticsRecord>();
            var bytes = 0;
            while (batch.Count < LargestBatch && outbox.TryPeek(out var record)
                && ((bytes += Wire.Encode(record).Length + 1) <= LargestBatchBytes || batch.Count == 0))
                batch.Add(outbox.Dequeue());

            return batch;
        }
    }
}
