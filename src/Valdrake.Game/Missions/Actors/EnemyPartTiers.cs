namespace Valdrake.Game.Missions.Actors;

/// <summary>The catalogue of looks, with an entry for each tier from 0 to 4.</summary>
public sealed record EnemyPartTiers(IReadOnlyList<EnemyParts> Tiers);
