namespace Valdrake.Game.Ads.Sdk;

/// <summary>A banner's size in dp, of which 160 make an inch.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    public const float DpPerInch = 160f;
    public const int FullWidth = -1;

    public static readonly AdSize Banner = new(320, 50);
    public static readonly AdSize MediumRectangle = new(300, 250);
    public static readonly AdSize Leaderboard = new(728, 90);

    /// <summary>As wide as the screen, and as high as <see cref="SmartHeight"/> says.</summary>
    public static readonly AdSize SmartBanner = new(FullWidth, 0);

    public static int SmartHeight(float screenHeightDp) => screenHeightDp > 720f ? Leaderboard.Height : Banner.Height;

    public override string ToString() => $"{Height}x{Width}";
}
