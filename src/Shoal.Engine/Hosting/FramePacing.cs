namespace Shoal.Engine.Hosting;

/// <summary>
/// The game's word on the frame just stepped. Each step starts it false; a component that sets it
/// says nothing on screen moves, so the host may leave the last picture up rather than draw the same again.
/// </summary>
public sealed class FramePacing
{
    public bool Still { get; set; }
}
