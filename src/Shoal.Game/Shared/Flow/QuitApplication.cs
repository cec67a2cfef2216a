using Shoal.Engine.Scenes;

namespace Shoal.Game.Shared.Flow;

/// <summary>The quit control: ends the application after this frame.</summary>
public sealed class QuitApplication : Component
{
    public void Quit() => World.RequestQuit();
}
