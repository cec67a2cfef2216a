namespace Vantry;

/// <summary>Where the golf music stands.</summary>
public enum PlayingState
{
    Playing = 0,
    Paused = 1,
    Stopped = 2,
}
