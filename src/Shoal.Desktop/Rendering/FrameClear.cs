using Raylib_cs;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// Clears the target at the start of a frame: the colour alone when nothing drawn tests depth, else
/// colour, depth and stencil together. Software GL clears a packed depth and stencil buffer in one
/// fast pass, but depth without stencil in a slow masked loop.
/// </summary>
internal sealed unsafe class FrameClear
{
    private const uint ColorBit = 0x4000;
    private const uint DepthBit = 0x0100;
    private const uint StencilBit = 0x0400;

    private readonly delegate* unmanaged<uint, void> _clear;

    public FrameClear()
    {
        if (OpenGlLibrary.TryGetExport("glClear", out var clear))
            _clear = (delegate* unmanaged<uint, void>)clear;
    }

    public void Clear(Color color, bool depth)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        if (_clear is null)
            Rlgl.ClearScreenBuffers();
        else
            _clear(ColorBit | (depth ? DepthBit | StencilBit : 0u));
    }
}
