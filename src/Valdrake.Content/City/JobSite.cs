namespace Valdrake.Content.City;

/// <summary>A level, empty stage for a job, open to the street, with scenery only round its rim.</summary>
/// <param name="Centre">The middle of the clear rectangle, facing the street.</param>
/// <param name="Entries">Points at the back and sides from which there is a clear walk into the rectangle.</param>
/// <param name="RoadAccess">In the near lane in front of the site, facing the way that traffic goes.</param>
public sealed record JobSite(string Name, District District, Spot Centre, Vector3[] Entries, Spot RoadAccess)
{
    /// <summary>The clear rectangle across the centre's facing, in metres.</summary>
    public const float Width = 30f;

    public const float Depth = 26f;
}
