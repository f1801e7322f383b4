namespace Valdrake.Game.Ads.Sdk;

/// <summary>A standard position or, given a corner, so many dp from the top left of the screen.</summary>
public readonly record struct BannerPlace(AdPosition Position, Vector2? Corner = null)
{
    public BannerPlace(int x, int y)
        : this(AdPosition.TopLeft, new Vector2(x, y))
    {
    }

    public override string ToString() => Corner is { } corner ? $"{corner.X}, {corner.Y}" : $"{Position}";
}
