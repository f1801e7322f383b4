using Valdrake.Services.Client;

namespace Valdrake.Game.Online;

/// <summary>What the managers of the single services share: the ready event and the gate.</summary>
public abstract class ServiceManager : Component
{
    protected static ServiceApp App => FirebaseManager.Instance.app;

    /// <summary>True when the services are ready; otherwise holds the call, to be made again when they are.</summary>
    protected static bool IsFirebaseInitialised(Action call)
    {
        if (FirebaseManager.IsInitialised())
            return true;

        FirebaseManager.AddToInitialiseQueue(call);
        return false;
    }

    protected override void OnCreate() => FirebaseManager.OnFirebaseInitialised += Ready;

    /// <summary>The manager's own set-up, on the main thread.</summary>
    protected abstract void FirebaseInitialised();

    private void Ready()
    {
        FirebaseManager.OnFirebaseInitialised -= Ready;
        FirebaseInitialised();
    }
}
