namespace Shoal.Engine.Routines;

/// <summary>Yielded by a routine to wait real seconds, unaffected by the time scale (menus during a pause).</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
