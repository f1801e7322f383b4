/*
 * Keeps topic subscriptions in step with the back end and polls it for messages. Subscribe and
 * Unsubscribe both go through ChangeTopic, which records the new state in the store once the
 * request succeeds and then raises the matching event. When the services are ready, the manager
 * subscribes to its topics, takes the token and starts a task that collects messages for as long
 * as it runs. A message on the configuration topic can set off a new fetch of the remote settings.
 */
using Valdrake.Services.Protocol;

namespace Valdrake.Game.Online;

/// <summary>The topics that this installation listens to, and the messages that come from them.</summary>
public sealed class FirebaseMessagingManager : ServiceManager
{
    public const string ConfigTopic = "REMOTE_CONFIG";
    public const string MainTopic = "main";
    public const float CollectSeconds = 15f;

    private const string StatePrefix = "firebase_messaging_state_";

    private static readonly ServiceOperation Subscription = new("Subscribe notifications", "Subscribe - ");
    private static readonly ServiceOperation Unsubscription = new("Unsubscribe notifications", "Unsubscribe - ");

    public static event Action? OnSubscribeActionComplete;
    public static event Action? OnUnsubscribeActionComplete;
    public static event Action<string>? OnSubscribeActionFailed;
    public static event Action<string>? OnUnsubscribeActionFailed;

    /// <summary>Never to be logged or reported.</summary>
    public string? registrationToken { get; private set; }

    /// <summary>
    /// A topic with no stored state reads as 1, so it counts as subscribed until an unsubscription
    /// has succeeded.
    /// </summary>
    public static bool IsSubscribed(string topic) => Scene.Current.Store.GetInt(StatePrefix + topic, 1) == 1;

    public static void Subscribe(string topic) => ChangeTopic(topic, subscribe: true);

    public static void Unsubscribe(string topic) => ChangeTopic(topic, subscribe: false);

    public void Send(string title, string message)
    {
        // The token is set in FirebaseInitialised. A call held by FirebaseManager runs a frame
        // after the ready event, by which time the token has been taken.
        if (IsFirebaseInitialised(() => Send(title, message)))
            App.Messaging.Send(new(registrationToken!, new() { ["title"] = title, ["body"] = message }));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!Scene.Current.Store.HasKey(StatePrefix + MainTopic))
            Scene.Current.Store.SetInt(StatePrefix + MainTopic, 1);
    }

    protected override void FirebaseInitialised()
    {
        Subscribe(ConfigTopic);

        // A new installation counts as subscribed, so the back end has to hear of it. Nobody waits for the answer.
        if (IsSubscribed(MainTopic))
            App.Messaging.Subscribe(MainTopic);

        registrationToken = App.Messaging.Token;
        FirebaseAnalyticsManager.LogEvent("messaging_token", "received");
        Log.Info("Received messaging token!");
        StartTask(CollectMessages());
    }

    /// <summary>
    /// The stored state changes only in Completed, so a failed request leaves IsSubscribed with its
    /// earlier answer. Failed also serves calls that can't be made because the services aren't
    /// ready.
    /// </summary>
    private static void ChangeTopic(string topic, bool subscribe)
    {
        WhenReadyOrFail(Request, Failed);

        void Request()
        {
            if (subscribe)
                Subscription.Follow(App.Messaging.Subscribe(topic), Completed, Failed);
            else
                Unsubscription.Follow(App.Messaging.Unsubscribe(topic), Completed, Failed);
        }

        void Completed()
        {
            Scene.Current.Store.SetInt(StatePrefix + topic, subscribe ? 1 : 0);
            (subscribe ? OnSubscribeActionComplete : OnUnsubscribeActionComplete)?.Invoke();
        }

        void Failed(string why) => (subscribe ? OnSubscribeActionFailed : OnUnsubscribeActionFailed)?.Invoke(why);
    }

    private static IEnumerable<Wait> CollectMessages()
    {
        while (true)
        {
            // The first collection comes after 15 seconds of real time. The next wait begins only
            // when the last collection has ended and its messages are handled, so two collections
            // don't overlap.
            yield return Wait.RealSeconds(CollectSeconds);
            var collection = App.Messaging.Collect();
            // Yields a frame at a time, since blocking on the task would freeze the game.
            while (!collection.IsCompleted)
                yield return Wait.Frame;

            // A failed collection counts as an empty one, which keeps the loop alive for the next
            // round.
            foreach (var message in collection.IsCompletedSuccessfully ? collection.Result : [])
                Receive(message);
        }
    }

    private static void Receive(PushMessage message)
    {
        FirebaseAnalyticsManager.LogEvent("messaging_message", message.From);
        Log.Info("Received message from " + message.From);
        // Both the topic and the marker must match. A message without the marker gives null, which
        // is not equal to "STALE", and is only logged.
        if (message.From == ConfigTopic && message.Data.GetValueOrDefault("CONFIG_STATE") == "STALE")
            FirebaseRemoteConfigManager.FetchRemoteConfig();
    }
}
