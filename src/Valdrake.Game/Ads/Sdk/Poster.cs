using Valdrake.Services.Client;
using Valdrake.Services.Protocol;

namespace Valdrake.Game.Ads.Sdk;

/// <summary>An advert that has been loaded.</summary>
public sealed record Poster(Creative Creative, Sprite Picture)
{
    private const int LongestText = 200;

    /// <summary>Blocks until the advert and its picture have come.</summary>
    internal static Poster Fetch(ServiceConnection connection, AdOrder order)
    {
        var creative = connection.Post<Creative>("/v1/adverts", order);
        string[] texts = [creative.Name, creative.Trade, creative.Slogan, creative.Action];
        if (texts.Any(text => text.Length > LongestText))
            throw new InvalidDataException("The advert's text is too long.");

        // Many adverts are loaded and never shown, so the pixels wait until they are drawn.
        var bytes = connection.GetBytes(creative.Picture);
        var texture = new Lazy<Texture?>(() => Texture.Decode(bytes));
        return new Poster(creative, new Sprite(AdImage.Measure(bytes), () => texture.Value?.Image));
    }
}
