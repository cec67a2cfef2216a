using Shoal.Engine.Scenes;

namespace Shoal.Engine.UI;

/// <summary>One kind of device an <see cref="InputDispatcher"/> listens to.</summary>
public abstract class InputModule : Component
{
}
