using Valdrake.Services.Protocol;

namespace Valdrake.Services.Client;

/// <summary>The online services of one installation. Tasks end, and events are raised, on service threads.</summary>
public sealed class ServiceApp
{
    private readonly ServiceConnection connection;
    private readonly string installId;

    /// <param name="deviceKey">A secret that the installation made and keeps; it proves the identifier its own.</param>
    public ServiceApp(ServiceConnection connection, string installId, string deviceKey)
    {
        this.connection = connection;
        this.installId = installId;
        connection.DeviceKey = deviceKey;
        Analytics = new AnalyticsClient(connection);
        Auth = new AuthClient(connection);
        Database = new DatabaseReference(connection, []);
        Links = new LinkClient(connection);
        Messaging = new MessagingClient(connection);
        RemoteConfig = new RemoteConfigClient(connection);
    }

    public AnalyticsClient Analytics { get; }
    public AuthClient Auth { get; }

    /// <summary>The database's root.</summary>
    public DatabaseReference Database { get; }
    public LinkClient Links { get; }
    public MessagingClient Messaging { get; }
    public RemoteConfigClient RemoteConfig { get; }

    /// <summary>The back end's name for this installation, once the check has passed.</summary>
    public string InstanceId { get; private set; } = "";

    /// <summary>Asks whether the back end is there, and makes this installation known to it.</summary>
    public Task<DependencyStatus> CheckDependencies() => connection.Run(() =>
    {
        var status = connection.Get<ServiceStatus>("/v1/status").Status;
        if (status != DependencyStatus.Available)
            return status;

        var device = connection.Post<DeviceAnswer>("/v1/devices", new DeviceRequest(installId));
        InstanceId = device.InstanceId;
        Messaging.Token = device.MessagingToken;
        return status;
    });
}
