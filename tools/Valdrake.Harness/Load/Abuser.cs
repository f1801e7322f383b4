using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using Valdrake.Services.Protocol;

namespace Valdrake.Harness.Load;

/// <summary>
/// One client, on the same machine as the server, that tries every abuse that it knows at once, each again and
/// again as fast as it is answered, until it is told to stop.
/// </summary>
internal sealed class Abuser(string address, string victim)
{
    private const int LanesOfEach = 4;
    private const string Key = "the key of an installation that abuses the server";

    private const string MalformedOrder = """
        {"UnitId":"u","Format":"Interstitial, Rewarded","Request":{},"Sources":{"High Street":{"IsGranted":true}}}
        """;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly HttpClient http = new() { Timeout = Patience };
    private readonly Uri server = new(address);
    private string token = "";
    private int made;

    /// <summary>How often each abuse got each answer, as "abuse status".</summary>
    public ConcurrentDictionary<string, int> Answers { get; } = new();

    public async Task Run(CancellationToken stop)
    {
        using var registration = await Exchange("/v1/devices", """{"InstallId":"abuser"}""", Key, stop);
        token = Wire.Decode<DeviceAnswer>(await registration.Content.ReadAsByteArrayAsync(stop)).MessagingToken;
        var lanes = Abuses(stop).SelectMany(abuse => Enumerable.Repeat(abuse, LanesOfEach));
        await Task.WhenAll(lanes.Select(abuse => Task.Run(() => Repeat(abuse, stop), stop)));
        http.Dispose();
    }

    private async Task Repeat(Func<Task> abuse, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                await abuse();
            }
            catch (Exception failure) when (failure is HttpRequestException or SocketException or IOException)
            {
                Count("any", failure.GetType().Name);
            }
            catch (OperationCanceledException)
            {
            }
        }
    }

    private Func<Task>[] Abuses(CancellationToken stop)
    {
        var source = $$"""["{{Wire.GameRoot}}","users","{{victim}}","referral_sources","menu"]""";
        var own = $$"""["{{Wire.GameRoot}}","users","abuser","referral_sources","menu"]""";
        return
        [
            () =>
            {
                var number = Interlocked.Increment(ref made);
                var body = $$"""{"InstallId":"made-up-{{number}}"}""";
                return Post("new installation", "/v1/devices", body, $"{Key} {number}", stop);
            },
            () => Post("sign-in", "/v1/sign-in", """{"Email":"a@valdrake.example","Password":"guess12"}""", null, stop),
            () => Post("malformed", "/v1/adverts", MalformedOrder, null, stop),
            () => Post("own count", "/v1/database/write", Write(own, """{"referral_count":40}"""), Key, stop),
            () => Post("credit", "/v1/database/write", Write(source, """{"referral_count":1}"""), Key, stop),
            () => Post("frozen count", "/v1/database/write", Write(source, """{"referral_count":41.0}"""), Key, stop),
            () => Post("made-up root", "/v1/database/write", Write("""["made_up","users","x"]""", "{}"), Key, stop),
            () => Post("message to self", "/v1/messages", $$"""{"To":"{{token}}","Data":{} }""", Key, stop),
            () => Unread("large body", 1 << 20, Key, TimeSpan.Zero, stop),
            () => Unread("large body without key", 1 << 20, null, TimeSpan.Zero, stop),
            () => Unread("body that never comes", 20_000, Key, TimeSpan.FromSeconds(1), stop),
        ];
    }

    private static string Write(string path, string values) => $$"""{"Path":{{path}},"Values":{{values}} }""";

    private void Count(string abuse, string answer) =>
        Answers.AddOrUpdate($"{abuse} {answer}", 1, (_, count) => count + 1);

    private async Task Post(string abuse, string path, string body, string? key, CancellationToken stop)
    {
        using var answer = await Exchange(path, body, key, stop);
        Count(abuse, $"{(int)answer.StatusCode}");
    }

    private async Task<HttpResponseMessage> Exchange(string path, string body, string? key, CancellationToken stop)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, path))
        {
            Content = new StringContent(body, Encoding.UTF8),
        };
        if (key is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", key);

        return await http.SendAsync(request, stop);
    }

    /// <summary>Sends the head of a request but not its body, and waits for the answer.</summary>
    private async Task Unread(string abuse, int length, string? key, TimeSpan hold, CancellationToken stop)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(IPAddress.Loopback, server.Port, stop);
        var head = $"POST /v1/database/write HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Length: {length}\r\n"
            + (key is null ? "" : $"Authorization: Bearer {key}\r\n") + "\r\n";
        await socket.SendAsync(Encoding.ASCII.GetBytes(head), stop);

        using var wait = CancellationTokenSource.CreateLinkedTokenSource(stop);
        wait.CancelAfter(hold > TimeSpan.Zero ? hold : Patience);
        var buffer = new byte[16];
        try
        {
            var read = await socket.ReceiveAsync(buffer, wait.Token);
            Count(abuse, Encoding.ASCII.GetString(buffer, 0, read).Split(' ').ElementAtOrDefault(1) ?? "closed");
        }
        catch (OperationCanceledException) when (!stop.IsCancellationRequested)
        {
            Count(abuse, "held");
        }
    }
}
