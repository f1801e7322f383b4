/*
 * Account creation and sign-in differ only in route: both post credentials through the
 * connection's scheduler, store the returned user, then raise the event.
 */
using Valdrake.Services.Protocol;

namespace Valdrake.Services.Client;

/// <summary>Sign-in by e-mail address and password.</summary>
public sealed class AuthClient(ServiceConnection connection)
{
    public event Action? StateChanged;

    public SignedInUser? CurrentUser { get; private set; }

    public Task<SignedInUser> CreateUser(string email, string password) => Enter("/v1/accounts", email, password);

    public Task<SignedInUser> SignIn(string email, string password) => Enter("/v1/sign-in", email, password);

    private Task<SignedInUser> Enter(string path, string email, string password) => connection.Run(() =>
    {
        // A refused or failed post throws before the assignment, so the previous user stays and
        // StateChanged isn't raised.
        var user = CurrentUser = connection.Post<SignedInUser>(path, new Credentials(email, password));
        StateChanged?.Invoke();
        return user;
    });
}
