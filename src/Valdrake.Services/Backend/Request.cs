using System.Web;
using Valdrake.Services.Protocol;

namespace Valdrake.Services.Backend;

/// <summary>A request as a route sees it.</summary>
/// <param name="DeviceKey">The secret that the caller showed, if any.</param>
public sealed record Request(string Method, Uri Address, byte[] Body, string? DeviceKey)
{
    public string? Query(string key) => HttpUtility.ParseQueryString(Address.Query)[key];

    /// <summary>The body; one of another shape ends the request with 400.</summary>
    public T Read<T>() => Wire.Decode<T>(Body);
}
