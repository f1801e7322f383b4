/*
 * Builds every lot of the plan once, when the class is first used, and keeps the builders so that
 * each scene can be furnished from them. Adding to a scene creates new objects under one root,
 * while the offshore models reuse the same meshes.
 */
using Valdrake.Content.City.Scenery;
using Valdrake.Game.Core;

namespace Valdrake.Content.City.Lots;

/// <summary>The named places and what lies off the shore. They are modelled once and shared by every game.</summary>
public static class CityLots
{
    /// <summary>
    /// The finished builders are kept, as the planting, the parking bays and each later scene are
    /// all read from them.
    /// </summary>
    private static readonly LotBuilder[] Built = [.. LotPlan.Lots.Select(lot => new LotBuilder(lot).Build())];

    /// <summary>
    /// Positions are metres east and north at height 0. The fishing boats at 379 and -379 lie 6 m
    /// off the quays, whose edges are at 385.
    /// </summary>
    private static readonly (Mesh Mesh, float East, float North, float Yaw)[] Offshore =
    [
        (Landmarks.Lighthouse, 350f, -425f, 0f), (Landmarks.Lighthouse, 985f, 140f, 0f),
        (Landmarks.Ship, -150f, -820f, 70f),
        (Landmarks.SailingBoat, -330f, -110f, 20f), (Landmarks.SailingBoat, -310f, 170f, 160f),
        (Landmarks.SailingBoat, -560f, -440f, 100f), (Landmarks.SailingBoat, 90f, -450f, 250f),
        (Landmarks.SailingBoat, 620f, -420f, 80f), (Landmarks.SailingBoat, 20f, 470f, 280f),
        (Landmarks.FishingBoat, 379f, -150f, 0f), (Landmarks.FishingBoat, 379f, -175f, 180f),
        (Landmarks.FishingBoat, -379f, -40f, 0f), (Landmarks.FishingBoat, 320f, 120f, 10f),
    ];

    /// <summary>The plants that stand on the lots, in the world.</summary>
    public static IEnumerable<(Plant Plant, Vector3 Position)> Planting => Built.SelectMany(lot => lot.Planting);

    /// <summary>The middles of a lot's painted parking bays, facing into them.</summary>
    public static IReadOnlyList<Spot> BaysOf(Lot lot) => Built.Single(built => built.Lot == lot).Parking;

    public static void Add(SceneObject parent)
    {
        var root = parent.AddChild("Lots");
        foreach (var lot in Built)
            lot.AddTo(root);
        foreach (var (mesh, east, north, yaw) in Offshore)
        {
            var offshore = root.AddChild("Offshore", new(east, 0f, north), new(0f, yaw, 0f));
            offshore.Add(new MeshRenderer { Mesh = mesh, Backdrop = true });
            // The mesh alone tells a lighthouse from a boat, so both lighthouses get a beacon
            // without a flag in the table.
            if (mesh == Landmarks.Lighthouse)
                AddBeacon(offshore);
        }
    }

    /// <summary>
    /// The beam is a child 27.2 m up, while the blinker sits on the lighthouse and has the beam as
    /// its one light.
    /// </summary>
    private static void AddBeacon(SceneObject lighthouse)
    {
        var beam = lighthouse.AddChild("Beam", Vector3.Up * 27.2f);
        beam.Add(new Flare { Color = Art.Palette.Lamplight, Size = 22f });
        lighthouse.Add(new lightBlink { blinkTime = 1.5f, blinkLight = [beam] });
    }
}
