namespace Valdrake.Game.Missions.Actors;

/// <summary>One of something for each of the seven slots that a suspect's look is made of.</summary>
public record EnemySlots<T>(T Weapon, T Ammo, T Body, T Hand, T Head, T Pants, T Shoes)
{
    /// <summary>The weapon first.</summary>
    public T[] All => [Weapon, Ammo, Body, Hand, Head, Pants, Shoes];
}
