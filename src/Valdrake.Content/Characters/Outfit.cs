/*
 * Holds ready-made looks for an officer, a biker and a few men and women, and dresses a new figure
 * in one of them. Build makes the bare skeleton first, then puts on the garments that Worn lists,
 * each of which adds its own rendered object to the figure. A look is not changed by being built,
 * so one instance can dress many figures.
 */
using Valdrake.Content.Characters.Wardrobe;

namespace Valdrake.Content.Characters;

/// <summary>One person's whole look.</summary>
public sealed record Outfit(
    Garment Head, Color Skin, Garment Top, Color TopColor, Garment Trousers, Color TrouserColor, Garment Shoes)
{
    /// <summary>
    /// Must stay above the outfits: static fields initialise in textual order, and the looks below
    /// index this array while they are being made.
    /// </summary>
    public static readonly Color[] Skins =
        [Color.Hex(0xF0C4A0), Color.Hex(0xD9A273), Color.Hex(0xA9714B), Color.Hex(0x74492F)];

    public static readonly Outfit Officer =
        new(Heads.PoliceCap, Skins[1], Tops.Uniform, Color.Hex(0x5F8FD6), Legwear.Trousers, Palette.Navy,
            Legwear.Shoes);

    public static readonly Outfit Biker =
        new(Heads.CrashHelmet, Skins[0], Tops.Jacket, Color.Hex(0xC22F2F), Legwear.PaddedTrousers, Palette.Iron,
            Legwear.CombatBoots);

    public static readonly Outfit[] Men =
    [
        new(Heads.ShortHair, Skins[0], Tops.Suit, Palette.Sandstone, Legwear.Trousers, Palette.Sandstone,
            Legwear.Shoes),
        new(Heads.ShortHair, Skins[3], Tops.Suit, Palette.White, Legwear.Trousers, Palette.Slate, Legwear.Shoes),
        new(Heads.ShortHair, Skins[1], Tops.Suit, Palette.SeaGlass, Legwear.Trousers, Palette.Cream, Legwear.Shoes),
    ];

    public static readonly Outfit[] Women =
    [
        new(Heads.LongHair, Skins[0], Tops.Blouse, Palette.Amber, Legwear.Slacks, Palette.Teal, Legwear.Shoes),
        new(Heads.LongHair, Skins[2], Tops.Blouse, Color.Hex(0xF49AC1), Legwear.Slacks, Palette.Cream,
            Legwear.Trainers),
        new(Heads.LongHair, Skins[1], Tops.Blouse, Palette.White, Legwear.Slacks, Palette.Rose, Legwear.Shoes),
    ];

    /// <summary>A dressed figure at rest. Give it an animator, or put it in a stance.</summary>
    public SceneObject Build(string name)
    {
        var figure = Skeleton.Build(name);
        foreach (var (garment, dye) in Worn())
            garment.PutOn(figure, dye);
        return figure;
    }

    /// <summary>
    /// The skin colour dyes head and hands alike, so the two match. The shoes in Legwear have no
    /// dyed parts, so white leaves them as modelled.
    /// </summary>
    private (Garment Garment, Color Dye)[] Worn() =>
        [(Head, Skin), (Gear.BareHands, Skin), (Top, TopColor), (Trousers, TrouserColor), (Shoes, Color.White)];
}
