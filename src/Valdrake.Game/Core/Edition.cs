namespace Valdrake.Game.Core;

/// <summary>The premium and TV editions have no banners, no interstitials and no fuel.</summary>
public enum Edition
{
    Standard,
    Premium,
    Tv,
}
