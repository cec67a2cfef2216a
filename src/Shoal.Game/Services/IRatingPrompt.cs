namespace Shoal.Game.Services;

/// <summary>The prompt asking the player to rate the game.</summary>
public interface IRatingPrompt
{
    /// <summary>Whether a request may be made now (the player has not answered for good, no prompt is open).</summary>
    bool CanRequestRating();

    void RequestRating();
}
