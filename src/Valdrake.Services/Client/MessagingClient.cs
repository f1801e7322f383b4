using Valdrake.Services.Protocol;

namespace Valdrake.Services.Client;

/// <summary>Topics and their messages, which wait at the back end until they are collected.</summary>
public sealed class MessagingClient(ServiceConnection connection)
{
    /// <summary>The address of this installation. Whoever has it can send it messages, so it is never logged.</summary>
    public string? Token { get; internal set; }

    public Task Subscribe(string topic) =>
        connection.Run(() => connection.Post("/v1/topics/subscribe", new TopicRequest(topic)));

    public Task Unsubscribe(string topic) =>
        connection.Run(() => connection.Post("/v1/topics/unsubscribe", new TopicRequest(topic)));

    public Task Send(UpstreamMessage message) => connection.Run(() => connection.Post("/v1/messages", message));

    /// <summary>The messages that have come since the last collection.</summary>
    public Task<PushMessage[]> Collect() =>
        connection.Run(() =>
            connection.Post<PushMessage?[]>("/v1/messages/collect", true).OfType<PushMessage>().ToArray());
}
