using Valdrake.Services.Protocol;

namespace Valdrake.Services.Client;

/// <summary>Makes short links, and finds what an opened one stands for.</summary>
public sealed class LinkClient(ServiceConnection connection)
{
    public Task<ShortLink> Shorten(LinkParameters parameters) => connection.Run(() =>
    {
        var link = connection.Post<ShortLink>("/v1/links", parameters);
        return Uri.TryCreate(link.Address, UriKind.Absolute, out var address) && address.Scheme == "https"
            ? link
            : throw new InvalidDataException("The server's answer is not a link.");
    });

    /// <summary>The deep link inside a short link. An address that has a query is a deep link already.</summary>
    public Task<string> Resolve(string address) => connection.Run(() => address.Contains('?')
        ? address
        : connection.Post<LinkParameters>("/v1/links/resolve", new LinkRequest(address)).DeepLink);
}
