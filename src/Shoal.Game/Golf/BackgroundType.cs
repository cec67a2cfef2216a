using Shoal.Engine.Rendering;

namespace Shoal.Game.Golf;

/// <summary>One look of the golf scene: its backdrop picture and the colours of everything in front.</summary>
public readonly record struct BackgroundType(
    string name,
    Sprite backgroundImage,
    Color backgroundColor,
    Color groundColor,
    Color effectFallingColor,
    Color skyColor,
    Color skyColor2,
    Color ballColor,
    Color trailColor);
