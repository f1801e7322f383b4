using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Extensions;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Valdrake.Services.Backend;

namespace Valdrake.Server;

/// <summary>Puts a back end on Kestrel.</summary>
internal static class HttpFront
{
    private const string BearerPrefix = "Bearer ";

    /// <summary>Returns when the process is asked to end.</summary>
    public static void Serve(ServiceBackend backend, string address)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(address)
            .ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = ServiceBackend.LargestRequest);
        builder.Logging.AddConsole().AddFilter((category, level) =>
            level >= LogLevel.Warning && category?.StartsWith("Microsoft.AspNetCore.Server") == true);

        using var app = builder.Build();
        app.Run(context => Respond(backend, context));
        app.Start();
        Console.WriteLine($"Listening on {app.Urls.First()}");
        app.WaitForShutdown();
    }

    private static async Task Respond(ServiceBackend backend, HttpContext context)
    {
        try
        {
            var answer = backend.Handle(await Read(context.Request));
            context.Response.StatusCode = (int)answer.Status;
            context.Response.ContentType = answer.ContentType;
            await context.Response.Body.WriteAsync(answer.Body);
        }
        catch (BadHttpRequestException bad)
        {
            context.Response.StatusCode = bad.StatusCode;
        }
    }

    private static async Task<Request> Read(HttpRequest request)
    {
        if (!Uri.TryCreate(request.GetEncodedUrl(), UriKind.Absolute, out var address))
            throw new BadHttpRequestException("The address can't be read.");

        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        var authorization = request.Headers.Authorization.ToString();
        var deviceKey = authorization.StartsWith(BearerPrefix) ? authorization[BearerPrefix.Length..] : null;
        return new Request(request.Method, address, body.ToArray(), deviceKey);
    }
}
