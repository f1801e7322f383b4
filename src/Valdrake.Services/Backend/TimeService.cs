using System.Globalization;

namespace Valdrake.Services.Backend;

/// <summary>Tells the time, with a validation token made from the caller's token and a key that both hold.</summary>
internal sealed class TimeService(TimeProvider clock, string key)
{
    private const int LongestToken = 64;

    public Answer Tell(Request request)
    {
        var token = request.Query("token");
        Refusal.Unless(token is { Length: > 0 and <= LongestToken } && token.All(char.IsAsciiLetterOrDigit));
        Refusal.Unless(request.Query("key") == "1");

        var digits = token.Select(
            (letter, at) => (letter ^ key[at % key.Length]).ToString(CultureInfo.InvariantCulture)[0]);
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        return Answer.Json(new { Timestamp = now, ValidationToken = string.Concat(digits) });
    }
}
