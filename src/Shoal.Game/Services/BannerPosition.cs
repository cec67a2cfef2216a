/*
 * Names the screen edge a banner is asked to take.
 */
namespace Shoal.Game.Services;

public enum BannerPosition
{
    Top,
    Bottom,
}
