namespace Valdrake.Game.Ads.Promotion;

/// <summary>One list of adverts for the maker's other games.</summary>
public sealed class AdJsonFileData
{
    public List<AdSlotData> slotInts = [];

    public AdSlotData? Slot(int number)
    {
        foreach (var slot in slotInts)
        {
            if (slot.slotInt == number)
                return slot;
        }

        return null;
    }
}
