namespace Shoal.Engine.Replays;

/// <summary>A file that cannot be replayed; the message says why in one line, for the player.</summary>
public sealed class ReplayRefusedException(ReplayRefusal refusal, string message) : Exception(message)
{
    public ReplayRefusal Refusal { get; } = refusal;
}
