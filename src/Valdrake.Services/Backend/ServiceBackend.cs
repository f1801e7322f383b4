using System.Net;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Valdrake.Services.Backend.Adverts;
using Valdrake.Services.Protocol;

namespace Valdrake.Services.Backend;

/// <summary>
/// Everything that answers the game: a table of routes over one SQLite file. It runs inside the game, through
/// <see cref="BackendHandler"/>, or behind a server.
/// </summary>
public sealed class ServiceBackend : IDisposable
{
    /// <summary>The size of the smallest body limit, which fits each of the game's short requests.</summary>
    public const int Small = 1024;

    private readonly Dictionary<(string Method, string Path), Route> routes = [];
    private readonly DeviceService devices;

    /// <param name="path">The database file; null keeps everything in memory.</param>
    /// <param name="gameRoot">The first key of every path in the database that may be written.</param>
    public ServiceBackend(
        string? path,
        TimeProvider clock,
        string timeServerKey = Wire.DefaultTimeServerKey,
        string gameRoot = Wire.GameRoot)
    {
        Database = new BackendDatabase(path);
        devices = new DeviceService(Database);
        var accounts = new AccountService(Database);
        var links = new LinkService(Database, devices);
        var players = new PlayerTreeService(Database, devices, gameRoot);
        var time = new TimeService(clock, timeServerKey);
        Analytics = new AnalyticsService(Database, devices, clock);
        Config = new ConfigService(Database);
        Messaging = new MessagingService(Database, devices);

        // The bodies that the game sends are a few hundred bytes, up to 16 KB for a player's record or a batch of
        // analytics; each route takes a little more than its largest.
        Map("GET", "/v1/status", _ => Answer.Json(new ServiceStatus(DependencyStatus.Available)));
        Map("POST", "/v1/devices", devices.Register, Access.NewDevice, Small);
        Map("POST", "/v1/accounts", accounts.Create, Access.Account, Small);
        Map("POST", "/v1/sign-in", accounts.SignIn, Access.Account, Small);
        Map("POST", "/v1/analytics", Analytics.Receive, Access.Device, 64 * Small);
        Map("GET", "/v1/config", _ => Answer.Json(Config.Values()));
        Map("POST", "/v1/topics/subscribe", Messaging.Subscribe, Access.Device, Small);
        Map("POST", "/v1/topics/unsubscribe", Messaging.Unsubscribe, Access.Device, Small);
        Map("POST", "/v1/messages", Messaging.SendToSelf, Access.Device, 8 * Small);
        Map("POST", "/v1/messages/collect", Messaging.Collect, Access.Device, Small);
        Map("POST", "/v1/database/read", players.Read, Access.Device, 4 * Small);
        Map("POST", "/v1/database/write", players.Write, Access.Device, 32 * Small);
        Map("POST", "/v1/links", links.Shorten, Access.Device, 8 * Small);
        Map("POST", "/v1/links/resolve", links.Resolve, Access.Anyone, 2 * Small);
        Map("POST", "/v1/adverts", new AdvertService().Fill, Access.Anyone, 8 * Small);
        Map("GET", "/ad/1.json", _ => AdvertService.List(AdvertCatalogue.Games));
        Map("GET", "/ad/6.json", _ => AdvertService.List(AdvertCatalogue.Games.Where(game => game.IsOnTv)));
        Map("GET", JsonSlotData.ImageFolder, AdvertService.Picture);
        Map("GET", "/gettime.php", time.Tell);
        Map("GET", "/policy.txt", _ => Answer.Text(LegalTexts.Policy));
        Map("GET", "/terms.txt", _ => Answer.Text(LegalTexts.Terms));
    }

    /// <summary>Who may use a route.</summary>
    public enum Access
    {
        Anyone,

        /// <summary>An installation that the back end knows.</summary>
        Device,

        /// <summary>An installation that shows a key, which the route may make known.</summary>
        NewDevice,

        /// <summary>Anyone, at the price of a slow password hash.</summary>
        Account,
    }

    /// <summary>The largest body that any route takes.</summary>
    public static int LargestRequest => 64 * Small;

    public BackendDatabase Database { get; }
    public AnalyticsService Analytics { get; }
    public ConfigService Config { get; }
    public MessagingService Messaging { get; }

    /// <summary>
    /// Sets a route, before any request is made. A path that ends in "/" takes every file directly in it.
    /// </summary>
    public void Map(
        string method, string path, Func<Request, Answer> answer, Access access = Access.Anyone, int largestBody = 0) =>
        routes[(method, path)] = new Route(answer, access, largestBody);

    /// <summary>The route that answers a request, if any.</summary>
    public Route? Find(string method, string path) =>
        routes.GetValueOrDefault((method, path))
            ?? routes.GetValueOrDefault((method, path[..(path.LastIndexOf('/') + 1)]));

    /// <summary>The back end's number for the installation whose key this is, if it knows one.</summary>
    public long? Identify(string? deviceKey) => devices.Identify(deviceKey);

    /// <summary>As <see cref="Identify"/>, but without reading the file: null also for a key not seen yet.</summary>
    public long? Recognise(string? deviceKey) => devices.Recognise(deviceKey);

    /// <summary>Safe from any thread.</summary>
    public Answer Handle(Request request)
    {
        var route = Find(request.Method, request.Address.AbsolutePath);
        try
        {
            Refusal.Unless(route is not null, HttpStatusCode.NotFound);
            Refusal.Unless(request.Body.Length <= route.LargestBody, HttpStatusCode.RequestEntityTooLarge);
            return route.Answer(request);
        }
        catch (Refusal refusal)
        {
            return Answer.Refused(refusal.Status);
        }
        catch (JsonException)
        {
            return Answer.Refused(HttpStatusCode.BadRequest);
        }
        catch (SqliteException)
        {
            return Answer.Refused(HttpStatusCode.ServiceUnavailable);
        }
    }

    public void Dispose() => Database.Dispose();

    /// <param name="LargestBody">In bytes; a longer body is refused unread.</param>
    public sealed record Route(Func<Request, Answer> Answer, Access Access, int LargestBody);
}
