using Valdrake.Services.Client;

namespace Valdrake.Game.Online;

/// <summary>What the managers of the single services share: the ready event and the gate.</summary>
public abstract class ServiceManager : Component
{
    private const float PatienceSeconds = 5f;

    protected static ServiceApp App => FirebaseManager.Instance.app;

    /// <summary>True when the services are ready; otherwise holds the call, to be made again when they are.</summary>
    protected static bool IsFirebaseInitialised(Action call)
    {
        if (FirebaseManager.IsInitialised())
            return true;

        FirebaseManager.AddToInitialiseQueue(call);
        return false;
    }

    /// <summary>The gate for a call that the player waits for: it is held a few seconds, and then fails.</summary>
    protected static void WhenReadyOrFail(Action call, Action<string> failed)
    {
        var isSettled = false;
        if (IsFirebaseInitialised(() => Settle(call)))
        {
            call();
            return;
        }

        FirebaseManager.Instance.After(
            Wait.RealSeconds(PatienceSeconds),
            () => Settle(() => failed(ServiceOperation.FailurePrefix + "The online services are not available.")));

        void Settle(Action outcome)
        {
            if (isSettled)
                return;

            isSettled = true;
            outcome();
        }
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
