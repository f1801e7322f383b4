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
    public const int LargestRequest = 1 << 20;

    private readonly Dictionary<(string Method, string Path), Func<Request, Answer>> routes = [];

    /// <param name="path">The database file; null keeps everything in memory.</param>
    public ServiceBackend(string? path, TimeProvider clock, string timeServerKey = Wire.DefaultTimeServerKey)
    {
        Database = new BackendDatabase(path);
        var devices = new DeviceService(Database);
        var accounts = new AccountService(Database);
        var links = new LinkService(Database, devices);
        var players = new PlayerTreeService(Database, devices);
        var time = new TimeService(clock, timeServerKey);
        Analytics = new AnalyticsService(Database, devices, clock);
        Config = new ConfigService(Database);
        Messaging = new MessagingService(Database, devices);

        Map("GET", "/v1/status", _ => Answer.Json(new ServiceStatus(DependencyStatus.Available)));
        Map("POST", "/v1/devices", devices.Register);
        Map("POST", "/v1/accounts", accounts.Create);
        Map("POST", "/v1/sign-in", accounts.SignIn);
        Map("POST", "/v1/analytics", Analytics.Receive);
        Map("GET", "/v1/config", _ => Answer.Json(Config.Values()));
        Map("POST", "/v1/topics/subscribe", Messaging.Subscribe);
        Map("POST", "/v1/topics/unsubscribe", Messaging.Unsubscribe);
        Map("POST", "/v1/messages", Messaging.SendToSelf);
        Map("POST", "/v1/messages/collect", Messaging.Collect);
        Map("POST", "/v1/database/read", players.Read);
        Map("POST", "/v1/database/write", players.Write);
        Map("POST", "/v1/links", links.Shorten);
        Map("POST", "/v1/links/resolve", links.Resolve);
        Map("POST", "/v1/adverts", new AdvertService().Fill);
        Map("GET", "/ad/1.json", _ => AdvertService.List(AdvertCatalogue.Games));
        Map("GET", "/ad/6.json", _ => AdvertService.List(AdvertCatalogue.Games.Where(game => game.IsOnTv)));
        Map("GET", JsonSlotData.ImageFolder, AdvertService.Picture);
        Map("GET", "/gettime.php", time.Tell);
        Map("GET", "/policy.txt", _ => Answer.Text(LegalTexts.Policy));
        Map("GET", "/terms.txt", _ => Answer.Text(LegalTexts.Terms));
    }

    public BackendDatabase Database { get; }
    public AnalyticsService Analytics { get; }
    public ConfigService Config { get; }
    public MessagingService Messaging { get; }

    /// <summary>
    /// Sets a route, before any request is made. A path that ends in "/" takes every file directly in it.
    /// </summary>
    public void Map(string method, string path, Func<Request, Answer> answer) => routes[(method, path)] = answer;

    /// <summary>Safe from any thread.</summary>
    public Answer Handle(Request request)
    {
        var path = request.Address.AbsolutePath;
        var route = routes.GetValueOrDefault((request.Method, path))
            ?? routes.GetValueOrDefault((request.Method, path[..(path.LastIndexOf('/') + 1)]));
        try
        {
            Refusal.Unless(route is not null, HttpStatusCode.NotFound);
            Refusal.Unless(request.Body.Length <= LargestRequest, HttpStatusCode.RequestEntityTooLarge);
            return route(request);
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
}
