using Raylib_cs;
using Shoal.Engine.Services;

namespace Shoal.Desktop.Services;

/// <summary>The system clipboard through the window library; needs the window open.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text)
    {
        if (Raylib.IsWindowReady())
            Raylib.SetClipboardText(text ?? "");
    }
}
