/*
 * Write-only access to a clipboard; PlatformServices starts with MemoryClipboard, so copying works
 * without a window.
 */
namespace Shoal.Engine.Services;

public interface IClipboard
{
    void SetText(string text);
}
