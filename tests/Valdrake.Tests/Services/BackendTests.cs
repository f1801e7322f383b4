/*
 * Exercises the service backend inside the test process, either with raw requests passed straight
 * to its handler or through the real client joined to that handler without a network. Each test
 * case gets a new backend in which Ann and Bob are registered and Ann has a referral source with a
 * count of 4. Requests are judged by their status and by a dump of every table, which shows any
 * change or leaked secret. The tests of damaged and older files open backends of their own on
 * temporary files.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Valdrake.Harness;
using Valdrake.Services.Backend;
using Valdrake.Services.Client;
using Valdrake.Services.Protocol;

namespace Valdrake.Tests.Services;

public sealed class BackendTests : IDisposable
{
    private const string AnnsKey = "the-secret-of-anns-own-installation";
    private const string BobsKey = "the-secret-of-bobs-own-installation";
    private const string Root = Wire.GameRoot;
    /// <summary>
    /// Ready-made JSON for a path, put unquoted into request bodies. It is the one place in Ann's
    /// tree where the cases below have Bob write as a referred friend.
    /// </summary>
    private const string AnnsSource = $$"""["{{Root}}","users","ann","referral_sources","menu"]""";
    private const string BobsTree = $$"""["{{Root}}","users","bob"]""";

    /// <summary>
    /// With no path there is no file to clean up, and the manual clock keeps real time out of the
    /// results.
    /// </summary>
    private readonly ServiceBackend backend = new(path: null, new ManualClock());

    public BackendTests()
    {
        Send(AnnsKey, "/v1/devices", """{"InstallId":"ann"}""");
        Send(BobsKey, "/v1/devices", """{"InstallId":"bob"}""");
        // The cases below rely on these values: Bob may only take the count from 4 to 5 and may
        // not touch "made".
        Send(AnnsKey, "/v1/database/write", $$$"""{"Path":{{{AnnsSource}}},"Values":{"referral_count":4,"made":1}}""");
    }

    public void Dispose() => backend.Dispose();

    /// <summary>
    /// Several cases mix a good part with a bad one, such as "a" beside "../ann", or a fine event
    /// beside null, to show that a request is refused as a whole. From a count of 4, Bob's 6 is
    /// refused for its size, and his 5 because it comes with a change to "made". IfVersion 0 gives
    /// 409 because Ann's record has already been written.
    /// </summary>
    [Theory]
    [InlineData(404, BobsKey, "/v1/config", """{"key":"value"}""")]
    [InlineData(401, null, "/v1/database/read", $$"""{"Path":{{AnnsSource}}}""")]
    [InlineData(401, "a-key-that-nobody-has-ever-registered", "/v1/devices", """{"InstallId":"ann"}""")]
    [InlineData(403, BobsKey, "/v1/devices", """{"InstallId":"ann"}""")]
    [InlineData(400, BobsKey, "/v1/database/write", "rubbish")]
    [InlineData(400, BobsKey, "/v1/database/write", "{}")]
    [InlineData(400, BobsKey, "/v1/database/write", """{"Path":["game",null],"Values":{}}""")]
    [InlineData(400, BobsKey, "/v1/database/write", $$$"""{"Path":{{{BobsTree}}},"Values":{"a":1,"../ann":2}}""")]
    [InlineData(400, BobsKey, "/v1/database/write", $$$"""{"Path":{{{BobsTree}}},"Values":{"a":{"b":1,"b":2} }}""")]
    [InlineData(400, BobsKey, "/v1/database/write", $$$"""{"Path":{{{BobsTree}}},"Values":{"a":"\ud800"}}""")]
    [InlineData(403, BobsKey, "/v1/database/read", $$"""{"Path":["{{Root}}","users"]}""")]
    [InlineData(403, BobsKey, "/v1/database/write", $$$"""{"Path":["{{{Root}}}","users","ann"],"Values":{"":null}}""")]
    [InlineData(403, BobsKey, "/v1/database/write", $$$"""{"Path":{{{AnnsSource}}},"Values":{"referral_count":6}}""")]
    [InlineData(403, BobsKey, "/v1/database/write",
        $$$"""{"Path":{{{AnnsSource}}},"Values":{"referral_count":5,"made":2}}""")]
    [InlineData(403, BobsKey, "/v1/database/write", """{"Path":["another_game","users","bob"],"Values":{"a":1}}""")]
    [InlineData(400, AnnsKey, "/v1/database/write", $$$"""{"Path":{{{AnnsSource}}},"Values":{"referral_count":"5"}}""")]
    [InlineData(400, BobsKey, "/v1/database/write", $$$"""{"Path":{{{AnnsSource}}},"Values":{"referral_count":1.0}}""")]
    [InlineData(400, null, "/v1/adverts",
        """{"UnitId":"u","Format":"Interstitial, Rewarded","Request":{},"Sources":{"Quayside":{"IsGranted":true}}}""")]
    [InlineData(409, AnnsKey, "/v1/database/write", $$$"""{"Path":{{{AnnsSource}}},"Values":{"":1},"IfVersion":0}""")]
    [InlineData(400, BobsKey, "/v1/analytics", """[{"Kind":"Event","Name":"fine"},null]""")]
    [InlineData(403, BobsKey, "/v1/messages", """{"To":"someone else","Data":{}}""")]
    [InlineData(400, BobsKey, "/v1/topics/subscribe", """{"Topic":""}""")]
    [InlineData(400, BobsKey, "/v1/links", """{"DeepLink":"file:///etc","Domain":"a.example","PathLength":"Short"}""")]
    [InlineData(404, BobsKey, "/v1/links/resolve", """{"Address":"' OR 1=1 --"}""")]
    [InlineData(400, null, "/v1/accounts", """{"Email":"nobody","Password":"long enough"}""")]
    public void A_bad_request_is_refused_and_changes_nothing(int status, string? key, string path, string body)
    {
        // Taken after the constructor's writes, so the comparison covers just the one request
        // under test.
        var before = Everything();

        Assert.Equal((HttpStatusCode)status, Send(key, path, body).Status);
        Assert.Equal(before, Everything());
    }

    [Fact]
    public void A_damaged_file_is_set_aside_only_when_that_was_asked_for()
    {
        var folder = Directory.CreateTempSubdirectory();
        var path = Path.Combine(folder.FullName, "services.db");
        File.WriteAllText(path, "Not a database at all.");
        using (var damaged = new ServiceBackend(path, TimeProvider.System))
        {
            // Creating the backend doesn't fail on the bad file; the first query does. The same
            // object can therefore be asked again once the flag is set.
            Assert.Throws<Microsoft.Data.Sqlite.SqliteException>(damaged.Config.Values);

            damaged.Database.SetsDamagedFileAside = true;
            // The second try starts an empty database, and the old content is kept whole under the
            // added .damaged ending.
            Assert.Empty(damaged.Config.Values());
            Assert.Equal("Not a database at all.", File.ReadAllText(path + ".damaged"));
        }

        folder.Delete(recursive: true);
    }

    [Fact]
    public void The_counts_of_a_file_from_before_credits_are_carried_over_as_credits()
    {
        var folder = Directory.CreateTempSubdirectory();
        var path = Path.Combine(folder.FullName, "services.db");
        // Without pooling, disposing the connection really closes the file, so the backend can
        // open it and the folder can be deleted.
        using (var old = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False"))
        {
            old.Open();
            using var command = old.CreateCommand();
            command.CommandText = $$$"""
                CREATE TABLE links (id INTEGER PRIMARY KEY, address TEXT UNIQUE, parameters BLOB);
                CREATE TABLE players (
                    id INTEGER PRIMARY KEY, game TEXT, install_id TEXT, tree TEXT, version INTEGER,
                    UNIQUE (game, install_id));
                INSERT INTO players (game, install_id, tree, version) VALUES ('{{{Root}}}', 'ann',
                    '{"referral_sources":{"menu":{"referral_count":3},"pause":{"referral_count":"41.0"} } }', 1);
                """;
            command.ExecuteNonQuery();
        }

        using (var upgraded = new ServiceBackend(path, TimeProvider.System))
        {
            Send(upgraded, BobsKey, "/v1/devices", """{"InstallId":"bob"}""");
            // Bob may add only one, so 4 is accepted only if the old count of 3 was carried over;
            // a refusal would leave 3 in the tree. The count stored as the text "41.0" isn't a
            // whole number and comes out as 0.
            Send(upgraded, BobsKey, "/v1/database/write", $$$"""{"Path":{{{AnnsSource}}},"Values":{"referral_count":4}}""");

            var sources = JsonNode.Parse((string)upgraded.Database.Row("SELECT tree FROM players")![0]!)!;
            Assert.Equal(
                (4, 0),
                ((int)sources["referral_sources"]!["menu"]!["referral_count"]!,
                    (int)sources["referral_sources"]!["pause"]!["referral_count"]!));
        }

        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task Passwords_are_checked_and_kept_only_as_salted_hashes()
    {
        var auth = Connect().Auth;
        var ann = await auth.CreateUser("Ann@valdrake.example", "same password");
        await auth.CreateUser("bob@valdrake.example", "same password");

        // The account was made with a capital A, so this also shows that the case of an address
        // makes no difference.
        Assert.Equal(ann, await auth.SignIn("ann@valdrake.example", "same password"));
        await Assert.ThrowsAsync<HttpRequestException>(() => auth.SignIn("ann@valdrake.example", "other password"));
        // Both accounts have the same password, so two different hashes mean that each has its own
        // salt; without salts this would find one.
        Assert.Equal(2, backend.Database.Query("SELECT DISTINCT hash FROM accounts").Count);
        Assert.DoesNotContain("same password", Everything());
        // The constructor registered this key, so its absence shows that the backend doesn't store
        // it as it was sent.
        Assert.DoesNotContain(AnnsKey, Everything());
    }

    [Fact]
    public async Task A_message_reaches_each_subscriber_once()
    {
        var messaging = Connect().Messaging;
        await messaging.Subscribe("main");
        backend.Messaging.Publish("main", new() { ["body"] = "Hello" });
        // Nobody has subscribed to this topic, so Assert.Single below would fail if topics were
        // mixed up.
        backend.Messaging.Publish("other", []);

        Assert.Equal("Hello", Assert.Single(await messaging.Collect()).Data["body"]);
        // Collecting a message uses it up, so a second collection finds nothing.
        Assert.Empty(await messaging.Collect());

        await messaging.Unsubscribe("main");
        backend.Messaging.Publish("main", []);
        Assert.Empty(await messaging.Collect());
    }

    [Fact]
    public void Each_installation_keeps_its_own_newest_analytics()
    {
        Send(BobsKey, "/v1/analytics", """[{"Kind":"Event","Name":"bobs"}]""");
        // The loop runs once more than the limit needs: with 1000 records allowed, eleven batches
        // make 1100, and the hundred of batch0 must go.
        for (var batch = 0; batch <= AnalyticsService.MostRecordsOfADevice / 100; batch++)
        {
            var records = Enumerable.Repeat(new AnalyticsRecord(AnalyticsKind.Event, $"batch{batch}"), 100);
            Send(AnnsKey, "/v1/analytics", Encoding.UTF8.GetString(Wire.Encode(records.ToArray())));
        }

        var kept = backend.Analytics.Lines(AnalyticsKind.Event);
        // 1001 is Ann's 1000 and Bob's one. His record is the oldest of all, so a limit shared
        // between devices would have dropped it first.
        Assert.Equal((1001, "bobs", "batch1"), (kept.Count, kept[0], kept[1]));
    }

    /// <summary>
    /// The fourth address only begins like a loopback address. It is a name that could lead
    /// anywhere, so the whole host has to be compared.
    /// </summary>
    [Theory]
    [InlineData("https://games.example", true)]
    [InlineData("http://localhost:5170", true)]
    [InlineData("http://[::1]:5170", true)]
    [InlineData("http://127.0.0.1.games.example", false)]
    [InlineData("file:///etc/passwd", false)]
    public void Plain_http_is_for_this_machine_only(string address, bool isSafe) =>
        Assert.Equal(isSafe, ServiceConnection.IsSafeAddress(new Uri(address)));

    /// <summary>
    /// Signs in with the key that the constructor registered for "ann", so the client acts as that
    /// same installation.
    /// </summary>
    private ServiceApp Connect() => new(new ServiceConnection(new BackendHandler(backend.Handle)), "ann", AnnsKey);

    private Answer Send(string? key, string path, string body) => Send(backend, key, path, body);

    /// <summary>
    /// No connection is made to the host named here; it only completes the absolute address that
    /// carries the path.
    /// </summary>
    private static Answer Send(ServiceBackend backend, string? key, string path, string body) =>
        backend.Handle(new Request("POST", new Uri("https://host" + path), Encoding.UTF8.GetBytes(body), key));

    /// <summary>
    /// Table names come from the schema, so new tables are covered too. Latin-1 turns each byte
    /// into one character, so any changed byte shows and plain text inside a blob can be found.
    /// </summary>
    private string Everything() => string.Join('|', backend.Database
        .Query("SELECT name FROM sqlite_schema WHERE type = 'table'")
        .SelectMany(table => backend.Database.Query($"SELECT * FROM {table[0]}"))
        .SelectMany(row => row)
        .Select(cell => cell is byte[] bytes ? Encoding.Latin1.GetString(bytes) : cell));
}
