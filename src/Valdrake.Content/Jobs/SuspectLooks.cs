/*
 * Describes five tiers of suspect as lists of garments and dyes, and offers them in two forms.
 * Tiers gives, for each tier, the garment names and materials that its suspects may use. PutAllOn
 * dresses a figure in the garments of all tiers at once, so that one figure can serve any tier
 * once the unwanted ones are dropped. Both forms are built from the same private table, which
 * keeps them in step.
 */
using Valdrake.Content.Characters.Wardrobe;
using Valdrake.Game.Missions.Actors;

namespace Valdrake.Content.Jobs;

/// <summary>What suspects wear and carry, from street thieves in tier 0 to mercenaries in tier 4.</summary>
public static class SuspectLooks
{
    /// <summary>
    /// Static fields are set in the order in which they are written, so the materials have to stay
    /// above Table, and Table above Tiers. Moved below its user, a field would still be null when
    /// it is read.
    /// </summary>
    private static readonly Material[] Skins = [.. Characters.Outfit.Skins.Select(Garment.Dye)];
    /// <summary>
    /// A palette can serve several tiers: Street colours the tops of tiers 0 and 2, so a change
    /// here shows on both.
    /// </summary>
    private static readonly Material[] Street = Dyes(0xB8432F, 0x3F7A4E, 0x6C4A9E, 0x4A4F59);
    private static readonly Material[] Hide = Dyes(0x5A3A28, 0x2A2C31, 0x7A2630);
    private static readonly Material[] Denim = Dyes(0x3F5578, 0x2B3445, 0x55585F);
    private static readonly Material[] Drab = Dyes(0x56613F, 0x8A7B58, 0x4C5560);
    private static readonly Material[] Night = Dyes(0x24272D, 0x33262A);

    // The weapon suits the sound of the tier's shots.
    private static readonly (EnemySlots<Garment[]> Garments, Material[] Tops, Material[] Trousers)[] Table =
    [
        (new([Guns.Pistol], [Gear.Pouch], [Tops.Hoodie], [Gear.WorkGloves, Gear.Gloves],
            [Heads.Cap, Heads.Beanie, Heads.Bandana], [Legwear.Trousers], [Legwear.Trainers]), Street, Denim),
        (new([Guns.Rifle], [Gear.Pouch, Gear.Bandolier], [Tops.Jacket], [Gear.WorkGloves, Gear.Gloves],
            [Heads.Bandana, Heads.Shades, Heads.Beanie], [Legwear.Trousers, Legwear.Cargoes],
            [Legwear.Trainers, Legwear.WorkBoots]), Hide, Denim),
        (new([Guns.MachineGun], [Gear.ChestRig], [Tops.Vest], [Gear.Gloves], [Heads.Balaclava, Heads.Shades],
            [Legwear.Cargoes], [Legwear.WorkBoots, Legwear.CombatBoots]), Street, Drab),
        (new([Guns.MachineGun, Guns.Carbine], [Gear.ChestRig, Gear.Pack], [Tops.Armour], [Gear.Gloves],
            [Heads.GasMask, Heads.Helmet], [Legwear.Cargoes, Legwear.PaddedTrousers], [Legwear.CombatBoots]), Drab,
                Drab),
        (new([Guns.Carbine], [Gear.Pack], [Tops.HeavyArmour], [Gear.Gloves], [Heads.VisorHelmet],
            [Legwear.PaddedTrousers], [Legwear.CombatBoots]), Night, Night),
    ];

    /// <summary>
    /// The index is the tier, from 0 to 4. Only body, head and trousers get materials; heads take
    /// skin tones instead of the tier's dyes, and the other slots pass none.
    /// </summary>
    public static readonly EnemyParts[] Tiers =
    [
        .. Table.Select(tier => new EnemyParts(
            Parts(tier.Garments.Weapon), Parts(tier.Garments.Ammo), Parts(tier.Garments.Body, tier.Tops),
            Parts(tier.Garments.Hand), Parts(tier.Garments.Head, Skins), Parts(tier.Garments.Pants, tier.Trousers),
            Parts(tier.Garments.Shoes))),
    ];

    /// <summary>Puts every garment of every tier on a figure, for all but one in each slot to be dropped.</summary>
    public static EnemyHandlerParts PutAllOn(SceneObject figure)
    {
        // Slot gathers one kind of garment across all tiers. Distinct keeps a garment that tiers
        // share, such as Gear.Gloves, which all five list, from being put on the figure more than
        // once.
        return new(Slot(tier => tier.Weapon), Slot(tier => tier.Ammo), Slot(tier => tier.Body), Slot(tier => tier.Hand),
            Slot(tier => tier.Head), Slot(tier => tier.Pants), Slot(tier => tier.Shoes));

        SceneObject[] Slot(Func<EnemySlots<Garment[]>, Garment[]> slot) =>
            [.. Table.SelectMany(tier => slot(tier.Garments)).Distinct().Select(garment => garment.PutOn(figure))];
    }

    private static Material[] Dyes(params uint[] colors) => [.. colors.Select(rgb => Garment.Dye(Color.Hex(rgb)))];

    /// <summary>
    /// Leaving out the dyes gives an empty array, not null. Each garment in the slot gets the same
    /// array, so any of its garments can come in any of its colours.
    /// </summary>
    private static EnemyPartsData[] Parts(Garment[] garments, params Material[] dyes) =>
        [.. garments.Select(garment => new EnemyPartsData(garment.Name, dyes))];
}
