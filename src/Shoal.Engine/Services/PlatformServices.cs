namespace Shoal.Engine.Services;

/// <summary>
/// The platform services a world can reach. The game fills in those it keeps itself, the host those
/// that need the window; one left empty makes the actions that need it do nothing.
/// </summary>
public sealed class PlatformServices
{
    public ILeaderboards? Leaderboards { get; set; }
    public IAchievements? Achievements { get; set; }
    public ISharing? Sharing { get; set; }
    public IRatingPrompt? RatingPrompt { get; set; }
    public IAdvertisements? Advertisements { get; set; }
    public ILinkOpener? LinkOpener { get; set; }
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();
    public IFrameCapture? FrameCapture { get; set; }
}
