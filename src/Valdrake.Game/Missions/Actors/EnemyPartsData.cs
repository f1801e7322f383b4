namespace Valdrake.Game.Missions.Actors;

/// <summary>A part that a suspect may have, by the name of its object, and the materials that it may come in.</summary>
public sealed record EnemyPartsData(string Part, params Material[] Mats);
