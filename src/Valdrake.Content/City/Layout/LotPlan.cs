/*
 * Turns a table of rough map points into plots that line the streets. At finds the way nearest to
 * a point, projects the point onto it and has Plot.Beside lay the plot behind the pavement there;
 * Job does the same and marks the lot as a host for jobs. The street graph made here also serves
 * RoadMarkings and RoadWear, which paint along its ways.
 */
namespace Valdrake.Content.City.Layout;

/// <summary>The city's named places. Each fronts on the street nearest to its point, on that point's side.</summary>
public static class LotPlan
{
    /// <summary>
    /// Must stay above Lots, whose entries read this field through At: static fields are set from
    /// top to bottom, so it would still be null.
    /// </summary>
    public static readonly StreetGraph Streets = new(StreetPlan.Streets);

    public static readonly Lot[] Lots =
    [
        // Old Town.
        At(-592, -205, 66, 52, LotKind.PoliceStation, "Valdrake Police Station"),
        At(-472, -75, 70, 52, LotKind.Hospital, "St Brannock's Hospital"),
        At(-592, -325, 44, 30, LotKind.FillingStation, "Quayside Fuel"),
        At(-592, 25, 28, 26, LotKind.Garage, "Bridge Street Motors"),
        At(-715, 25, 34, 22, LotKind.CarPark, "Bridge Street Car Park"),
        At(-472, -205, 28, 22, LotKind.CarPark, "Toll Car Park"),
        At(-651, 205, 76, 104, LotKind.Minster, "Valdrake Minster"),
        At(-840, -75, 100, 110, LotKind.MillPark, "Mill Park"),
        Job(-685, -205, 50, 56, LotKind.MarketSquare, "Market Square"),
        Job(-472, -235, 44, 46, LotKind.Yard, "Brewery Yard"),
        Job(-795, 265, 44, 46, LotKind.Yard, "Coopers' Yard"),
        Job(-565, 205, 44, 46, LotKind.Yard, "Minster Close"),

        // Downtown.
        Job(-61, 58, 56, 66, LotKind.Bank, "Valdrake Bank"),
        Job(-61, 22, 70, 66, LotKind.Plaza, "Founders' Plaza"),
        Job(61, 205, 62, 54, LotKind.CarPark, "North Parade Car Park"),
        Job(175, -215, 56, 66, LotKind.BuildingSite, "Foundry Street Works"),
        At(-225, 115, 44, 30, LotKind.FillingStation, "Esplanade Fuel"),
        At(180, 175, 28, 26, LotKind.Garage, "Parade Autos"),
        At(60, -325, 34, 22, LotKind.CarPark, "Esplanade Car Park"),
        At(18, 110, 62, 62, LotKind.Spire, "Meridian Tower"),
        At(-225, -215, 110, 84, LotKind.WheelPark, "Esplanade Gardens"),

        // Harbour.
        Job(665, 115, 64, 56, LotKind.ContainerYard, "Container Yard"),
        Job(478, -275, 44, 46, LotKind.Yard, "Fish Market"),
        Job(612, 25, 44, 46, LotKind.Yard, "Customs Yard"),
        Job(770, 205, 110, 100, LotKind.TankFarm, "Fuel Depot"),
        At(790, 175, 130, 78, LotKind.ContainerQuay, "Container Quay"),
        At(790, -85, 130, 58, LotKind.StuntYard, "South Quay"),
        At(478, 55, 44, 30, LotKind.FillingStation, "Dockers' Fuel"),
        At(612, -115, 28, 26, LotKind.Garage, "Harbour Repairs"),
        At(612, -275, 46, 22, LotKind.CarPark, "Beach Car Park"),
    ];

    public static IEnumerable<Lot> OfKind(LotKind kind) => Lots.Where(lot => lot.Kind == kind);

    private static Lot At(float east, float north, float width, float depth, LotKind kind, string name)
    {
        var point = new Vector2(east, north);
        var way = Streets.NearestWay(point);
        // Only the place along the street is kept, not the point's distance from it. Valdrake Bank
        // is 56 m wide, so its front runs 28 m either way from the projected point.
        return new Lot(name, kind, Plot.Beside(way, way.Line.Project(point), width, depth));
    }

    /// <summary>
    /// Each job's lot in the table is at least 44 m wide and 46 m deep, which leaves room behind
    /// and beside the 32 by 30 m that Lot sets aside for staging.
    /// </summary>
    private static Lot Job(float east, float north, float width, float depth, LotKind kind, string name) =>
        At(east, north, width, depth, kind, name) with { HostsJobs = true };
}
