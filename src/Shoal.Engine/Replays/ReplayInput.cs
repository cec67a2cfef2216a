using Shoal.Engine.Hosting;
using Shoal.Engine.Input;

namespace Shoal.Engine.Replays;

/// <summary>
/// The input source of a replaying world: each frame gets the recorded frame's input, and the window, its size and the
/// wall clock as the recorded frame saw them. Once the recording has run out, the frames are quiet and nothing is held.
/// </summary>
internal sealed class ReplayInput(FrameDecoder decoder, ScreenSize screen, WindowState window, FrameClock clock) : IInputSource
{
    private bool _quiet;

    public void GoQuiet() => _quiet = true;

    void IInputSource.Poll(InputFrame frame)
    {
        if (_quiet)
        {
            frame.PointerPosition = decoder.Frame.PointerPosition;
            Array.Clear(frame.ButtonHeld);
            Array.Clear(frame.KeyHeld);
            return;
        }
        decoder.Frame.CopyTo(frame);
        var conditions = decoder.Conditions;
        screen.Width = conditions.ScreenWidth;
        screen.Height = conditions.ScreenHeight;
        window.Report(conditions.Focused, conditions.Minimized, conditions.Hidden);
        clock.Seconds = conditions.ClockSeconds;
    }
}
