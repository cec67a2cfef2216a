namespace Shoal.Engine.Routines;

/// <summary>Yielded by a routine to wait this many seconds of game time (stopped by time scale 0).</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
