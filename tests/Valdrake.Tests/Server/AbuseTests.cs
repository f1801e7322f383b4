/*
 * Plays an abusive client and an honest one against a real server process over HTTP. The class
 * shares one server, so what a test registers or stores stays for the others, and installation
 * names must differ between tests. Connect registers an installation and returns the game's own
 * client, Post sends a raw request under any key and claimed origin, and StatusOfUnfinished sends
 * a head without its body. Most tests start the abuse first and then check that the honest client
 * still gets its answer.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Valdrake.Services.Backend;
using Valdrake.Services.Client;
using Valdrake.Services.Protocol;

namespace Valdrake.Tests.Server;

/// <summary>
/// One client that tries to take the shared server apart, while an honest one uses it. Each abuse is refused,
/// and the honest client is served meanwhile.
/// </summary>
public sealed class AbuseTests(ServerProcess server) : IClassFixture<ServerProcess>, IDisposable
{
    /// <summary>
    /// Where a proxy in front of the server says that the abuser's requests come from: a network of its own for
    /// each test, so that what one abuser spent doesn't count against the next.
    /// </summary>
    private readonly string abusersAddress = $"198.51.100.{Interlocked.Increment(ref abusers)}";

    /// <summary>
    /// Static because xUnit creates a new instance of the class for each test, and an instance
    /// field would begin again at 0. The first test gets 1, the next 2.
    /// </summary>
    private static int abusers;

    private readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(20) };
    private readonly List<ServiceConnection> connections = [];

    private static CancellationToken Cancelled => TestContext.Current.CancellationToken;

    /// <summary>
    /// Runs after each test, while the server lives on for the whole class. Connections left open
    /// would still weigh on it during the next test.
    /// </summary>
    public void Dispose()
    {
        http.Dispose();
        connections.ForEach(connection => connection.Dispose());
    }

    [Fact]
    public async Task One_address_cannot_fill_the_installations_nor_write_rows_outside_its_own_record()
    {
        // Not awaited yet, so the honest newcomer has to register while the 200 requests are under
        // way.
        var registrations = Task.WhenAll(Enumerable.Range(0, 200).Select(number =>
            Post("/v1/devices", $$"""{"InstallId":"abuser{{number}}"}""", KeyOf($"abuser{number}"), abusersAddress)));
        var honest = await Connect("honest-newcomer");
        var answers = await registrations;

        // Some must pass, or the limit would shut out everyone behind that address, but no more
        // than half.
        Assert.InRange(answers.Count(status => status == HttpStatusCode.OK), 1, 100);
        Assert.All(answers, status => Assert.True(status is HttpStatusCode.OK or HttpStatusCode.TooManyRequests));

        // Registers from a different address, because the first one has used up its allowance.
        var abuser = KeyOf("abuser-with-a-record");
        Assert.Equal(
            HttpStatusCode.OK,
            await Post("/v1/devices", """{"InstallId":"abuser-with-a-record"}""", abuser, "203.0.113.1"));
        // Each path differs from one the abuser may write in a single part: the game, the
        // installation or the branch.
        foreach (var path in new[]
        {
            """["made_up_game","users","abuser-with-a-record"]""",
            """["com_quorvel_valdrake","users","someone-else"]""",
            """["com_quorvel_valdrake","other","abuser-with-a-record"]""",
        })
        {
            // With three dollar signs a value needs three braces, so the braces of the JSON stand
            // as they are. The path is already a JSON array and goes in without quotes.
            var write = $$$"""{"Path":{{{path}}},"Values":{"filler":"x"}}""";
            Assert.Equal(HttpStatusCode.Forbidden, await Post("/v1/database/write", write, abuser));
        }

        var record = Source(honest, "honest-newcomer");
        await record.UpdateChildren(new Dictionary<string, object?> { ["/referral_count/"] = 0 });
        Assert.Equal(0, (int)(await record.GetValue())!["referral_count"]!);
    }

    [Fact]
    public async Task A_body_is_not_read_before_its_route_and_key_pass()
    {
        var honest = await Connect("honest-while-bodies-wait");
        await Connect("sender-of-slow-bodies");
        // This key belongs to a registered installation, so the 404 and 413 cases below get past
        // the key check and fail for their own reason.
        var key = KeyOf("sender-of-slow-bodies");
        (string Request, int Status)[] cases =
        [
            (Head("/v1/database/write", 1_000_000, key: null), 401),
            (Head("/v1/nowhere", 1_000_000, key), 404),
            (Head("/v1/database/write", 1_000_000, key), 413),
            (Head("/v1/devices", 2_000, key), 413),
        ];
        foreach (var (request, status) in cases)
        {
            // The bodies never arrive, so a server that waited for one would give status 0 here.
            // The first two heads also announce too large a body, yet must get 401 and 404, which
            // shows that key and route are checked before size.
            var lines = await Task.WhenAll(Enumerable.Range(0, 100).Select(_ => StatusOfUnfinished(request)));
            Assert.All(lines, line => Assert.Equal(status, line.Status));
            lines.ToList().ForEach(line => line.Socket.Dispose());
        }

        // Bodies that are allowed but never come: a few are waited for, and the rest refused at once.
        var held = await Task.WhenAll(
            Enumerable.Range(0, 30).Select(_ => StatusOfUnfinished(Head("/v1/database/write", 20_000, key), 1)));
        // Of 30 bodies that are waited for, 14 are refused, which leaves room for 16 at once.
        Assert.Equal(14, held.Count(line => line.Status == 429));

        var record = Source(honest, "honest-while-bodies-wait");
        // Written while the held sockets are still open. They are closed after this check, since
        // closing them earlier would free the places they take.
        await record.UpdateChildren(new Dictionary<string, object?> { ["/creation_date/"] = 1 });
        Assert.Equal(1, (int)(await record.GetValue())!["creation_date"]!);
        held.ToList().ForEach(line => line.Socket.Dispose());
    }

    [Fact]
    public async Task A_referral_count_is_the_number_of_installations_that_credited_it()
    {
        var ann = await Connect("ann");
        var annsSource = Source(ann, "ann");
        await annsSource.UpdateChildren(new Dictionary<string, object?>
        {
            ["/creation_date/"] = 1,
            ["/referral_count/"] = 0,
        });

        // The owner's attempt to set her own count raises no error but changes nothing, as the
        // next line shows.
        await annsSource.UpdateChildren(new Dictionary<string, object?> { ["/referral_count/"] = 40 });
        Assert.Equal(0, await CountOf(annsSource));

        var bobsView = Source(await Connect("bob"), "ann");
        await bobsView.RunTransaction(OneMore);
        // The second credit from the same installation is refused, so the count stays at 1 until
        // Carol's turn.
        var again = await Assert.ThrowsAsync<HttpRequestException>(() => bobsView.RunTransaction(OneMore));
        Assert.Equal(HttpStatusCode.Forbidden, again.StatusCode);

        var carolsView = Source(await Connect("carol"), "ann");
        // These are numbers in other spellings, a string and a fraction. Each must be refused as
        // malformed and must not use up Carol's one credit, which she spends below.
        foreach (var count in new[] { "41.0", "4e0", "\"2\"", "1.5" })
        {
            var write = $$$"""{"Path":{{{Path("ann")}}},"Values":{"referral_count":{{{count}}}} }""";
            Assert.Equal(HttpStatusCode.BadRequest, await Post("/v1/database/write", write, KeyOf("carol")));
        }

        await carolsView.RunTransaction(OneMore);
        Assert.Equal(2, await CountOf(annsSource));
        Assert.Equal(2, await CountOf(bobsView));

        // Works on a copy, so the value handed in stays unchanged. A missing record or an
        // unreadable count is taken as 0 and becomes 1.
        static JsonNode OneMore(JsonNode? value)
        {
            var source = value?.DeepClone() ?? new JsonObject();
            source["referral_count"] = (int.TryParse(source["referral_count"]?.ToString(), out var n) ? n : 0) + 1;
            return source;
        }

        static async Task<int> CountOf(DatabaseReference source) => (int)(await source.GetValue())!["referral_count"]!;
    }

    [Fact]
    public async Task A_flood_of_messages_pushes_out_none_meant_for_others()
    {
        var player = await Connect("a-player");
        await player.Messaging.Subscribe("REMOTE_CONFIG");
        // Sent before the flood and collected after it, so this message is the one that the flood
        // could push out.
        server.Command("send", "REMOTE_CONFIG", "CONFIG_STATE=STALE");

        var flooder = await Connect("a-flooder");
        // One goes to a topic and the other to someone else's device. Both must be forbidden to an
        // ordinary installation.
        UpstreamMessage[] forOthers = [new("REMOTE_CONFIG", []), new(player.Messaging.Token!, [])];
        foreach (var message in forOthers)
        {
            var refused = await Assert.ThrowsAsync<HttpRequestException>(() => flooder.Messaging.Send(message));
            Assert.Equal(HttpStatusCode.Forbidden, refused.StatusCode);
        }

        // As fast as the server lets it.
        var flood = $$$"""{"To":"{{{flooder.Messaging.Token}}}","Data":{"n":"NUMBER"}}""";
        // The number advances on an accepted message alone, so 0 to 1000 makes 1001 deliveries
        // with no gaps. The cap on tries ends the loop if the server stops accepting.
        for (var (number, tries) = (0, 0); number <= 1000 && tries < 10_000; tries++)
        {
            var sent = await Post("/v1/messages", flood.Replace("NUMBER", $"{number}"), KeyOf("a-flooder"));
            if (sent == HttpStatusCode.OK)
                number++;
            else
                await Task.Delay(5, Cancelled);
        }

        var received = Assert.Single(await player.Messaging.Collect());
        Assert.Equal(("REMOTE_CONFIG", "STALE"), (received.From, received.Data["CONFIG_STATE"]));
        var kept = await flooder.Messaging.Collect();
        // The flooder's own queue is cut to the limit, and its last entry is the newest, so the
        // oldest messages are the ones dropped.
        Assert.Equal((MessagingService.MostMessagesOfADevice, "1000"), (kept.Length, kept[^1].Data["n"]));
    }

    [Fact]
    public async Task Strangers_get_only_a_few_slow_password_hashes()
    {
        // Even numbers sign in and odd ones create accounts, so both routes that take a password
        // are flooded together.
        var attempts = Task.WhenAll(Enumerable.Range(0, 200).Select(number => Post(
            number % 2 == 0 ? "/v1/sign-in" : "/v1/accounts",
            $$"""{"Email":"someone{{number}}@valdrake.example","Password":"a password"}""",
            from: abusersAddress)));
        var status = await http.GetAsync(server.Address + "/v1/status", Cancelled);
        var answers = await attempts;

        Assert.Equal(HttpStatusCode.OK, status.StatusCode);
        // An answer other than 429 or 503 means that the request got past the limits. Of 200, at
        // least one and at most ten may.
        Assert.InRange(
            answers.Count(answer =>
                answer is not (HttpStatusCode.TooManyRequests or HttpStatusCode.ServiceUnavailable)),
            1,
            10);
    }

    [Fact]
    public async Task A_malformed_value_is_a_bad_request_of_one_line_at_most()
    {
        const string Order = """
            {"UnitId":"unit","Format":"FORMAT","Request":{},"Sources":{"High Street":{"IsGranted":true}}}
            """;
        // Two format names joined by a comma must be refused, although .NET's enum parsing can
        // accept such a list as a combined value.
        var answers = await Task.WhenAll(Enumerable.Range(0, 300).Select(
            _ => Post("/v1/adverts", Order.Replace("FORMAT", "Interstitial, Rewarded"), from: abusersAddress)));
        // The same order with a single format is accepted, so it is the format that makes the
        // others bad.
        var honest = await Post("/v1/adverts", Order.Replace("FORMAT", "Rewarded"));

        Assert.All(answers, answer => Assert.Equal(HttpStatusCode.BadRequest, answer));
        Assert.Equal(HttpStatusCode.OK, honest);
        // The server's error lines arrive from another process, so the first may come a little
        // after the answers.
        SpinWait.SpinUntil(() => server.Errors.Count > 0, TimeSpan.FromSeconds(5));
        // For 300 bad requests the log may hold 1 to 60 lines about this route, so a flood can't
        // fill it. The check after it rules out stack traces, whose lines begin with "at ".
        Assert.InRange(server.Errors.Count(line => line.Contains("/v1/adverts")), 1, answers.Length / 5);
        Assert.DoesNotContain(server.Errors, line => line.TrimStart().StartsWith("at "));
    }

    /// <summary>
    /// The same name gives the same key, so Post can act as an installation that Connect
    /// registered. Short names are padded to 40 characters: "ann" makes 14 and gets 26 more.
    /// </summary>
    private static string KeyOf(string installId) => $"the-key-of-{installId}".PadRight(40, '!');

    /// <summary>
    /// The same place that Source reaches through the client, written as the JSON array that the
    /// raw request needs. The two must be changed together.
    /// </summary>
    private static string Path(string installId) =>
        $"""["{Wire.GameRoot}","users","{installId}","referral_sources","menu"]""";

    private static DatabaseReference Source(ServiceApp app, string installId) =>
        app.Database.Child(Wire.GameRoot).Child("users").Child(installId).Child("referral_sources").Child("menu");

    /// <summary>The head of a request whose body is never sent.</summary>
    private string Head(string path, int length, string? key) =>
        $"POST {path} HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Length: {length}\r\n"
        + $"X-Forwarded-For: {abusersAddress}\r\n"
        + (key is null ? "" : $"Authorization: Bearer {key}\r\n") + "\r\n";

    /// <summary>An installation of the game that has made itself known, from this machine.</summary>
    private async Task<ServiceApp> Connect(string installId)
    {
        var connection = new ServiceConnection(new Uri(server.Address));
        connections.Add(connection);
        var app = new ServiceApp(connection, installId, KeyOf(installId));
        // The check also makes the installation known to the server, so its key works in later
        // calls to Post.
        Assert.Equal(DependencyStatus.Available, await app.CheckDependencies());
        return app;
    }

    private async Task<HttpStatusCode> Post(string path, string body, string? key = null, string? from = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, server.Address + path)
        {
            Content = new StringContent(body, Encoding.UTF8),
        };
        if (key is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", key);

        // Without this header the request counts as coming from this machine, which keeps it apart
        // from the abuser's allowance.
        if (from is not null)
            request.Headers.Add("X-Forwarded-For", from);

        using var answer = await http.SendAsync(request, Cancelled);
        return answer.StatusCode;
    }

    /// <summary>
    /// Sends the head of a request and waits for the status of its answer, or for a second of silence, which
    /// gives status 0. The socket stays open.
    /// </summary>
    private async Task<(int Status, Socket Socket)> StatusOfUnfinished(string head, int waitSeconds = 10)
    {
        var port = new Uri(server.Address).Port;
        // A bare socket, because HttpClient would go on to send the body or fail for lack of one.
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(IPAddress.Loopback, port, Cancelled);
        await socket.SendAsync(Encoding.ASCII.GetBytes(head), Cancelled);
        // Ends the wait on silence or when the test run is cancelled, and the catch below tells
        // the two apart.
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(Cancelled);
        silence.CancelAfter(TimeSpan.FromSeconds(waitSeconds));
        var buffer = new byte[64];
        try
        {
            var length = await socket.ReceiveAsync(buffer, silence.Token);
            var line = Encoding.ASCII.GetString(buffer, 0, length);
            // Characters 9 to 11 of the status line hold the code, as in "HTTP/1.1 413". Anything
            // else gives -1, and so does a connection closed without an answer, which reads as an
            // empty line.
            return (line.StartsWith("HTTP/1.1 ") ? int.Parse(line[9..12]) : -1, socket);
        }
        catch (OperationCanceledException) when (!Cancelled.IsCancellationRequested)
        {
            // Reached on silence alone; a cancelled test run is not caught and ends the test. The
            // caller owns the socket and has to dispose of it.
            return (0, socket);
        }
    }
}
