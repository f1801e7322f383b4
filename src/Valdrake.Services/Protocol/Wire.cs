using System.Text.Json;
using System.Text.Json.Serialization;

namespace Valdrake.Services.Protocol;

/// <summary>What both ends must agree on.</summary>
public static class Wire
{
    /// <summary>The time-server key of an installation, and of a server, whose settings name no other.</summary>
    public const string DefaultTimeServerKey = "k7Rw2mQx9v";

    /// <summary>The first key of every path in the database: the game's identifier, made path-friendly.</summary>
    public const string GameRoot = "com_quorvel_valdrake";

    private static readonly JsonSerializerOptions Json = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        AllowDuplicateProperties = false,
        Converters = { new ExactEnumConverter() },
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

    /// <summary>
    /// Enumerations travel by the name of one member. The usual converter would also take numbers and lists of
    /// names such as "Interstitial, Rewarded", which name no member.
    /// </summary>
    private sealed class ExactEnumConverter : JsonConverterFactory
    {
        public override bool CanConvert(Type type) => type.IsEnum;

        public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(ByName<>).MakeGenericType(type))!;

        private sealed class ByName<T> : JsonConverter<T>
            where T : struct, Enum
        {
            public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
                reader.TokenType == JsonTokenType.String
                    && Enum.GetNames<T>().Contains(reader.GetString())
                    && Enum.TryParse<T>(reader.GetString(), out var value)
                    ? value
                    : throw new JsonException($"That is no {typeof(T).Name}.");

            public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
                writer.WriteStringValue(Enum.IsDefined(value)
                    ? value.ToString()
                    : throw new JsonException($"That is no {typeof(T).Name}."));
        }
    }
}
