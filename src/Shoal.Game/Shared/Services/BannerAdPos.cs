/*
 * Names a banner's edge, with values written out so reordering cannot change them.
 */
namespace Vantry;

public enum BannerAdPos
{
    Top = 0,
    Bottom = 1,
}
