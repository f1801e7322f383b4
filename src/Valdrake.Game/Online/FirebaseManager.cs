/*
 * Brings the online side up in a fixed order. OnCreate loads or makes the stored identifiers,
 * builds the ServiceApp and adds the managers that are switched on; OnStart then checks the
 * dependencies. If they are available, the main thread sets isInitialised and raises the ready
 * event, and the held calls run one frame later. If not, the event isn't raised and the held calls
 * stay where they are.
 */
using System.Security.Cryptography;
using Valdrake.Services.Client;
using Valdrake.Services.Protocol;

namespace Valdrake.Game.Online;

/// <summary>Starts the online services, owns the install identifier and holds the calls that come too early.</summary>
public sealed class FirebaseManager : Singleton<FirebaseManager>
{
    public const int MostHeldCalls = 256;

    private const string UserIdKey = "firebase_user_id";
    private const string DeviceKeyKey = "services_device_key";
    private const int DeviceKeyLength = 32;

    /// <summary>
    /// Null until the first call is held. It is static, so calls can be held before an instance
    /// exists.
    /// </summary>
    private static Queue<Action>? functionQueue;

    /// <summary>Raised once, on the main thread.</summary>
    public static event Action? OnFirebaseInitialised;

    public required ServiceConnection Connection { get; init; }

    public bool debugMode { get; set; }
    public string androidPackageName { get; init; } = "";
    public string iosPackageName { get; init; } = "";
    public string iosAppStoreId { get; init; } = "";
    public string uniqueGameIdentifier { get; init; } = "unique_game_id";
    public string dynamicLinkBase { get; init; } = "";

    public bool enableAuth { get; init; } = true;
    public bool enableDatabase { get; init; } = true;
    public bool enableDynamicLinks { get; init; } = true;
    public bool enableMessaging { get; init; } = true;
    public bool enableRemoteConfig { get; init; } = true;

    public string persistantUserId { get; private set; } = "";

    /// <summary>True for the whole run that made the install identifier.</summary>
    public bool isFirstSession { get; private set; }

    public bool isInitialised { get; private set; }

    /// <summary>The services, of use once they are ready.</summary>
    public ServiceApp app { get; private set; } = null!;

    public FirebaseAnalyticsManager analyticsManager { get; private set; } = null!;
    /// <summary>
    /// Null when its switch is off, as are the other nullable managers below, so callers have to
    /// test for that.
    /// </summary>
    public FirebaseAuthManager? authManager { get; private set; }
    public FirebaseDatabaseManager? databaseManager { get; private set; }
    public FirebaseDynamicLinksManager? DynamicLinksManager { get; private set; }
    public FirebaseMessagingManager? messagingManager { get; private set; }
    public FirebaseRemoteConfigManager? remoteConfigManager { get; private set; }

    /// <summary>
    /// The pattern also covers a missing instance, which counts as not initialised.
    /// </summary>
    public static bool IsInitialised() => Instance is { isInitialised: true };

    public static long GetTimestamp() => Scene.Current.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// Turns "com.studio.game" into "com_studio_game".
    /// </summary>
    public static string GetPathFriendlyIdentifier() => Instance.uniqueGameIdentifier.Replace('.', '_');

    /// <summary>Holds a call until the frame after the ready event. When too many are held, it is dropped.</summary>
    public static void AddToInitialiseQueue(Action call)
    {
        functionQueue ??= [];
        // The 256th call is still taken; the 257th is dropped without a word to the caller.
        if (functionQueue.Count < MostHeldCalls)
            functionQueue.Enqueue(call);
    }

    protected override void OnCreate()
    {
        // Must be read before the next line, which stores the key and would make each run look
        // like a later one.
        isFirstSession = !Scene.Current.Store.HasKey(UserIdKey);
        persistantUserId = LoadOrMake(UserIdKey, () => Guid.NewGuid().ToString());
        // The length counts hexadecimal characters, so 32 of them hold 16 random bytes.
        var deviceKey = LoadOrMake(DeviceKeyKey, () => RandomNumberGenerator.GetHexString(DeviceKeyLength));
        app = new ServiceApp(Connection, persistantUserId, deviceKey);

        // Has to exist before OnStart, because MainThreadQueue.Enqueue discards actions while it
        // has no instance, and the ready event would be lost with them.
        GetOrAdd<MainThreadQueue>();
        analyticsManager = GetOrAdd<FirebaseAnalyticsManager>();
        authManager = enableAuth ? GetOrAdd<FirebaseAuthManager>() : null;
        databaseManager = enableDatabase ? GetOrAdd<FirebaseDatabaseManager>() : null;
        DynamicLinksManager = enableDynamicLinks ? GetOrAdd<FirebaseDynamicLinksManager>() : null;
        messagingManager = enableMessaging ? GetOrAdd<FirebaseMessagingManager>() : null;
        remoteConfigManager = enableRemoteConfig ? GetOrAdd<FirebaseRemoteConfigManager>() : null;
        OnFirebaseInitialised += FirebaseInitialised;
    }

    protected override void OnStart()
    {
        var check = app.CheckDependencies();
        Connection.WhenDone(check, () =>
        {
            // Reading Result of a failed task would throw, so a check that itself fails is treated
            // as an unavailable service.
            var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
            if (status != DependencyStatus.Available)
            {
                Log.Error("Could not resolve all firebase dependencies: " + status);
                return;
            }

            Log.Info("Firebase initialised successfully!");
            Log.Info("Firebase instance id: " + app.InstanceId);
            // The flag and the event go through the queue, so they change on the main thread
            // whichever thread the check ends on. The flag is set first, so that handlers of the
            // event already find the services ready.
            MainThreadQueue.Enqueue(() =>
            {
                isInitialised = true;
                OnFirebaseInitialised?.Invoke();
            });
        });
    }

    /// <summary>
    /// Makes a value only when the key is missing and then reads it back from the store, so the
    /// first run and later ones get it the same way.
    /// </summary>
    private static string LoadOrMake(string key, Func<string> make)
    {
        var store = Scene.Current.Store;
        if (!store.HasKey(key))
            store.SetString(key, make());

        return store.GetString(key);
    }

    private static IEnumerable<Wait> InvokeFunctions()
    {
        // The frame's wait lets the other handlers of the ready event finish before a held call
        // relies on what they set up, such as the database reference or the messaging token.
        yield return Wait.Frame;
        // A held call that throws is logged and the rest still run. The queue is null if nothing
        // was held.
        MainThreadQueue.Drain(functionQueue ?? []);
    }

    /// <summary>
    /// A component that is already there is kept with its settings; a new one has only the
    /// defaults.
    /// </summary>
    private T GetOrAdd<T>()
        where T : Component, new() => SceneObject.Find<T>() ?? SceneObject.Add(new T());

    private void FirebaseInitialised()
    {
        if (debugMode)
            Log.Info("Firebase initialised, invoking queued functions..");

        // The event is static and would otherwise keep a reference to this instance.
        OnFirebaseInitialised -= FirebaseInitialised;
        StartTask(InvokeFunctions());
    }
}
