namespace Shoal.Engine.Replays;

/// <summary>What a recorded frame changed since the frame before it; a frame that changed nothing is one zero byte.</summary>
[Flags]
internal enum FrameFlags : byte
{
    None = 0,
    Step = 1 << 0,
    Pointer = 1 << 1,
    Buttons = 1 << 2,
    Keys = 1 << 3,
    Scroll = 1 << 4,
    Text = 1 << 5,
    Host = 1 << 6,
    Known = Step | Pointer | Buttons | Keys | Scroll | Text | Host,
}

/// <summary>Which of the host's conditions a frame changed.</summary>
[Flags]
internal enum HostFlags : byte
{
    None = 0,
    Screen = 1 << 0,
    Window = 1 << 1,
    Clock = 1 << 2,
    Known = Screen | Window | Clock,
}
