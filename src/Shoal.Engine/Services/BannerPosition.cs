/*
 * Picks the screen edge passed to ShowBanner; HideBanner takes no position.
 */
namespace Shoal.Engine.Services;

public enum BannerPosition
{
    Top,
    Bottom,
}
