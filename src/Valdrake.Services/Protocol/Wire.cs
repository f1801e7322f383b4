using System.Text.Json;
using System.Text.Json.Serialization;

namespace Valdrake.Services.Protocol;

/// <summary>What both ends must agree on.</summary>
public static class Wire
{
    /// <summary>The time-server key of an installation, and of a server, whose settings name no other.</summary>
    public const string DefaultTimeServerKey = "k7Rw2mQx9v";

    private static readonly JsonSerializerOptions Json = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        AllowDuplicateProperties = false,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
        MaxDepth = 32,
    };

    public static byte[] Encode(object value) => JsonSerializer.SerializeToUtf8Bytes(value, Json);

    /// <exception cref="JsonException">The bytes are not a whole message of that type.</exception>
    public static T Decode<T>(byte[] body)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(body, Json) ?? throw new JsonException("The message is empty.");
        }
        catch (ArgumentException repeatedKey)
        {
            throw new JsonException(repeatedKey.Message, repeatedKey);
        }
    }

    /// <summary>Whether a text can be one step of a path in the database.</summary>
    public static bool IsDatabaseKey(string? text) =>
        !string.IsNullOrEmpty(text) && text.AsSpan().IndexOfAny("/.#$[]") < 0;
}
