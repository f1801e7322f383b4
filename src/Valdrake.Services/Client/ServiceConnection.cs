using System.Net.Http.Headers;
using System.Net.NetworkInformation;
using Valdrake.Services.Protocol;

namespace Valdrake.Services.Client;

/// <summary>
/// The game's line to a back end. The calls that exchange a request block, so they belong inside
/// <see cref="Run{T}"/>, which keeps them off the main thread.
/// </summary>
public sealed class ServiceConnection : IDisposable
{
    private const int LargestAnswer = 4 << 20;

    private static readonly Uri EmbeddedAddress = new("https://services.valdrake.invalid");
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(8);

    private readonly HttpClient http;
    private readonly TaskScheduler scheduler;
    private volatile bool isClosed;

    /// <summary>Talks to a handler in this process, and disposes of it with itself. No port is opened.</summary>
    /// <param name="scheduler">Where requests and their callbacks run; by default on threads of their own.</param>
    public ServiceConnection(HttpMessageHandler handler, TaskScheduler? scheduler = null)
    {
        http = new HttpClient(handler) { Timeout = Timeout, MaxResponseContentBufferSize = LargestAnswer };
        this.scheduler = scheduler ?? TaskScheduler.Default;
    }

    /// <summary>Talks to a shared server.</summary>
    public ServiceConnection(Uri server)
        : this(new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = !server.IsLoopback })
    {
        if (!IsSafeAddress(server))
            throw new ArgumentException("A server needs https, unless it is on this machine.", nameof(server));

        Address = server;
        if (server.IsLoopback)
            return;

        IsReachable = NetworkInterface.GetIsNetworkAvailable();
        NetworkChange.NetworkAvailabilityChanged += NetworkChanged;
    }

    public Uri Address { get; } = EmbeddedAddress;

    /// <summary>Whether the device has the network that this back end needs.</summary>
    public bool IsReachable { get; set; } = true;

    /// <summary>The installation's secret, which the back end knows it by.</summary>
    internal string? DeviceKey { get; set; }

    public static bool IsSafeAddress(Uri address) =>
        address.IsAbsoluteUri && (address.Scheme == "https" || (address.Scheme == "http" && address.IsLoopback));

    public Task<T> Run<T>(Func<T> work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, scheduler);

    public Task Run(Action work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, scheduler);

    /// <summary>Calls back on a service thread when the task has ended, unless the game has ended first.</summary>
    public void WhenDone(Task task, Action callback) => task.ContinueWith(
        _ =>
        {
            if (!isClosed)
                callback();
        },
        scheduler);

    /// <summary>Starts fetching a path of the back end, or a whole address.</summary>
    public Task<byte[]> Download(string address) => Run(() => GetBytes(address));

    public byte[] GetBytes(string address) => Exchange(HttpMethod.Get, address, null);

    public T Get<T>(string path) => Wire.Decode<T>(Exchange(HttpMethod.Get, path, null));

    public T Post<T>(string path, object body) => Wire.Decode<T>(Exchange(HttpMethod.Post, path, body));

    /// <summary>Posts to a route whose only answer is <c>true</c>, so that rubbish is not taken for success.</summary>
    public void Post(string path, object body)
    {
        if (!Post<bool>(path, body))
            throw new HttpRequestException("The server did not confirm the request.");
    }

    public void Dispose()
    {
        isClosed = true;
        if (Address != EmbeddedAddress && !Address.IsLoopback)
            NetworkChange.NetworkAvailabilityChanged -= NetworkChanged;

        http.Dispose();
    }

    private void NetworkChanged(object? sender, NetworkAvailabilityEventArgs change) =>
        IsReachable = change.IsAvailable;

    private byte[] Exchange(HttpMethod method, string path, object? body)
    {
        var target = new Uri(Address, path);
        if (!IsSafeAddress(target))
            throw new HttpRequestException("Only https is spoken to other machines.");

        if (!IsReachable)
            throw new HttpRequestException("There is no network.");

        using var request = new HttpRequestMessage(method, target);
        if (DeviceKey is not null && target.Authority == Address.Authority)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", DeviceKey);

        if (body is not null)
            request.Content = new ByteArrayContent(Wire.Encode(body));

        try
        {
            using var response = http.Send(request);
            using var answer = new MemoryStream();
            response.EnsureSuccessStatusCode().Content.ReadAsStream().CopyTo(answer);
            return answer.ToArray();
        }
        catch (OperationCanceledException failure) when (failure.InnerException is TimeoutException)
        {
            throw new TimeoutException("The server did not answer in time.", failure);
        }
    }
}
