using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Valdrake.Services.Protocol;

namespace Valdrake.Services.Backend;

/// <summary>
/// Knows installations by a secret of their own making, of which it keeps only the hash. An install identifier is
/// no secret, as it travels in invitations, so it belongs to the first installation that names it.
/// </summary>
internal sealed class DeviceService(BackendDatabase database)
{
    private const int MostDevices = 100_000;
    private const int TokenLength = 32;

    public Answer Register(Request request)
    {
        var installId = request.Read<DeviceRequest>().InstallId;
        Refusal.Unless(Wire.IsDatabaseKey(installId) && installId.Length <= 64);
        return database.Transact(() =>
        {
            if (database.Row("SELECT 1 FROM devices WHERE install_id = $1", installId) is null)
            {
                database.RequireRoom("devices", MostDevices);
                database.Query(
                    """
                    INSERT OR IGNORE INTO devices (key_hash, install_id, token, last_message)
                    VALUES ($1, $2, $3, (SELECT coalesce(max(id), 0) FROM messages))
                    """,
                    KeyHash(request), installId, RandomNumberGenerator.GetHexString(TokenLength));
            }

            var device = Caller(request);
            Refusal.Unless(device.InstallId == installId, HttpStatusCode.Forbidden);
            return Answer.Json(new DeviceAnswer(device.Id.ToString(), device.Token));
        });
    }

    /// <summary>Installations that have been identified, by the hashes of their keys. None is ever removed.</summary>
    private readonly ConcurrentDictionary<string, long> known = new();

    /// <summary>The installation whose key this is, if it has been identified before; no file is read.</summary>
    public long? Recognise(string? deviceKey) =>
        deviceKey is { Length: >= TokenLength } && known.TryGetValue(Hash(deviceKey), out var id) ? id : null;

    public long? Identify(string? deviceKey)
    {
        if (deviceKey is not { Length: >= TokenLength })
            return null;

        var hash = Hash(deviceKey);
        if (known.TryGetValue(hash, out var id))
            return id;

        if (database.Row("SELECT id FROM devices WHERE key_hash = $1", hash) is not [long found])
            return null;

        known[hash] = found;
        return found;
    }

    /// <summary>Who sent the request; a stranger is refused.</summary>
    public (long Id, string InstallId, string Token) Caller(Request request) =>
        database.Row("SELECT id, install_id, token FROM devices WHERE key_hash = $1", KeyHash(request))
            is [long id, string installId, string token]
            ? (id, installId, token)
            : throw new Refusal(HttpStatusCode.Unauthorized);

    private static string KeyHash(Request request)
    {
        Refusal.Unless(request.DeviceKey is { Length: >= TokenLength }, HttpStatusCode.Unauthorized);
        return Hash(request.DeviceKey);
    }

    private static string Hash(string deviceKey) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(deviceKey)));
}
