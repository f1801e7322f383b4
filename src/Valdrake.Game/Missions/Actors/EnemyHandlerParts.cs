namespace Valdrake.Game.Missions.Actors;

/// <summary>A suspect's own candidate objects for each slot of its look.</summary>
public sealed record EnemyHandlerParts(
    SceneObject[] Weapon, SceneObject[] Ammo, SceneObject[] Body, SceneObject[] Hand, SceneObject[] Head,
    SceneObject[] Pants, SceneObject[] Shoes) : EnemySlots<SceneObject[]>(Weapon, Ammo, Body, Hand, Head, Pants, Shoes);
