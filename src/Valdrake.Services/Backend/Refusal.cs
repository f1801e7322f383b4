using System.Diagnostics.CodeAnalysis;
using System.Net;

namespace Valdrake.Services.Backend;

/// <summary>Ends a request with a status. Whatever the request had written is undone.</summary>
public sealed class Refusal(HttpStatusCode status) : Exception(status.ToString())
{
    public HttpStatusCode Status => status;

    public static void Unless(
        [DoesNotReturnIf(false)] bool condition, HttpStatusCode status = HttpStatusCode.BadRequest)
    {
        if (!condition)
            throw new Refusal(status);
    }
}
