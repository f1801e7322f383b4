/*
 * Tells the lots of LotPlan apart by what they hold, so that LotPlan.OfKind can pick out one sort.
 */
namespace Valdrake.Content.City.Layout;

/// <summary>What stands on a lot.</summary>
public enum LotKind
{
    PoliceStation,
    Hospital,
    FillingStation,
    Garage,
    CarPark,
    MarketSquare,
    Yard,
    Minster,
    MillPark,
    Bank,
    Plaza,
    BuildingSite,
    Spire,
    WheelPark,
    ContainerYard,
    ContainerQuay,
    TankFarm,
    StuntYard,
}
