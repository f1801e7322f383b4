/*
 * Keeps a running clock that starts from a time request and then advances by real frame time.
 * OnStart and a regained focus begin WebRequestTimestamp, which ends either with TryAccept taking
 * the server's answer or with the fallback; both go through SetInitialTimestamp. The time is held
 * twice, plain and inverted, and OnFrame compares the two before it counts on. Losing focus and
 * quitting save the time together with the seconds since boot, from which a later fallback works
 * out the time.
 */
using System.Text.Json;
using Valdrake.Services.Client;
using Valdrake.Services.Protocol;

namespace Valdrake.Game.Online.Clock;

/// <summary>
/// Unix time that doesn't depend on the device's clock. It comes from the time server; failing that, from the last
/// session's time and how long the device has run since; and only failing that, from the device.
/// </summary>
public sealed partial class SecureTimeManager : Singleton<SecureTimeManager>
{
    private const int TokenLength = 16;
    private const float TimeoutSeconds = 5f;
    private const float LargestBacklogSeconds = 5f;

    /// <summary>The year 9000, which leaves the calendar room to work in.</summary>
    private const long LatestTimestamp = 221_845_392_000;

    private long currentTimestamp;

    /// <summary>
    /// The time with every bit flipped, to notice when something outside the game edits it in memory.
    /// </summary>
    private long checkValue = ~0L;
    private float currentSubTimestamp;
    private bool isTimestampReady;
    private bool hasEverBeenReady;
    private long sessionWebTime;

    /// <summary>The argument is true for the first answer that this installation has had from the server.</summary>
    public static event Action<bool>? OnTimestampReady;

    public required ServiceConnection Connection { get; init; }

    public required string TimeServerKey { get; init; }

    private static AnalyticsStore Progress => SaveDataManager.Instance.PlayerAnalytics;

    /// <summary>
    /// JarLoader gives -1 without a QuorvelCore, which whole division turns into 0; the fallback
    /// then adds nothing to the last session's time.
    /// </summary>
    private static int SecondsSinceBoot => (int)(JarLoader.GetMillisecondsSinceBoot() / 1000);

    public long GetTimestamp() => currentTimestamp;

    public long GetTimestampMillis() => currentTimestamp * 1000;

    /// <summary>
    /// While this is false the clock still ticks: from 0 before the first answer, or from the old
    /// time after a regained focus.
    /// </summary>
    public bool TimestampReady() => isTimestampReady;

    public long GetTimeDifferenceBetweenLocalAndServer() => sessionWebTime - FirebaseManager.GetTimestamp();

    public void DebugTimestampJump(long seconds) => SetTime(currentTimestamp + seconds);

    protected override void OnStart() => StartTask(WebRequestTimestamp());

    protected override void OnFrame()
    {
        if (currentTimestamp != ~checkValue)
        {
            FirebaseAnalyticsManager.LogEvent("secure_time_hack", "memory_edited");
            // The inverted copy wins, so the time goes back to what SetTime last stored.
            currentTimestamp = ~checkValue;
        }

        currentSubTimestamp += Time.RealDelta;
        if (currentSubTimestamp < 1f)
            return;

        SetTime(currentTimestamp + 1);
        // One second is counted per frame, so a long frame is caught up over the next ones. After
        // a frame of 20 seconds, 1 is counted, 5 are kept and 14 are dropped.
        currentSubTimestamp = MathF.Min(currentSubTimestamp - 1f, LargestBacklogSeconds);
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            UpdateLastSessionTimestamp();
        }
        else if (isTimestampReady)
        {
            // While the time is not ready, a request is under way already.
            isTimestampReady = false;
            StartTask(WebRequestTimestamp());
        }
    }

    protected override void OnQuit() => UpdateLastSessionTimestamp();

    /// <summary>
    /// Returns false in every case, so that TryAccept can log and give up in one statement.
    /// </summary>
    private static bool Refuse(string reason)
    {
        if (OnlineLog.IsVerbose)
            Log.Error(reason);

        FirebaseAnalyticsManager.LogError(reason);
        return false;
    }

    private IEnumerable<Wait> WebRequestTimestamp()
    {
        if (!Connection.IsReachable)
        {
            Refuse("Time request internet not reachable!");
            OnWebRequestTimestampFailed();
            yield break;
        }

        // A new token for each request ties the answer to it: TryAccept expects it back, put
        // through XORString with TimeServerKey.
        var token = SaveDataManager.GenerateRandomToken(TokenLength);
        OnlineLog.Debug("Sending time request..");
        var request = Connection.Download($"/gettime.php?token={token}&key=1");
        for (var waited = 0f; !request.IsCompleted && waited < TimeoutSeconds; waited += Time.RealDelta)
            yield return Wait.Frame;

        if (!TryAccept(request, token))
            OnWebRequestTimestampFailed();
    }

    private bool TryAccept(Task<byte[]> request, string token)
    {
        // A task's Result blocks while it is unfinished and throws when it has failed, so both
        // cases are ruled out before anything reads it.
        if (!request.IsCompleted)
            return Refuse("Time request timeout!");

        if (!request.IsCompletedSuccessfully)
            return Refuse("Time request download error - " + ServiceOperation.ReasonOf(request));

        if (request.Result.AsSpan().IndexOf("Timestamp"u8) < 0)
            return Refuse("Time request invalid response!");

        TimeRequestData answer;
        try
        {
            answer = Wire.Decode<TimeRequestData>(request.Result);
        }
        catch (JsonException failure)
        {
            return Refuse("Time request invalid JSON! " + failure.Message);
        }

        if (answer.ValidationToken != SaveDataManager.Instance.XORString(token, TimeServerKey))
        {
            FirebaseAnalyticsManager.LogEvent("secure_time_hack", "invalid_time_validation");
            return Refuse("Time request invalid validation!");
        }

        if (answer.Timestamp is <= 0 or > LatestTimestamp)
            return Refuse("Time request invalid response!");

        sessionWebTime = answer.Timestamp;
        // The flag is read before SetInitialTimestamp sets it; read afterwards, no answer would
        // count as the first.
        SetInitialTimestamp(answer.Timestamp, isFirstWebAnswer: !Progress.HasTimestampEverBeenWebRequested);
        OnlineLog.Debug("Time request responded with " + answer.Timestamp);
        return true;
    }

    private void OnWebRequestTimestampFailed() => SetInitialTimestamp(
        Progress.LastSessionTimestamp is > 0 and <= LatestTimestamp
            ? BootTimeIncTimestamp()
            : FirebaseManager.GetTimestamp(),
        isFirstWebAnswer: false);

    /// <summary>
    /// Suppose the last session ended at time 10,000 with 500 seconds since boot. At 800 seconds
    /// since boot the result is 10,300. At 60 the difference is negative, which means a restart, so
    /// only the 60 seconds since then are added and the result is 10,060.
    /// </summary>
    private static long BootTimeIncTimestamp()
    {
        var sinceBoot = SecondsSinceBoot;
        var sinceLastSession = (long)sinceBoot - Progress.LastSessionSecondsSinceBoot;
        var hasRebooted = sinceLastSession < 0;
        return Progress.LastSessionTimestamp + (hasRebooted ? sinceBoot : sinceLastSession);
    }

    /// <summary>
    /// The order matters: UpdateLastSessionTimestamp saves nothing until hasEverBeenReady is set,
    /// and the event comes last so that its handlers find the new time in place and ready.
    /// </summary>
    private void SetInitialTimestamp(long timestamp, bool isFirstWebAnswer)
    {
        isTimestampReady = hasEverBeenReady = true;
        SetTime(timestamp);
        Progress.HasTimestampEverBeenWebRequested |= isFirstWebAnswer;
        UpdateLastSessionTimestamp();
        OnTimestampReady?.Invoke(isFirstWebAnswer);
    }

    /// <summary>
    /// Changes to the time go through here, because writing currentTimestamp alone would look like
    /// an outside edit to the next OnFrame, which would undo it.
    /// </summary>
    private void SetTime(long timestamp) => (currentTimestamp, checkValue) = (timestamp, ~timestamp);

    private void UpdateLastSessionTimestamp()
    {
        // Until then the clock counts from 1970, which must not replace the last session's time.
        if (!hasEverBeenReady)
            return;

        // These two belong together: the fallback measures the time since the first by the growth
        // of the second.
        Progress.LastSessionTimestamp = currentTimestamp;
        Progress.LastSessionSecondsSinceBoot = SecondsSinceBoot;
        SaveDataManager.SaveProgress();
    }
}
