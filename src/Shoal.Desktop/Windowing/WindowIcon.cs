using System.Runtime.InteropServices;
using Raylib_cs;
using Shoal.Engine.Drawing;

namespace Shoal.Desktop.Windowing;

/// <summary>Gives the open window the game's icon at a few sizes; the window manager (and so the task bar) picks the one it shows.</summary>
internal static class WindowIcon
{
    public static unsafe void Set(IReadOnlyList<PixelImage> pictures)
    {
        if (pictures.Count == 0)
            return;
        var pins = pictures.Select(p => GCHandle.Alloc(p.Pixels, GCHandleType.Pinned)).ToArray();
        try
        {
            var images = new Image[pictures.Count];
            for (var i = 0; i < images.Length; i++)
            {
                images[i] = new Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(),
                    Width = pictures[i].Width,
                    Height = pictures[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            // GLFW copies the pixels before it returns.
            fixed (Image* first = images)
                Raylib.SetWindowIcons(first, images.Length);
        }
        finally
        {
            foreach (var pin in pins)
                pin.Free();
        }
    }
}
