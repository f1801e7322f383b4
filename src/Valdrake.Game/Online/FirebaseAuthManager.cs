/*
 * Creates accounts and signs players in through App.Auth, and tells listeners the outcome through
 * static events that carry the user or the reason for failure. A call that comes before the
 * services are ready hands over a closure that repeats it and returns. Separately from those
 * requests, the instance tracks the current user and announces changes.
 */
using Valdrake.Services.Protocol;

namespace Valdrake.Game.Online;

/// <summary>Registration and sign-in by e-mail address and password.</summary>
public sealed class FirebaseAuthManager : ServiceManager
{
    private static readonly ServiceOperation Registration = new("Registration", "RegisterAccount - ");
    private static readonly ServiceOperation Login = new("Login", "LoginAccount - ");

    public static event Action<SignedInUser>? OnRegistrationSuccess;
    public static event Action<string>? OnRegistrationFailed;
    public static event Action<SignedInUser>? OnLoginSuccess;
    public static event Action<string>? OnLoginFailed;
    public static event Action<SignedInUser?>? OnLoggedInAccountChanged;

    public SignedInUser? user { get; private set; }

    public static void RegisterAccount(string email, string password)
    {
        if (!IsFirebaseInitialised(() => RegisterAccount(email, password)))
            return;

        var request = LogOutcome("sign_up", App.Auth.CreateUser(email, password));
        Registration.Follow(
            request, () => OnRegistrationSuccess?.Invoke(request.Result), why => OnRegistrationFailed?.Invoke(why));
    }

    public static void LoginAccount(string email, string password)
    {
        if (!IsFirebaseInitialised(() => LoginAccount(email, password)))
            return;

        var request = LogOutcome("login", App.Auth.SignIn(email, password));
        Login.Follow(request, () => OnLoginSuccess?.Invoke(request.Result), why => OnLoginFailed?.Invoke(why));
    }

    protected override void FirebaseInitialised()
    {
        // Compared once by hand, because a user who is already signed in may cause no later state
        // change.
        CompareUser();
        App.Auth.StateChanged += () => MainThreadQueue.Enqueue(CompareUser);
    }

    /// <summary>
    /// Hands back the very task it was given, so the caller can go on to follow it. Failures are
    /// logged too: a refused sign-up gives "sign_up" with "Faulted".
    /// </summary>
    private static Task<SignedInUser> LogOutcome(string eventName, Task<SignedInUser> request)
    {
        FirebaseManager.Instance.Connection.WhenDone(
            request, () => FirebaseAnalyticsManager.LogEvent(eventName, request.Status.ToString()));
        return request;
    }

    private void CompareUser()
    {
        // An equal user raises no event. After signing out the current user is null, and listeners
        // receive that null.
        if (App.Auth.CurrentUser == user)
            return;

        user = App.Auth.CurrentUser;
        OnLoggedInAccountChanged?.Invoke(user);
    }
}
