using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using Valdrake.Services.Protocol;

namespace Valdrake.Services.Backend;

/// <summary>
/// The database: a tree of JSON for each player, at GAME/users/INSTALL-ID, where GAME is the one game that the back
/// end serves. A player may do anything within their own tree but set a referral count. Of another's they may read
/// one referral source and credit it once; nothing else can be reached.
/// </summary>
/// <remarks>
/// A referral count is the number of credits that the source was given, each by another installation. The back end
/// keeps the credits, and writes every count into its record itself; a count that a client writes must be a whole
/// number, and is then replaced by that of the credits.
/// </remarks>
internal sealed class PlayerTreeService(BackendDatabase database, DeviceService devices, string gameRoot)
{
    public const string ReferralCount = "referral_count";

    /// <summary>The most credits that one source takes over from a record of the time before credits.</summary>
    public const int MostCarriedOver = 1000;

    private const string Sources = "referral_sources";

    /// <summary>An installation credits whoever invited it; this leaves room for a few more, and no more.</summary>
    private const int MostCreditsGiven = 10;

    private const int LargestTree = 16 * 1024;
    private const int DeepestPath = 12;
    private const int DeepestTree = 20;
    private const int LongestKey = 100;

    /// <summary>How many keys of a path name the player's tree.</summary>
    private const int OwnerKeys = 3;

    /// <summary>The value of a whole number, and null for anything else, "41.0" and 4e0 among them.</summary>
    public static long? WholeNumber(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.Number
            && (value.TryGetValue<JsonElement>(out var element)
                ? element.TryGetInt64(out var whole)
                : value.TryGetValue(out whole))
            ? whole
            : null;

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
        var (caller, isOwner) = CheckAccess(request, write.Path);
        var (tree, version) = Load(write.Path);
        Refusal.Unless((write.IfVersion ?? version) == version, HttpStatusCode.Conflict);

        var inner = write.Path[OwnerKeys..];
        var before = NodeAt(tree, inner)?.DeepClone();
        var after = tree?.DeepClone();
        foreach (var (child, value) in write.Values)
        {
            string[] keys = [.. inner, .. child.Split('/', StringSplitOptions.RemoveEmptyEntries)];
            CheckKeys(keys);
            CheckValue(value, keys.Length, keys.LastOrDefault(""));
            after = With(after, keys, value);
        }

        if (!isOwner)
        {
            Refusal.Unless(IsOneMoreReferral(before, NodeAt(after, inner)), HttpStatusCode.Forbidden);
            Credit(write.Path, caller);
            after = tree;
        }

        Save(write.Path, WithCounts(after, write.Path), version);
        return Answer.Done;
    });

    private static void CheckKeys(string[] keys) =>
        Refusal.Unless(
            keys.Length <= DeepestPath && keys.All(key => Wire.IsDatabaseKey(key) && key.Length <= LongestKey));

    private static void CheckValue(JsonNode? value, int depth, string key)
    {
        Refusal.Unless(depth <= DeepestTree);
        Refusal.Unless(key != ReferralCount || value is null || WholeNumber(value) is not null);
        IEnumerable<KeyValuePair<string, JsonNode?>> children = value switch
        {
            JsonObject map => map,
            JsonArray list => list.Select(child => KeyValuePair.Create("", child)),
            _ => [],
        };
        foreach (var (name, child) in children)
            CheckValue(child, depth + 1, name);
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

    /// <summary>Whether a source that exists was changed in its count alone, which went up by one.</summary>
    private static bool IsOneMoreReferral(JsonNode? before, JsonNode? after) =>
        before is JsonObject source
            && (source[ReferralCount] is { } stored ? WholeNumber(stored) : 0) is { } count
            && JsonNode.DeepEquals(With(source.DeepClone(), [ReferralCount], count + 1), after);

    /// <summary>Records the caller's credit of a source, which it may give once to each player.</summary>
    private void Credit(string[] path, long creditor)
    {
        Refusal.Unless(
            database.Row(
                "SELECT 1 FROM referral_credits WHERE game = $1 AND referrer = $2 AND creditor = $3",
                path[0], path[2], creditor) is null,
            HttpStatusCode.Forbidden);
        Refusal.Unless(
            (long)database.Row("SELECT count(*) FROM referral_credits WHERE creditor = $1", creditor)![0]!
                < MostCreditsGiven,
            HttpStatusCode.TooManyRequests);
        database.Query(
            "INSERT INTO referral_credits (game, referrer, source, creditor) VALUES ($1, $2, $3, $4)",
            path[0], path[2], path[4], creditor);
    }

    /// <summary>The tree with the count of each source that has a count or credits set from its credits.</summary>
    private JsonNode? WithCounts(JsonNode? tree, string[] path)
    {
        if (tree?[Sources] is not JsonObject sources)
            return tree;

        var credits = database
            .Query(
                "SELECT source, count(*) FROM referral_credits WHERE game = $1 AND referrer = $2 GROUP BY source",
                path[0], path[2])
            .ToDictionary(row => (string)row[0]!, row => (long)row[1]!);
        foreach (var (name, source) in sources)
        {
            var count = credits.GetValueOrDefault(name);
            if (source is JsonObject fields && (count > 0 || fields.ContainsKey(ReferralCount)))
                fields[ReferralCount] = count;
        }

        return tree;
    }

    /// <summary>
    /// Refuses a path that the caller may not reach, and says who the caller is and whether the tree is theirs.
    /// </summary>
    private (long Caller, bool IsOwner) CheckAccess(Request request, string[] path)
    {
        var caller = devices.Caller(request);
        CheckKeys(path);
        Refusal.Unless(path is [_, "users", _, ..] && path[0] == gameRoot, HttpStatusCode.Forbidden);
        var isOwner = path[2] == caller.InstallId;
        Refusal.Unless(isOwner || path is [_, _, _, Sources, _], HttpStatusCode.Forbidden);
        return (caller.Id, isOwner);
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
        database.Query(
            """
            INSERT INTO players (game, install_id, tree, version) VALUES ($1, $2, $3, $4)
            ON CONFLICT DO UPDATE SET tree = $3, version = $4
            """,
            path[0], path[2], text, version + 1);
    }
}
