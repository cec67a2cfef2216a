using Shoal.Engine.Scenes;

namespace Shoal.Engine.Timing;

/// <summary>One pending delayed or repeating call.</summary>
internal sealed class ScheduledCall
{
    public Component? Owner;
    public Action? Method;
    public double DueAt;
    public float Rate;
    public bool IsLive;
}
