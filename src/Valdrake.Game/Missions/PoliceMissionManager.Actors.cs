namespace Valdrake.Game.Missions;

// The job's actors as a group: who is in the active wave, who is down, and what they can see.
public sealed partial class PoliceMissionManager
{
    private const float SightHeight = 1.5f;
    private const float PlayerSightMetres = 150f;
    private const float EscortSightMetres = 100f;

    private readonly List<int> activeActors = [];

    /// <summary>Metres a second along an actor's path.</summary>
    public float AISpeed { get; init; } = 0.025f;

    public LayerMask LineOfSightLayerMask { get; init; }

    public int TotalEnemiesKilledInActiveMission { get; private set; }
    public int TotalHostagesKilledInActiveMission { get; private set; }

    /// <summary>
    /// The escorted car while the attackers are after it, and nothing while they are after the player.
    /// </summary>
    public AINavAgent? AttackedEscort =>
        IsEscort && !IsEscortEnemiesAngryAtPlayer ? Escort.CarAnimation?.AgentScript : null;

    private static List<EnemyCharacterHandler> Actors => EnemyCharacterManager.Instance.CurrentActiveEnemies;

    /// <summary>
    /// The places, among the current actors, of the living suspects of the active wave. The list holds until the
    /// next call.
    /// </summary>
    public List<int> GetActiveAI(bool includeVehicles = false)
    {
        activeActors.Clear();
        for (var i = 0; i < Actors.Count; i++)
        {
            var data = Actors[i].Data;
            if (Actors[i].Record.WaveId == ActiveWaveId && data is { IsAlive: true, IsHostage: false }
                && (includeVehicles || !data.IsVehicle))
            {
                activeActors.Add(i);
            }
        }

        return activeActors;
    }

    public int GetTotalEnemies() => Actors.Count(actor => actor.Data.IsSuspect);

    public int GetTotalHostages() => Actors.Count(actor => actor.Data.IsHostage);

    public void OnEnemyKilled() => TotalEnemiesKilledInActiveMission++;

    public void OnHostageKilled()
    {
        TotalHostagesKilledInActiveMission++;
        IngameMessageManager.Instance.ShowMessage(
            "Police are supposed to protect hostages! Don't shoot them!", 5f, 1f, false, true);
    }

    public bool HasLineOfSightWithPlayer(Vector3 from, out RayHit? hit) =>
        Sees(from, Officer.Target, PlayerSightMetres, Tags.Player, out hit);

    public bool HasLineOfSightWithEscortedVehicle(Vector3 from, out RayHit? hit)
    {
        var car = Escort.SpawnedAIVehicle!.Transform;
        return Sees(from, car.Position + car.Up, EscortSightMetres, Tags.PlayerEasierFallOff, out hit);
    }

    private bool Sees(Vector3 from, Vector3 target, float metres, string tag, out RayHit? hit)
    {
        var origin = from + Vector3.Up * SightHeight;
        var direction = target - origin + Rng.InsideUnitSphere.Normalized;
        hit = Scene.Current.Physics.Raycast(origin, direction, metres, LineOfSightLayerMask, out var first) ? first
            : null;
        return hit?.Collider.SceneObject.Tag == tag;
    }

    private void UpdateAIMovement(List<int> actors)
    {
        foreach (var i in actors)
            Actors[i].Move(AISpeed);
    }

    // A shot can kill the officer, which ends the job and removes its actors there and then.
    private void UpdateAIActions(List<int> suspects)
    {
        for (var i = 0; i < suspects.Count && IsJobRunning; i++)
            Actors[suspects[i]].Act();
    }
}
