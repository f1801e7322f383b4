/*
 * Gives the world's models one shared set of named colours, each built once from a hex literal
 * when the type is initialised and read-only after that. No entry is derived from another, so
 * their order is free, but changing one recolours whatever reads that field. A literal holds six
 * digits, a pair each for red, green and blue from the left, with none for opacity.
 */
namespace Valdrake.Content.Art;

/// <summary>The colours that everything in the world is made of. Vary them with <see cref="Color.Shade"/>.</summary>
public static class Palette
{
    // Walls and roofs.
    public static readonly Color Sandstone = Color.Hex(0xE3C9A0);
    public static readonly Color Terracotta = Color.Hex(0xC2674A);
    public static readonly Color Brick = Color.Hex(0x8E4A3C);
    public static readonly Color Slate = Color.Hex(0x5B6B7F);
    public static readonly Color SeaGlass = Color.Hex(0x7FB7B0);
    public static readonly Color Cream = Color.Hex(0xF1E6CF);
    public static readonly Color Ochre = Color.Hex(0xE0A94E);
    public static readonly Color Rose = Color.Hex(0xDB9C8B);
    public static readonly Color Teal = Color.Hex(0x2F7F82);

    // Ground and nature.
    public static readonly Color Asphalt = Color.Hex(0x3B3F47);
    public static readonly Color Concrete = Color.Hex(0xB4B1AA);
    public static readonly Color Stone = Color.Hex(0x9D968A);
    public static readonly Color Sand = Color.Hex(0xE9D6A4);
    public static readonly Color Leaf = Color.Hex(0x5E9B4F);
    public static readonly Color Bark = Color.Hex(0x6B4F3A);
    public static readonly Color Water = Color.Hex(0x2B7A96);

    // Materials.
    public static readonly Color Wood = Color.Hex(0xA97C50);
    public static readonly Color Steel = Color.Hex(0x9AA3AD);
    public static readonly Color Iron = Color.Hex(0x2B3038);
    public static readonly Color Rubber = Color.Hex(0x1C1E22);
    public static readonly Color Glass = Color.Hex(0x2C4458);
    public static readonly Color Lamplight = Color.Hex(0xFFE2A6);

    // The police, and signals.
    public static readonly Color Navy = Color.Hex(0x14213D);
    /// <summary>
    /// Slightly short of full white and a little blue: 0xF4F6FA is 244, 246, 250.
    /// </summary>
    public static readonly Color White = Color.Hex(0xF4F6FA);
    /// <summary>
    /// Red is at its full 255 against 59 for green and blue.
    /// </summary>
    public static readonly Color SirenRed = Color.Hex(0xFF3B3B);
    public static readonly Color SirenBlue = Color.Hex(0x2F7BFF);
    public static readonly Color Amber = Color.Hex(0xFFB020);
    public static readonly Color Go = Color.Hex(0x3BE07A);
}
