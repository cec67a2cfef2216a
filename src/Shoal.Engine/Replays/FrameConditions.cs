namespace Shoal.Engine.Replays;

/// <summary>What the host told a frame besides its input: its time step, the window's size and state, the wall clock.</summary>
public record struct FrameConditions(float Step, int ScreenWidth, int ScreenHeight, bool Focused, bool Minimized, bool Hidden, long ClockSeconds);
