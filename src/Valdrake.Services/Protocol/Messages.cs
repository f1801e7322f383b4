using System.Text.Json.Nodes;

namespace Valdrake.Services.Protocol;

// The bodies of the requests and answers that pass between the client and the back end, as JSON.

public sealed record ServiceStatus(DependencyStatus Status);

public sealed record DeviceRequest(string InstallId);

public sealed record DeviceAnswer(string InstanceId, string MessagingToken);

public sealed record Credentials(string Email, string Password);

public sealed record SignedInUser(string UserId, string Email);

public sealed record TopicRequest(string Topic);

public sealed record PushMessage(string From, Dictionary<string, string> Data);

public sealed record UpstreamMessage(string To, Dictionary<string, string> Data);

public sealed record NodeRequest(string[] Path);

/// <param name="Version">Changes with every write to the record that holds the node.</param>
public sealed record NodeAnswer(JsonNode? Value, long Version);

/// <param name="Values">New values by path below <paramref name="Path"/>; the empty path is the node itself.</param>
/// <param name="IfVersion">When given, the write is refused with 409 unless the record still has that version.</param>
public sealed record NodeWrite(string[] Path, Dictionary<string, JsonNode?> Values, long? IfVersion = null);

public sealed record ShortLink(string Address, string[] Warnings);

public sealed record LinkRequest(string Address);
