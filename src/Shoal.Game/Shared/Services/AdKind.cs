/*
 * Tells apart three forms of advertisement: banner, interstitial and rewarded.
 */
namespace Shoal.Game.Shared.Services;

public enum AdKind
{
    Banner,
    Interstitial,
    Rewarded,
}
