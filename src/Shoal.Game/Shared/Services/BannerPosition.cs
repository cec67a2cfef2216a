/*
 * Names a banner's edge; Top comes first, so it is the default value.
 */
namespace Shoal.Game.Shared.Services;

public enum BannerPosition
{
    Top,
    Bottom,
}
