/*
 * BannerStage turns each into the anchor that a banner hangs from.
 */
namespace Valdrake.Game.Ads.Sdk;

public enum AdPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}
