namespace Shoal.Engine.Services;

/// <summary>
/// The platform services any game in a world may need; the host fills in those that need the window.
/// One left empty makes the actions that need it do nothing.
/// </summary>
public sealed class PlatformServices
{
    public ILinkOpener? LinkOpener { get; set; }
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();
    public IFrameCapture? FrameCapture { get; set; }
}
