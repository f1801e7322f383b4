using System.Text.Json.Nodes;
using Valdrake.Services.Client;

namespace Valdrake.Game.Online;

/// <summary>
/// Reads and writes the database. Each outcome is an event that carries the caller's reference key back, so that a
/// listener can tell its requests apart.
/// </summary>
public sealed class FirebaseDatabaseManager : ServiceManager
{
    private static readonly ServiceOperation Read = new("Get database data", "Get - ");
    private static readonly ServiceOperation Write = new("Set database data", "Set - ");
    private static readonly ServiceOperation Update = new("Set multiple database data", "Set multiple - ");

    private static DatabaseReference? database;

    /// <summary>The snapshot is null for a node that doesn't exist.</summary>
    public static event Action<string, JsonNode?>? OnDatabaseGetActionComplete;
    public static event Action<string, string>? OnDatabaseGetActionFailed;
    public static event Action<string>? OnDatabaseSetActionComplete;
    public static event Action<string, string>? OnDatabaseSetActionFailed;

    /// <summary>The transaction was handed over, which is not to say that it succeeded.</summary>
    public static event Action<string>? OnDatabaseIncrementActionComplete;

    public static void Get(string reference, string[] path)
    {
        if (!IsDatabaseReady(() => Get(reference, path)))
            return;

        var node = GetDatabaseRef(path)!;
        OnlineLog.Debug("Sending database GET request for ref " + reference);
        var request = node.GetValue();
        Read.Follow(request, Completed, why => OnDatabaseGetActionFailed?.Invoke(reference, why));

        void Completed()
        {
            OnlineLog.Debug($"Database GET for ref {reference} was successful");
            OnDatabaseGetActionComplete?.Invoke(reference, request.Result);
        }
    }

    public static void Set(string reference, string[] path, object? value)
    {
        if (IsDatabaseReady(() => Set(reference, path, value)))
            FollowWrite(Write, GetDatabaseRef(path)!.SetValue(value), reference);
    }

    public static void SetMultiple(string reference, string[] path, string[] keys, object?[] values) =>
        SetMultiple(reference, path, keys.Zip(values).ToDictionary());

    /// <param name="childUpdates">New values by their path below the node.</param>
    public static void SetMultiple(string reference, string[] path, Dictionary<string, object?> childUpdates)
    {
        if (IsDatabaseReady(() => SetMultiple(reference, path, childUpdates)))
            FollowWrite(Update, GetDatabaseRef(path)!.UpdateChildren(childUpdates), reference);
    }

    /// <summary>
    /// Adds to children of a node in one transaction. A child that holds no whole number is left alone.
    /// </summary>
    public static void IncrementValues(string reference, string[] path, Dictionary<string, int> increments)
    {
        if (!IsDatabaseReady(() => IncrementValues(reference, path, increments)))
            return;

        GetDatabaseRef(path)!.RunTransaction(value => Incremented(value, increments, reference));
        MainThreadQueue.Enqueue(() => OnDatabaseIncrementActionComplete?.Invoke(reference));
    }

    public static DatabaseReference? GetDatabaseRef(string[] path)
    {
        if (database is not { } node)
        {
            Log.Error("Unable to get database path as database reference is currently null!");
            return null;
        }

        foreach (var key in path)
        {
            OnlineLog.Debug("Getting child with name: " + key);
            node = node.Child(key);
            OnlineLog.Debug("curPath is fine, keep going..");
        }

        return node;
    }

    public static string DatabaseRefToKey(DatabaseReference reference) => reference.ToString().ToLowerInvariant();

    protected override void FirebaseInitialised() => database = App.Database;

    private static bool IsDatabaseReady(Action call)
    {
        var isReady = FirebaseManager.IsInitialised() && database is not null;
        OnlineLog.Debug("isInitialised returned " + isReady);

        // Without a database manager, a call that is held again while the queue drains would never let it end.
        if (!isReady && FirebaseManager.Instance?.databaseManager is not null)
            FirebaseManager.AddToInitialiseQueue(call);

        return isReady;
    }

    private static void FollowWrite(ServiceOperation operation, Task request, string reference) => operation.Follow(
        request,
        () => OnDatabaseSetActionComplete?.Invoke(reference),
        why => OnDatabaseSetActionFailed?.Invoke(reference, why));

    /// <summary>Runs on a service thread, perhaps several times.</summary>
    private static JsonObject Incremented(JsonNode? value, Dictionary<string, int> increments, string reference)
    {
        OnlineLog.Debug("Running transaction for " + reference);
        var children = value as JsonObject ?? [];
        foreach (var (key, increment) in increments)
        {
            if (children[key] is not { } child)
            {
                OnlineLog.Debug($"childData key not found, adding new key: {key} with value: {increment}");
                children[key] = increment;
            }
            else if (int.TryParse(child.ToString(), out var stored))
            {
                children[key] = (long)stored + increment;
                OnlineLog.Debug("serversideValue: " + stored);
                OnlineLog.Debug("clientsideValue: " + increment);
                OnlineLog.Debug($"Setting key {key} to value {children[key]}");
            }
        }

        OnlineLog.Debug(
            $"Transaction {reference} was sent! (This does not necessarily mean the value was successfully updated, "
            + "check for transaction warning logs)");
        return children;
    }
}
