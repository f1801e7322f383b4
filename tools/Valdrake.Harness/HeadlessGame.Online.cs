using Valdrake.Services.Backend;
using Valdrake.Services.Client;
using Valdrake.Services.Protocol;

namespace Valdrake.Harness;

// The back end. Requests are answered between frames, on this thread, so a run repeats exactly.
public sealed partial class HeadlessGame
{
    public ServiceBackend Backend => Installation.Backend;

    public ServiceConnection Services { get; private set; } = null!;

    /// <summary>Hold it to keep every answer waiting.</summary>
    public SteppedScheduler Answers { get; private set; } = null!;

    /// <summary>What has reached the back end, oldest first, each line as "name label value".</summary>
    public List<string> Analytics(AnalyticsKind kind = AnalyticsKind.Event)
    {
        Answers.RunPending();
        return Backend.Analytics.Lines(kind);
    }

    /// <summary>
    /// With a server's address in the settings, requests really go there, and take the time they take.
    /// </summary>
    private void Connect()
    {
        Answers = new SteppedScheduler();
        Services = Installation.Settings.Services is { } server
            ? new ServiceConnection(new Uri(server))
            : new ServiceConnection(
                new BackendHandler(request => Installation.Intercept?.Invoke(request) ?? Backend.Handle(request)),
                Answers);
        Services.IsReachable = Installation.IsOnline;
    }
}
