/*
 * Turns link parameters into a short address and back. Shorten checks the parameters, hashes their
 * encoded bytes into a code and stores those bytes under the resulting address; Resolve finds the
 * row by that address and decodes them. Shorten runs in one transaction, so the limits it checks
 * still hold when it inserts.
 */
using System.Net;
using System.Security.Cryptography;
using Valdrake.Services.Protocol;

namespace Valdrake.Services.Backend;

/// <summary>Short links. The code is made from the parameters, so asking twice gives the same link.</summary>
internal sealed class LinkService(BackendDatabase database, DeviceService devices)
{
    private const int MostLinks = 200_000;

    /// <summary>A player makes one link for each place in the game from which they share.</summary>
    private const int MostLinksOfADevice = 20;
    private const int LargestParameters = 4096;
    private const int ShortCode = 10;
    private const int UnguessableCode = 24;

    public Answer Shorten(Request request) => database.Transact(() =>
    {
        var device = devices.Caller(request).Id;
        var parameters = request.Read<LinkParameters>();
        var encoded = Wire.Encode(parameters);
        Refusal.Unless(encoded.Length <= LargestParameters, HttpStatusCode.RequestEntityTooLarge);
        Refusal.Unless(Uri.CheckHostName(parameters.Domain) == UriHostNameType.Dns);
        Refusal.Unless(Uri.TryCreate(parameters.DeepLink, UriKind.Absolute, out var deep) && deep.Scheme == "https");

        var length = parameters.PathLength == LinkPathLength.Short ? ShortCode : UnguessableCode;
        // A hex digit carries 4 bits, so a short code keeps 40 bits of the hash and the longer one
        // 96.
        var code = Convert.ToHexStringLower(SHA256.HashData(encoded))[..length];
        var address = new Uri($"https://{parameters.Domain}/{code}").AbsoluteUri;
        // Only a new address is held to the limits, so a device that already has 20 links can
        // still ask for an old one. A link stays counted against the device that first made it.
        if (database.Row("SELECT 1 FROM links WHERE address = $1", address) is null)
        {
            database.RequireRoom("links", MostLinks);
            Refusal.Unless(
                (long)database.Row("SELECT count(*) FROM links WHERE device = $1", device)![0]! < MostLinksOfADevice,
                HttpStatusCode.TooManyRequests);
            database.Query(
                "INSERT INTO links (address, parameters, device) VALUES ($1, $2, $3)", address, encoded, device);
        }

        string[] warnings = parameters.IosAppStoreId == "" ? ["The link has no iOS store identifier."] : [];
        return Answer.Json(new ShortLink(address, warnings));
    });

    /// <summary>
    /// Addresses are compared as exact text, so the caller must send the form that Shorten
    /// returned.
    /// </summary>
    public Answer Resolve(Request request) =>
        database.Row("SELECT parameters FROM links WHERE address = $1", request.Read<LinkRequest>().Address)
            is [byte[] parameters]
            ? Answer.Json(Wire.Decode<LinkParameters>(parameters))
            : Answer.Refused(HttpStatusCode.NotFound);
}
