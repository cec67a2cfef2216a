using Shoal.Engine.Scenes;

namespace Shoal.Engine.Cameras;

/// <summary>
/// Blurs everything its camera draws, the user interface excepted, while enabled. Data only: the
/// host renders the scene into a picture and draws that picture blurred.
/// </summary>
public sealed class BlurEffect : Component
{
    /// <summary>How far the blur spreads, in window pixels.</summary>
    public float Radius { get; set; } = 6f;
}
