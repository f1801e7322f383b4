namespace Valdrake.Game.Missions.Actors;

/// <summary>What a suspect of one tier may have in each slot.</summary>
public sealed record EnemyParts(
    EnemyPartsData[] Weapon, EnemyPartsData[] Ammo, EnemyPartsData[] Body, EnemyPartsData[] Hand,
    EnemyPartsData[] Head, EnemyPartsData[] Pants, EnemyPartsData[] Shoes);
