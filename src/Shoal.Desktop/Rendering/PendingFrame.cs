using Raylib_cs;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// Ends a drawn frame in two halves. <see cref="Submit"/> hands everything queued to GL and flushes it,
/// which sets the software rasteriser's threads to work on it; <see cref="Show"/> swaps it onto the
/// screen, waiting for them. Between the two the main thread is free: the loop steps the next frame
/// there instead of waiting. Input is polled by the loop, once a frame, as Raylib's own frame end would.
/// Called on the thread that owns Raylib's context.
/// </summary>
internal sealed unsafe class PendingFrame
{
    private readonly delegate* unmanaged<void> _flush;

    public PendingFrame() =>
        _flush = OpenGlLibrary.TryGetExport("glFlush", out var flush) ? (delegate* unmanaged<void>)flush : null;

    /// <summary>Whether a submitted frame waits to be shown.</summary>
    public bool Waiting { get; private set; }

    /// <summary>Sends the frame drawn so far to GL; without glFlush it starts when shown, as a plain frame end does.</summary>
    public void Submit()
    {
        Rlgl.DrawRenderBatchActive();
        if (_flush is not null)
            _flush();
        Waiting = true;
    }

    /// <summary>Shows the submitted frame, if one waits.</summary>
    public void Show()
    {
        if (!Waiting)
            return;
        Waiting = false;
        Raylib.SwapScreenBuffer();
    }
}
