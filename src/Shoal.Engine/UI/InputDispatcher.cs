using Shoal.Engine.Scenes;

namespace Shoal.Engine.UI;

/// <summary>
/// Routes pointer and key input to user-interface controls through its input modules.
/// A scene needs one for its buttons to work.
/// </summary>
public sealed class InputDispatcher : Component
{
}
