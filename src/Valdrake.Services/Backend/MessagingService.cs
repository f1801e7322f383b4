using System.Net;
using Valdrake.Services.Protocol;

namespace Valdrake.Services.Backend;

/// <summary>
/// Topics and their messages. No route sends to a topic: only whoever runs the back end can. What is kept is
/// bounded for each topic and for each installation, so no sender can push out messages meant for others.
/// </summary>
public sealed class MessagingService
{
    public const int MostMessagesOfATopic = 100;

    /// <summary>The messages that an installation sent itself and has yet to collect.</summary>
    public const int MostMessagesOfADevice = 20;

    private const int LargestMessage = 4096;
    private const int MostTopicsOfADevice = 32;
    private const int LongestTopic = 64;

    private readonly BackendDatabase database;
    private readonly DeviceService devices;

    internal MessagingService(BackendDatabase database, DeviceService devices) =>
        (this.database, this.devices) = (database, devices);

    /// <summary>Leaves a message for every installation that is subscribed to the topic.</summary>
    public void Publish(string topic, Dictionary<string, string> data) => Add(topic, null, data);

    internal Answer Subscribe(Request request) => database.Transact(() =>
    {
        var device = devices.Caller(request).Id;
        database.Query("INSERT OR IGNORE INTO subscriptions (device, topic) VALUES ($1, $2)", device, TopicOf(request));
        var topics = database.Query("SELECT topic FROM subscriptions WHERE device = $1", device);
        Refusal.Unless(topics.Count <= MostTopicsOfADevice, HttpStatusCode.TooManyRequests);
        return Answer.Done;
    });

    internal Answer Unsubscribe(Request request)
    {
        var device = devices.Caller(request).Id;
        database.Query("DELETE FROM subscriptions WHERE device = $1 AND topic = $2", device, TopicOf(request));
        return Answer.Done;
    }

    /// <summary>An installation may address a message to its own token and to no other.</summary>
    internal Answer SendToSelf(Request request)
    {
        var device = devices.Caller(request);
        var message = request.Read<UpstreamMessage>();
        Refusal.Unless(message.To == device.Token, HttpStatusCode.Forbidden);
        return Add(null, device.Id, message.Data);
    }

    internal Answer Collect(Request request) => database.Transact(() =>
    {
        var device = devices.Caller(request).Id;
        var rows = database.Query(
            """
            SELECT coalesce(topic, 'upstream'), data FROM messages
            WHERE id > (SELECT last_message FROM devices WHERE id = $1)
                AND (device = $1 OR topic IN (SELECT topic FROM subscriptions WHERE device = $1))
            ORDER BY id
            """,
            device);
        database.Query(
            "UPDATE devices SET last_message = (SELECT coalesce(max(id), 0) FROM messages) WHERE id = $1", device);
        database.Query("DELETE FROM messages WHERE device = $1", device);
        return Answer.Json(rows.ConvertAll(
            row => new PushMessage((string)row[0]!, Wire.Decode<Dictionary<string, string>>((byte[])row[1]!))));
    });

    private static string TopicOf(Request request)
    {
        var topic = request.Read<TopicRequest>().Topic;
        Refusal.Unless(topic.Length is > 0 and <= LongestTopic);
        return topic;
    }

    private Answer Add(string? topic, long? device, Dictionary<string, string> data) => database.Transact(() =>
    {
        var encoded = Wire.Encode(data);
        Refusal.Unless(encoded.Length <= LargestMessage, HttpStatusCode.RequestEntityTooLarge);
        database.Query("INSERT INTO messages (topic, device, data) VALUES ($1, $2, $3)", topic, device, encoded);
        if (topic is null)
            database.KeepNewestOf("messages", "device", device, MostMessagesOfADevice);
        else
            database.KeepNewestOf("messages", "topic", topic, MostMessagesOfATopic);

        return Answer.Done;
    });
}
