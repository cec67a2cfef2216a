using Shoal.Engine.Input;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Hosting;

/// <summary>
/// Something a window shows in place of its world for a while, such as a replay being watched: the host steps and draws
/// the stand-in instead, and the world waits unstepped until the stand-in is done.
/// </summary>
public interface IStandIn
{
    /// <summary>The world drawn meanwhile.</summary>
    World World { get; }

    /// <summary>True once the stand-in has finished; the host then goes back to its own world.</summary>
    bool IsDone { get; }

    /// <summary>One window frame of <paramref name="realSeconds"/>, with the window's own input for it.</summary>
    void Frame(float realSeconds, InputFrame live);
}
