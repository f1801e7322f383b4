namespace Valdrake.Game.Ads;

/// <summary>The bounds on a picture that comes from a server.</summary>
public static class AdImage
{
    public const int MostBytes = 1 << 20;

    private const int LongestSide = 2048;

    /// <summary>Reads no more than the header.</summary>
    /// <exception cref="InvalidDataException">The bytes are no image, or one that is too large.</exception>
    public static Vector2 Measure(byte[] bytes) =>
        bytes.Length <= MostBytes && Texture.Measure(bytes) is { X: <= LongestSide, Y: <= LongestSide } size
            ? size
            : throw new InvalidDataException("Not an image of a usable size.");

    /// <inheritdoc cref="Measure" path="/exception"/>
    public static Texture Decode(byte[] bytes)
    {
        Measure(bytes);
        return Texture.Decode(bytes) ?? throw new InvalidDataException("The image is damaged.");
    }
}
