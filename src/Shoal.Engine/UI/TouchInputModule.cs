namespace Shoal.Engine.UI;

/// <summary>Touch input for the user interface; on the desktop the first touch is the pointer.</summary>
public sealed class TouchInputModule : InputModule
{
}
