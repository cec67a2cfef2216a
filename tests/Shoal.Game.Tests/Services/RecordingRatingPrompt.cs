/*
 * Rating prompt double that counts requests, including those made while Allowed is false.
 */
using Shoal.Game.Services;

namespace Shoal.Game.Tests.Services;

internal sealed class RecordingRatingPrompt : IRatingPrompt
{
    public bool Allowed { get; set; } = true;
    public int Requests { get; private set; }

    public bool CanRequestRating() => Allowed;

    public void RequestRating() => Requests++;
}
