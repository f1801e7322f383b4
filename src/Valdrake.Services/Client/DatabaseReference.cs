using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using Valdrake.Services.Protocol;

namespace Valdrake.Services.Client;

/// <summary>A node of the database's tree. Its value is JSON, and null while the node doesn't exist.</summary>
public sealed class DatabaseReference(ServiceConnection connection, string[] path)
{
    private const int TransactionTries = 100;

    public DatabaseReference Child(string key) => new(connection, [.. path, key]);

    public Task<JsonNode?> GetValue() => connection.Run(() => Read().Value);

    public Task SetValue(object? value) => UpdateChildren(new Dictionary<string, object?> { [""] = value });

    /// <summary>Writes several nodes, named by their paths from this one, all or none.</summary>
    public Task UpdateChildren(IReadOnlyDictionary<string, object?> children)
    {
        var values = children.ToDictionary(child => child.Key, child => JsonSerializer.SerializeToNode(child.Value));
        return connection.Run(() => Write(new NodeWrite(path, values)));
    }

    /// <summary>
    /// Replaces the value by a function of it, which runs again whenever another writer came between.
    /// </summary>
    public Task RunTransaction(Func<JsonNode?, JsonNode?> change) => connection.Run(() =>
    {
        for (var tries = 1; ; tries++)
        {
            var (value, version) = Read();
            try
            {
                Write(new NodeWrite(path, new() { [""] = change(value) }, version));
                return;
            }
            catch (HttpRequestException failure)
                when (failure.StatusCode == HttpStatusCode.Conflict && tries < TransactionTries)
            {
                Thread.Sleep(Random.Shared.Next(tries));
            }
        }
    });

    public override string ToString() => new Uri(connection.Address, "/") + string.Join('/', path);

    private NodeAnswer Read() => connection.Post<NodeAnswer>("/v1/database/read", new NodeRequest(path));

    private void Write(NodeWrite write) => connection.Post("/v1/database/write", write);
}
