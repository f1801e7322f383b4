namespace Valdrake.Services.Protocol;

/// <summary>A list of adverts for the maker's other games, with its members named as in the JSON.</summary>
public sealed record PromotionList(JsonSlotData?[]? slots = null, JsonSlotData?[]? containers = null);

/// <param name="slotid">The slot's number and the advert's letter, as "1a".</param>
/// <param name="updatetime">A larger value means a newer image.</param>
public sealed record JsonSlotData(
    string? slotid = null, long updatetime = 0, bool active = false, string? adurl = null, string? imgurl = null)
{
    public const string ImageFolder = "/uploads/adverts/";
}
