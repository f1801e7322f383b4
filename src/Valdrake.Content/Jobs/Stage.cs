using Valdrake.Content.Jobs.Plans;
using Valdrake.Game.Missions.Records;
using Valdrake.Game.Traffic.Network;

namespace Valdrake.Content.Jobs;

/// <summary>
/// Turns a plan's places into a job's points, paths and props. Places are (x, z) from the stage's centre, which faces
/// the way that the player comes from.
/// </summary>
/// <param name="heightAt">The ground's height under a world point.</param>
internal sealed class Stage(SceneObject marks, StagedMissionData job, Spot centre, Func<Vector3, float> heightAt)
{
    private const float CoverAhead = 0.95f;
    private const float PostBehind = 1.3f;
    private const float SecondsApart = 0.7f;
    private const float Clearance = 1.6f;
    private const int PathChecks = 24;
    private const int WidestBend = 12;

    private readonly List<Vector3> obstacles = [];

    public Vector3 At(float x, float z, float up = 0f)
    {
        var point = centre.ToWorld(new Vector3(x, 0f, z));
        return point with { Y = heightAt(point) + up };
    }

    public void Avoid(Vector3 point) => obstacles.Add(point);

    public void PlaceCover(Role role)
    {
        if (role.Cover is not { } cover)
            return;

        var spot = new Spot(At(role.X, role.Z + CoverAhead), centre.Yaw);
        job.LevelObjects!.AddChild(spot.Place(cover.Build()));
        Avoid(spot.Position);
    }

    public void AddHostage(Vector2 place)
    {
        var point = At(place.X, place.Y);
        job.EnemySpawnData.Add(new() { IsHostage = true, EnemyHealth = 2, HidePos = Mark("Hostage", point) });
        Avoid(point);
    }

    /// <summary>Adds a vehicle to the wave that is added next.</summary>
    public void AddVehicle(List<Vector3> path, float speedMultiplier) => job.EnemySpawnData.Add(new()
    {
        IsVehicle = true,
        WaveId = job.WaveData.Count,
        SpeedMultiplier = speedMultiplier,
        Bezier = Curve(path),
    });

    /// <param name="focus">Where the arrow points.</param>
    /// <param name="entryOf">Where a suspect appears.</param>
    public void AddWave(Wave wave, Vector3 focus, Func<Role, Vector3> entryOf, float delay = 0f)
    {
        foreach (var (i, role) in wave.Suspects.Index())
        {
            job.EnemySpawnData.Add(new()
            {
                WaveId = job.WaveData.Count,
                StartDelay = delay + i * SecondsApart,
                EnemyHealth = role.Health,
                FireSpeed = role.Pause,
                TotalAmmoPerClip = role.Rounds,
                ShowTime = 5f + i,
                HideTime = 3f + i % 2,
                Bezier = Curve(PathRoundObstacles(entryOf(role), At(role.X, role.Z - PostBehind))),
                HidePos = role.Cover is null ? null : Mark("Cover", At(role.X, role.Z)),
            });
        }

        job.WaveData.Add(new MissionWaveData(Mark("Wave", focus), wave.Brief));
    }

    // The least bent of a fan of arcs that keeps clear; evenly spaced control points keep the pace even.
    private List<Vector3> PathRoundObstacles(Vector3 from, Vector3 to)
    {
        var aside = Vector3.Cross(Vector3.Up, to - from).Normalized;
        return Enumerable.Range(-WidestBend, 2 * WidestBend + 1).OrderBy(Math.Abs).Select(Arc)
            .FirstOrDefault(IsClear, Arc(0));

        List<Vector3> Arc(int bend) =>
            [from, from.LerpTo(to, 1f / 3f) + aside * bend, from.LerpTo(to, 2f / 3f) + aside * bend, to];
    }

    private bool IsClear(List<Vector3> path) => Enumerable.Range(0, PathChecks)
        .Select(step => Bezier.GetPoint(path[0], path[1], path[2], path[3], (float)step / PathChecks))
        .All(point => obstacles.All(obstacle => Vector3.Distance(point, obstacle) >= Clearance));

    private BezierCurve Curve(List<Vector3> points) => marks.AddChild("Path").Add(new BezierCurve { Points = points });

    private Transform Mark(string name, Vector3 point) =>
        marks.AddChild(name, point, Vector3.Up * centre.Yaw).Transform;
}
