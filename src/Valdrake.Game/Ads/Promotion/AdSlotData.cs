namespace Valdrake.Game.Ads.Promotion;

/// <summary>One place in the interface, and the adverts that take turns in it.</summary>
public sealed class AdSlotData
{
    public int slotInt;
    public List<AdData> advert = [];

    /// <summary>The rotation's cursor: the position of the advert that was last made current.</summary>
    public int lastSlotId;

    public AdData? Lettered(int letter)
    {
        foreach (var candidate in advert)
        {
            if (candidate.slotChar == letter)
                return candidate;
        }

        return null;
    }
}
