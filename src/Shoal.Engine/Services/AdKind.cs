/*
 * Tags each advertisement event with its kind, so one handler can tell rewarded completions, which
 * earn the reward, from others.
 */
namespace Shoal.Engine.Services;

public enum AdKind
{
    Banner,
    Interstitial,
    Rewarded,
}
