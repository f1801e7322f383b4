using Valdrake.Game.Traffic.Network;

namespace Valdrake.Harness.TrafficLock;

/// <summary>
/// Samples every car's place on its lane once a second, and keeps the figures of a jam: how long cars stand, how many
/// at once, and how many stand on top of one another.
/// </summary>
public sealed class TrafficWatch
{
    /// <summary>A car whose place moves less than this stands still.</summary>
    private const float StillMetres = 0.05f;

    /// <summary>Two cars of one lane this near each other are a stacked pair.</summary>
    private const float StackedMetres = 1f;

    private const float LongStillSeconds = 60f;

    private readonly Dictionary<int, (TrafficLaneData Lane, float Metres, float Since)> anchors = [];
    private readonly List<float> places = [];
    private float seconds;

    public int MostStillAtOnce { get; private set; }
    public float LongestWaitSeconds { get; private set; }
    public int StackedPairsMost { get; private set; }
    public int StillAtEnd { get; private set; }

    /// <summary>Where the longest wait was, for whoever has to find out why.</summary>
    public Vector3 LongestWaitPlace { get; private set; }

    /// <summary>Where the last stacked pair was seen.</summary>
    public Vector3? StackedPlace { get; private set; }

    private static TrafficLaneManager Traffic => TrafficLaneManager.Instance;

    /// <summary>
    /// Forgets every car's place and how long cars stood, as when the player moves on and a new watch begins: waits are
    /// counted from now. Cars seen stacked stay seen.
    /// </summary>
    public void Restart()
    {
        anchors.Clear();
        (MostStillAtOnce, LongestWaitSeconds, StillAtEnd) = (0, 0f, 0);
    }

    public void Sample(float now)
    {
        seconds = now;
        var (still, stacked) = (0, 0);
        foreach (var lane in Traffic.ActiveMapTrafficData.RoadData.SelectMany(road => road.Lanes))
        {
            var length = lane.Bezier.GetLength(10, forceRegen: false);
            places.Clear();
            foreach (var record in lane.ActiveAIVehicles)
            {
                var metres = record.VehicleProgress * length;
                places.Add(metres);
                if (!anchors.TryGetValue(record.VehicleID, out var anchor) || anchor.Lane != lane
                    || MathF.Abs(anchor.Metres - metres) >= StillMetres)
                {
                    anchors[record.VehicleID] = (lane, metres, now);
                    continue;
                }

                var wait = now - anchor.Since;
                still += wait >= LongStillSeconds ? 1 : 0;
                if (wait > LongestWaitSeconds)
                    (LongestWaitSeconds, LongestWaitPlace) = (wait, lane.Bezier.GetPosition(record.VehicleProgress, true));
            }

            places.Sort();
            for (var i = 1; i < places.Count; i++)
            {
                if (places[i] - places[i - 1] < StackedMetres)
                    (stacked, StackedPlace) = (stacked + 1, lane.Bezier.GetPosition(places[i] / length, true));
            }
        }

        StillAtEnd = still;
        MostStillAtOnce = Math.Max(MostStillAtOnce, still);
        StackedPairsMost = Math.Max(StackedPairsMost, stacked);
    }
}
