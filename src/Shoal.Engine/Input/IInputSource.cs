namespace Shoal.Engine.Input;

/// <summary>Where a world's input comes from: the window's devices, or a script in tests.</summary>
public interface IInputSource
{
    /// <summary>Called once at the start of every frame; fills <paramref name="frame"/>, whose edges were cleared.</summary>
    void Poll(InputFrame frame);
}
