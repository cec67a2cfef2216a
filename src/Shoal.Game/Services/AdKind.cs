/*
 * Tells listeners of the advertisement events which sort each one concerns.
 */
namespace Shoal.Game.Services;

public enum AdKind
{
    Banner,
    Interstitial,
    Rewarded,
}
