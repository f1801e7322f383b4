using System.Globalization;
using System.Text;

namespace Valdrake.Game.Core.Saves;

// The text functions with which the trusted clock checks its server.
public sealed partial class SaveDataManager
{
    private const string TokenAlphabet = "abcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>The key that <see cref="XORString"/> uses when it is given none.</summary>
    public required string EncryptionKey { get; init; }

    /// <summary>The input length from which <see cref="XORString"/> skips positions.</summary>
    public int IterationLimit { get; init; } = 500;

    /// <summary>Reseeds the game's shared random generator from the clock.</summary>
    public static string GenerateRandomToken(int length)
    {
        Rng.Seed(unchecked((int)Time.LocalNow.Ticks));
        var token = new char[length];
        for (var index = 0; index < length; index++)
            token[index] = TokenAlphabet[Rng.Range(0, TokenAlphabet.Length)];

        return new string(token);
    }

    /// <summary>A string with one character for each byte of the text's UTF-8 form.</summary>
    public static string Utf16ToUtf8(string text) => Encoding.Latin1.GetString(Encoding.UTF8.GetBytes(text));

    public static string Utf16ToUtf8(char character) => Utf16ToUtf8(character.ToString());

    /// <summary>
    /// Replaces each character by the first decimal digit of its XOR with the key. A check, not a cipher.
    /// </summary>
    public string XORString(string? input, string key)
    {
        if (string.IsNullOrEmpty(input))
            return "";

        key = key == "" ? EncryptionKey : key;
        var step = Math.Max(1, input.Length / IterationLimit);
        var result = input.ToCharArray();
        for (var at = 0; at < input.Length; at += step)
        {
            var mixed = Utf16ToUtf8(input[at])[0] ^ Utf16ToUtf8(key[at % key.Length])[0];
            result[at] = mixed.ToString(CultureInfo.InvariantCulture)[0];
        }

        return new string(result);
    }
}
