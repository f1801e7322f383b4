using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Extensions;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Valdrake.Services.Backend;
using Access = Valdrake.Services.Backend.ServiceBackend.Access;

namespace Valdrake.Server;

/// <summary>
/// Puts a back end on Kestrel, in front of which each request is weighed before it costs anything: its route and
/// its key are checked before its body is read, and each caller has an allowance of requests.
/// </summary>
internal sealed class HttpFront
{
    private const string BearerPrefix = "Bearer ";
    private const int MostConnections = 4096;

    /// <summary>
    /// Requests with bodies of one installation at once; the game has a few under way at its start. Those without
    /// bodies, such as the pictures of adverts, come in larger numbers, and can't be slow.
    /// </summary>
    private const int MostBodiesAtOnceOfADevice = 16;

    /// <summary>Requests whose bodies are arriving at once, of all callers together.</summary>
    private const int MostBodiesAtOnce = 256;

    private static readonly TimeSpan BodyDeadline = TimeSpan.FromSeconds(10);

    private readonly ServiceBackend backend;
    private readonly RefusalLog log = new();

    // An installation, by its number at the back end; everyone else, by their address.
    private readonly Allowance ofADevice = new(burst: 400, perSecond: 200);
    private readonly Allowance ofAnAddress = new(burst: 400, perSecond: 200);

    // A household or a school may install the game on many machines behind one address.
    private readonly Allowance newDevicesOfAnAddress = new(burst: 100, perSecond: 0.1);
    private readonly Allowance accountsOfAnAddress = new(burst: 10, perSecond: 1 / 6.0);

    private readonly SemaphoreSlim hashing = new(Math.Max(1, Environment.ProcessorCount / 4));

    /// <summary>
    /// Requests that the back end works on at once. It does one transaction at a time, so a request that has to
    /// wait for its turn waits here, without holding a thread.
    /// </summary>
    private readonly SemaphoreSlim working = new(Environment.ProcessorCount);
    private readonly Dictionary<long, int> atOnce = [];
    private int bodiesAtOnce;

    /// <summary>Whether a proxy on this machine stands in front and names the caller in X-Forwarded-For.</summary>
    private readonly bool behindProxy;

    private HttpFront(ServiceBackend backend, bool behindProxy) => (this.backend, this.behindProxy) = (backend, behindProxy);

    /// <summary>Returns when the process is asked to end.</summary>
    public static void Serve(ServiceBackend backend, string address, bool behindProxy)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(address).ConfigureKestrel(kestrel =>
        {
            kestrel.Limits.MaxConcurrentConnections = MostConnections;
            kestrel.Limits.MaxRequestBodySize = ServiceBackend.LargestRequest;
            kestrel.Limits.RequestHeadersTimeout = TimeSpan.FromSeconds(10);
            kestrel.Limits.KeepAliveTimeout = TimeSpan.FromSeconds(60);
        });
        builder.Logging.AddConsole().AddFilter((category, level) =>
            level >= LogLevel.Warning && category?.StartsWith("Microsoft.AspNetCore.Server") == true);

        using var app = builder.Build();
        var front = new HttpFront(backend, behindProxy);
        app.Run(front.Respond);
        app.Start();
        Console.WriteLine($"Listening on {app.Urls.First()}");
        foreach (var url in app.Urls.Where(Listening.IsPlainBeyondThisMachine))
            Console.Error.WriteLine($"Warning: {url} is plain http that other machines can reach; put https in front.");

        app.WaitForShutdown();
    }

    /// <summary>
    /// The caller's address: the peer's, unless the server was told that a proxy on this machine stands in front,
    /// which names the caller last in X-Forwarded-For. Without that the header is ignored, or anyone on this machine
    /// could spend other addresses' allowances. The addresses of IPv6 are taken by their network, as one machine
    /// commonly has many.
    /// </summary>
    private string CallerOf(HttpContext context)
    {
        var peer = context.Connection.RemoteIpAddress ?? IPAddress.None;
        if (peer.IsIPv4MappedToIPv6)
            peer = peer.MapToIPv4();

        var forwarded = context.Request.Headers["X-Forwarded-For"].ToString();
        if (behindProxy && IPAddress.IsLoopback(peer) && forwarded.Length > 0
            && IPAddress.TryParse(forwarded.Split(',')[^1].Trim(), out var caller))
            peer = caller.IsIPv4MappedToIPv6 ? caller.MapToIPv4() : caller;

        if (peer.AddressFamily != AddressFamily.InterNetworkV6)
            return peer.ToString();

        var bytes = peer.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes) + "/64";
    }

    /// <summary>
    /// Ends the connection after an answer to a request whose body was not read, unless the body is short enough
    /// for the server to pass over it: one of unknown length, or a long one, may never end.
    /// </summary>
    private static void CloseUnlessShort(HttpRequest request, HttpResponse response)
    {
        var hasBody = request.ContentLength > 0 || request.Headers.TransferEncoding.Count > 0;
        if (hasBody && request.ContentLength is not <= ServiceBackend.Small)
            response.Headers.Connection = "close";
    }

    private static string? KeyOf(HttpRequest request)
    {
        var authorization = request.Headers.Authorization.ToString();
        return authorization.StartsWith(BearerPrefix) ? authorization[BearerPrefix.Length..] : null;
    }

    private static Task Send(HttpContext context, Answer answer)
    {
        context.Response.StatusCode = (int)answer.Status;
        context.Response.ContentType = answer.ContentType;
        return context.Response.Body.WriteAsync(answer.Body).AsTask();
    }

    private async Task Respond(HttpContext context)
    {
        var request = context.Request;
        var caller = CallerOf(context);
        var key = KeyOf(request);
        var route = backend.Find(request.Method, request.Path.Value ?? "");
        var held = new List<Action>();
        try
        {
            // What comes from no installation that the back end knows counts against its address, before the key
            // is looked for.
            var device = backend.Recognise(key);
            HttpStatusCode? refusal = null;
            if (device is null && !ofAnAddress.Take(caller))
                refusal = HttpStatusCode.TooManyRequests;
            else if (device is null && route is not null)
                device = backend.Identify(key);

            refusal ??= Weigh(route, device, key, caller, held);
            if (refusal is null && request.ContentLength > route!.LargestBody)
                refusal = HttpStatusCode.RequestEntityTooLarge;

            if (refusal is { } status)
            {
                CloseUnlessShort(context.Request, context.Response);
                await Send(context, Answer.Refused(status));
                return;
            }

            var body = await Read(context, route!.LargestBody);
            if (body is null)
                return;

            await working.WaitAsync(context.RequestAborted);
            Answer answer;
            try
            {
                answer = backend.Handle(new Request(request.Method, Address(request), body, key));
            }
            finally
            {
                working.Release();
            }

            if (answer.Status == HttpStatusCode.BadRequest)
                log.Refused(request.Method, request.Path);

            await Send(context, answer);
        }
        catch (BadHttpRequestException bad)
        {
            context.Response.StatusCode = bad.StatusCode;
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            log.Failed(request.Method, request.Path, failure);
            if (!context.Response.HasStarted)
                context.Response.StatusCode = StatusCodes.Status500InternalServerError;
        }
        finally
        {
            held.ForEach(release => release());
        }
    }

    /// <summary>
    /// Refuses a request that its caller can't make now, or else takes what it will hold until it has been answered.
    /// </summary>
    private HttpStatusCode? Weigh(
        ServiceBackend.Route? route, long? device, string? key, string caller, List<Action> held)
    {
        if (route is null)
            return HttpStatusCode.NotFound;

        var refusal = device is { } known
            ? WeighDevice(known, route.LargestBody > 0, held)
            : WeighStranger(route, key, caller);
        if (refusal is not null || route.Access != Access.Account)
            return refusal;

        // Hashes are slow whoever asks for them.
        if (!accountsOfAnAddress.Take(caller))
            return HttpStatusCode.TooManyRequests;

        if (!hashing.Wait(0))
            return HttpStatusCode.ServiceUnavailable;

        held.Add(() => hashing.Release());
        return null;
    }

    private HttpStatusCode? WeighDevice(long device, bool hasBody, List<Action> held)
    {
        if (!ofADevice.Take($"{device}"))
            return HttpStatusCode.TooManyRequests;

        if (!hasBody)
            return null;

        lock (atOnce)
        {
            if (atOnce.GetValueOrDefault(device) >= MostBodiesAtOnceOfADevice)
                return HttpStatusCode.TooManyRequests;

            atOnce[device] = atOnce.GetValueOrDefault(device) + 1;
        }

        held.Add(() =>
        {
            lock (atOnce)
            {
                if (--atOnce[device] == 0)
                    atOnce.Remove(device);
            }
        });
        return null;
    }

    private HttpStatusCode? WeighStranger(ServiceBackend.Route route, string? key, string caller) =>
        route.Access == Access.Device || (route.Access == Access.NewDevice && key is not { Length: > 0 })
            ? HttpStatusCode.Unauthorized
        : route.Access == Access.NewDevice && !newDevicesOfAnAddress.Take(caller) ? HttpStatusCode.TooManyRequests
        : null;

    /// <summary>The body, or null when the request has been answered because its body could not be had.</summary>
    private async Task<byte[]?> Read(HttpContext context, int largest)
    {
        if (largest == 0 || context.Request.ContentLength == 0)
            return [];

        if (Interlocked.Increment(ref bodiesAtOnce) > MostBodiesAtOnce)
        {
            Interlocked.Decrement(ref bodiesAtOnce);
            CloseUnlessShort(context.Request, context.Response);
            await Send(context, Answer.Refused(HttpStatusCode.ServiceUnavailable));
            return null;
        }

        try
        {
            if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
                limit.MaxRequestBodySize = largest;

            using var deadline = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted);
            deadline.CancelAfter(BodyDeadline);
            using var body = new MemoryStream();
            await context.Request.Body.CopyToAsync(body, deadline.Token);
            return body.ToArray();
        }
        catch (OperationCanceledException) when (!context.RequestAborted.IsCancellationRequested)
        {
            context.Response.Headers.Connection = "close";
            await Send(context, Answer.Refused(HttpStatusCode.RequestTimeout));
            return null;
        }
        finally
        {
            Interlocked.Decrement(ref bodiesAtOnce);
        }
    }

    private static Uri Address(HttpRequest request) =>
        Uri.TryCreate(request.GetEncodedUrl(), UriKind.Absolute, out var address)
            ? address
            : throw new BadHttpRequestException("The address can't be read.");
}
