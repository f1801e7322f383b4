using Valdrake.Game.Menus;

namespace Valdrake.Content.Screens;

/// <summary>The interface's colours and measures. Lengths are interface units, on a grid of eight.</summary>
public static class Theme
{
    public const float Corner = 12f;
    public const float Gap = 16f;

    /// <summary>Kept free along the edges of the screen.</summary>
    public const float Margin = 24f;

    public const float ButtonHeight = 64f;

    public static readonly Color Navy = Palette.Navy;
    public static readonly Color Night = Color.Hex(0x0A1226);
    public static readonly Color Glass = Navy.WithAlpha(0.86f);
    public static readonly Color Raised = Color.Hex(0x2A3D68);
    public static readonly Color Sunken = Night.WithAlpha(0.6f);
    public static readonly Color Edge = Color.White.WithAlpha(0.12f);
    public static readonly Color Ink = Palette.White;
    public static readonly Color Muted = Color.Hex(0xA9B8D4);

    /// <summary>For the one main action of a screen.</summary>
    public static readonly Color Amber = Palette.Amber;
    public static readonly Color Blue = Palette.SirenBlue;
    public static readonly Color Red = Palette.SirenRed;
    public static readonly Color Green = Palette.Go;
    public static readonly Color Purple = Color.Hex(0x7A55E0);

    /// <summary>What a controller's highlight turns a plain button, and a button that is a picture.</summary>
    public static readonly HighlightColours Highlight =
        new(OnPlate: new Color(0.53f, 0.25f, 0f, 0.59f), OnPicture: new Color(0.89f, 0.6f, 0.24f));

    /// <summary>A segment of a suspect's health bar that has been shot away.</summary>
    public static readonly Color HealthLost = new(0.286f, 0.286f, 0.286f);

    /// <summary>The smoke of a wrecked engine: harm darkens smoke from white towards it.</summary>
    public static readonly Color ThickSmoke = new(0.5f, 0.5f, 0.5f);

    public static readonly FontSet Typeface = Fonts.Inter.WithSprites(new Dictionary<string, SkiaSharp.SKImage>
    {
        ["Coin"] = Icons.Coin.Image!,
        ["Badge"] = Icons.Badge.Image!,
    });
}
