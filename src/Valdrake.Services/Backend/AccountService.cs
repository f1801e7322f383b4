/*
 * Creates accounts and signs people in, answering both with the account's id and e-mail address.
 * Both paths read and check the credentials through Read, then derive a hash from password and
 * salt; Create stores it and SignIn compares it with the stored one. Whatever fails a check leaves
 * through Refusal.Unless.
 */
using System.Net;
using System.Net.Mail;
using System.Security.Cryptography;
using Valdrake.Services.Protocol;

namespace Valdrake.Services.Backend;

/// <summary>Accounts by e-mail address. Of a password only a salted hash is kept.</summary>
internal sealed class AccountService(BackendDatabase database)
{
    private const int MostAccounts = 100_000;
    private const int ShortestPassword = 6;
    private const int LongestText = 254;
    private const int SaltBytes = 16;
    /// <summary>
    /// The count isn't stored with each account, so changing it would make every existing password
    /// fail.
    /// </summary>
    private const int HashRounds = 210_000;

    public Answer Create(Request request)
    {
        var (email, password) = Read(request);
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        // The slow hash is made before the transaction, so the database isn't held up meanwhile.
        var hash = Hash(password, salt);
        return database.Transact(() =>
        {
            database.RequireRoom("accounts", MostAccounts);
            var added = database.Row(
                "INSERT OR IGNORE INTO accounts (email, salt, hash) VALUES ($1, $2, $3) RETURNING id",
                email, salt, hash);
            // An ignored insert returns no row, so added is null and the answer is Conflict.
            Refusal.Unless(added is not null, HttpStatusCode.Conflict);
            return Answer.Json(new SignedInUser($"{added[0]}", email));
        });
    }

    public Answer SignIn(Request request)
    {
        var (email, password) = Read(request);
        var account = database.Row("SELECT id, salt, hash FROM accounts WHERE email = $1", email);

        // An unknown address costs as much time as a wrong password.
        var hash = Hash(password, (byte[]?)account?[1] ?? new byte[SaltBytes]);
        // The null test must come first, as account[2] is read after it.
        Refusal.Unless(
            account is not null && CryptographicOperations.FixedTimeEquals(hash, (byte[])account[2]!),
            HttpStatusCode.Unauthorized);
        return Answer.Json(new SignedInUser($"{account[0]}", email));
    }

    private static Credentials Read(Request request)
    {
        var (email, password) = request.Read<Credentials>();
        Refusal.Unless(email.Length <= LongestText && MailAddress.TryCreate(email, out _));
        Refusal.Unless(password.Length is >= ShortestPassword and <= LongestText);
        return new Credentials(email.ToLowerInvariant(), password);
    }

    private static byte[] Hash(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, HashRounds, HashAlgorithmName.SHA512, SHA512.HashSizeInBytes);
}
