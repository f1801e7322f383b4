namespace Valdrake.Game.Missions.Actors;

/// <summary>What was drawn for one slot of a suspect's look; nothing, if the slot stays empty.</summary>
public readonly record struct EnemyLook(string? Part, Material? Material)
{
    /// <summary>The same seeds give the same look. A seed below 0 is taken from the clock.</summary>
    public static EnemySlots<EnemyLook> Draw(EnemyParts tier, int seed, int headSeed)
    {
        Reseed(seed);
        var (weapon, ammo, body, pants) = (Pick(tier.Weapon), Pick(tier.Ammo), Pick(tier.Body), Pick(tier.Pants));
        var (hand, shoes) = (Pick(tier.Hand), Pick(tier.Shoes));
        Reseed(headSeed);
        return new(weapon, ammo, body, hand, Pick(tier.Head), pants, shoes);
    }

    private static void Reseed(int seed) => Rng.Seed(seed < 0 ? unchecked((int)Time.LocalNow.Ticks) : seed);

    private static EnemyLook Pick(EnemyPartsData[] choices)
    {
        if (choices.Length == 0)
            return default;

        var (part, materials) = Rng.Pick(choices);
        return new EnemyLook(part, materials.Length == 0 ? null : Rng.Pick(materials));
    }
}
