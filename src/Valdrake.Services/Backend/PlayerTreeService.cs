using System.Net;
using System.Text.Json.Nodes;
using Valdrake.Services.Protocol;

namespace Valdrake.Services.Backend;

/// <summary>
/// The database: a tree of JSON for each player, at GAME/users/INSTALL-ID. A player may do anything within their
/// own. Of another's they may read one referral source and raise its count by one; nothing else can be reached.
/// </summary>
internal sealed class PlayerTreeService(BackendDatabase database, DeviceService devices)
{
    private const string ReferralCount = "referral_count";
    private const int MostPlayers = 100_000;
    private const int LargestTree = 16 * 1024;
    private const int DeepestPath = 12;
    private const int DeepestTree = 20;
    private const int LongestKey = 100;

    /// <summary>How many keys of a path name the player's tree.</summary>
    private const int OwnerKeys = 3;

    public Answer Read(Request request)
    {
        var path = request.Read<NodeRequest>().Path;
        CheckAccess(request, path);
        var (tree, version) = Load(path);
        return Answer.Json(new NodeAnswer(NodeAt(tree, path[OwnerKeys..]), version));
    }

    public Answer Write(Request request) => database.Transact(() =>
    {
        var write = request.Read<NodeWrite>();
        var isOwner = CheckAccess(request, write.Path);
        var (tree, version) = Load(write.Path);
        Refusal.Unless((write.IfVersion ?? version) == version, HttpStatusCode.Conflict);

        var inner = write.Path[OwnerKeys..];
        var before = NodeAt(tree, inner)?.DeepClone();
        foreach (var (child, value) in write.Values)
        {
            string[] keys = [.. inner, .. child.Split('/', StringSplitOptions.RemoveEmptyEntries)];
            CheckKeys(keys);
            CheckValue(value, keys.Length);
            tree = With(tree, keys, value);
        }

        Refusal.Unless(isOwner || IsOneMoreReferral(before, NodeAt(tree, inner)), HttpStatusCode.Forbidden);
        Save(write.Path, tree, version);
        return Answer.Done;
    });

    private static void CheckKeys(string[] keys) =>
        Refusal.Unless(
            keys.Length <= DeepestPath && keys.All(key => Wire.IsDatabaseKey(key) && key.Length <= LongestKey));

    private static void CheckValue(JsonNode? value, int depth)
    {
        Refusal.Unless(depth <= DeepestTree);
        IEnumerable<JsonNode?> children =
            value is JsonObject map ? map.Select(child => child.Value) : value as JsonArray ?? [];
        foreach (var child in children)
            CheckValue(child, depth + 1);
    }

    private static JsonNode? NodeAt(JsonNode? tree, string[] keys) =>
        keys.Aggregate(tree, (node, key) => (node as JsonObject)?[key]);

    /// <summary>The tree with one node replaced. Null removes the node, and with it any parent left empty.</summary>
    private static JsonNode? With(JsonNode? tree, ReadOnlySpan<string> keys, JsonNode? value)
    {
        if (keys.IsEmpty)
            return value;

        var map = tree as JsonObject ?? [];
        var old = map[keys[0]];
        map.Remove(keys[0]);
        if (With(old, keys[1..], value) is { } child)
            map[keys[0]] = child;

        return map.Count > 0 ? map : null;
    }

    private static bool IsOneMoreReferral(JsonNode? before, JsonNode? after)
    {
        var stored = NodeAt(before, [ReferralCount])?.ToString() ?? "0";
        return int.TryParse(stored, out var count)
            && JsonNode.DeepEquals(With(before, [ReferralCount], count + 1), after);
    }

    /// <summary>Refuses a path that the caller may not reach, and says whether it is the caller's own.</summary>
    private bool CheckAccess(Request request, string[] path)
    {
        var caller = devices.Caller(request).InstallId;
        CheckKeys(path);
        Refusal.Unless(path is [_, "users", _, ..], HttpStatusCode.Forbidden);
        var isOwner = path[2] == caller;
        Refusal.Unless(isOwner || path is [_, _, _, "referral_sources", _], HttpStatusCode.Forbidden);
        return isOwner;
    }

    private (JsonNode? Tree, long Version) Load(string[] path) =>
        database.Row("SELECT tree, version FROM players WHERE game = $1 AND install_id = $2", path[0], path[2])
            is [string tree, long version]
            ? (JsonNode.Parse(tree), version)
            : (null, 0);

    private void Save(string[] path, JsonNode? tree, long version)
    {
        var text = tree?.ToJsonString() ?? "null";
        Refusal.Unless(text.Length <= LargestTree, HttpStatusCode.RequestEntityTooLarge);
        if (version == 0)
            database.RequireRoom("players", MostPlayers);

        database.Query(
            """
            INSERT INTO players (game, install_id, tree, version) VALUES ($1, $2, $3, $4)
            ON CONFLICT DO UPDATE SET tree = $3, version = $4
            """,
            path[0], path[2], text, version + 1);
    }
}
