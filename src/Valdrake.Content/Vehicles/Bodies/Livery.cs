namespace Valdrake.Content.Vehicles.Bodies;

/// <summary>How a body is painted. The default is all one colour, which each car's material chooses.</summary>
public sealed record Livery
{
    public static readonly Livery Plain = new();

    /// <summary>Null leaves it to the material.</summary>
    public Color? Body { get; init; }

    /// <summary>The doors and the roof, where they differ from the body.</summary>
    public Color? Doors { get; init; }

    /// <summary>A band along the flanks, chequered where its two colours differ.</summary>
    public (Color, Color)? Band { get; init; }

    /// <summary>Two stripes over bonnet, roof and boot.</summary>
    public Color? Stripes { get; init; }

    public string Lettering { get; init; } = "";
    public Color Rims { get; init; } = Palette.Steel.Shade(1.25f);
}
