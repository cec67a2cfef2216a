using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tests.Timing;

/// <summary>Two plain methods to hand to Invoke, counting their calls.</summary>
public sealed class CallCounter : Component
{
    public int Pings { get; private set; }
    public int Pongs { get; private set; }

    /// <summary>Asks for one more call from its own destroy step, which must never arrive.</summary>
    public bool PingAgainOnDestroy { get; set; }

    public void Ping() => Pings++;
    public void Pong() => Pongs++;

    protected override void OnDestroy()
    {
        if (PingAgainOnDestroy)
            Invoke(Ping, 0.1f);
    }
}
