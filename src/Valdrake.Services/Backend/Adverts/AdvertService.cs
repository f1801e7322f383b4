/*
 * Picks a business for an advert order in rotation, builds the two-slot promotion list from a set
 * of games, and returns embedded pictures. Fill and List hand out only the addresses of pictures;
 * Picture finds the bytes among the assembly's resources by the last part of the requested
 * address. The rotation counters are the only state that requests share.
 */
using System.Net;
using Valdrake.Services.Protocol;

namespace Valdrake.Services.Backend.Adverts;

/// <summary>Fills requests for adverts, and serves the cross-promotion lists and every picture.</summary>
internal sealed class AdvertService
{
    /// <summary>
    /// One counter for each format, indexed by the format's number, 0 to 2. The unequal starts let
    /// formats begin at different businesses: with four on offer, at the first, second and fourth.
    /// </summary>
    private readonly int[] turns = [0, 1, 3];

    /// <summary>Every business suits every player, so each format simply takes them in turn.</summary>
    public Answer Fill(Request request)
    {
        var order = request.Read<AdOrder>();
        Refusal.Unless(order.UnitId.Length > 0);
        var offered = Array.FindAll(AdvertCatalogue.Businesses, business => order.Sources.ContainsKey(business.Source));
        Refusal.Unless(offered.Length > 0, HttpStatusCode.NotFound);

        // The increment is atomic, so simultaneous requests take separate turns. The cast to uint
        // keeps the index from going negative once the counter wraps past the largest int.
        var chosen = offered[(uint)(Interlocked.Increment(ref turns[(int)order.Format]) - 1) % offered.Length];
        return Answer.Json(new Creative(
            chosen.Name, chosen.Trade, chosen.Slogan, chosen.Action, $"https://{chosen.Id}.example/",
            JsonSlotData.ImageFolder + chosen.Picture, chosen.Ground, chosen.Accent)
        {
            IsTest = order.Request.TestDevices.Count > 0,
        });
    }

    /// <summary>Slot 1 is the square place and slot 2 the tall one.</summary>
    public static Answer List(IEnumerable<AdvertCatalogue.OtherGame> games)
    {
        return Answer.Json(new PromotionList(
            [.. Slot(1, game => game.SquarePicture), .. Slot(2, game => game.TallPicture)], []));

        // The identifier joins slot and place: the third game in slot 2 is 2c.
        IEnumerable<JsonSlotData> Slot(int number, Func<AdvertCatalogue.OtherGame, string> picture) =>
            games.Select((game, position) => new JsonSlotData(
                $"{number}{(char)('a' + position)}", AdvertCatalogue.UpdateTime, active: true,
                $"https://android-store.example/store/apps/details?id={game.Package}",
                JsonSlotData.ImageFolder + picture(game)));
    }

    public static Answer Picture(Request request)
    {
        var name = request.Address.Segments[^1];
        using var picture = typeof(AdvertService).Assembly.GetManifestResourceStream("Adverts/" + name);
        Refusal.Unless(picture is not null, HttpStatusCode.NotFound);

        var bytes = new byte[picture.Length];
        picture.ReadExactly(bytes);
        return new Answer(bytes, Path.GetExtension(name) == ".png" ? "image/png" : "image/jpeg");
    }
}
