using System.Net.Http.Headers;

namespace Valdrake.Services.Backend;

/// <summary>Lets an <see cref="HttpClient"/> talk to a back end in its own process.</summary>
/// <param name="answer">A back end's <see cref="ServiceBackend.Handle"/>, or something that stands before it.</param>
public sealed class BackendHandler(Func<Request, Answer> answer) : HttpMessageHandler
{
    protected override HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        using var body = new MemoryStream();
        request.Content?.CopyTo(body, null, cancellationToken);
        var deviceKey = request.Headers.Authorization?.Parameter;

        var result = answer(new Request(request.Method.Method, request.RequestUri!, body.ToArray(), deviceKey));

        var response = new HttpResponseMessage(result.Status) { Content = new ByteArrayContent(result.Body) };
        response.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(result.ContentType);
        return response;
    }

    protected override Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request, CancellationToken cancellationToken) =>
        Task.Run(() => Send(request, cancellationToken), cancellationToken);
}
