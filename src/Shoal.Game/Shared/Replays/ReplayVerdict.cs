/*
 * Builds a verdict either from the exception that refused a replay or from a player's end state;
 * Of leaves Refusal null, so a false AsRecorded with no Refusal means the run played but differed.
 */
using System.Globalization;
using Shoal.Engine.Replays;

namespace Shoal.Game.Shared.Replays;

/// <summary>How a replay played out, in one line: as recorded, diverged (and where), or refused (and why).</summary>
public sealed record ReplayVerdict(bool AsRecorded, ReplayRefusal? Refusal, string Line)
{
    public static ReplayVerdict Refused(ReplayRefusedException e) => new(false, e.Refusal, "Not replayed: " + e.Message);

    public static ReplayVerdict Of(ReplayPlayer player)
    {
        var recorded = player.Replay.Header;
        if (player.EndedAsRecorded)
            return new(true, null, string.Create(CultureInfo.InvariantCulture, $"Score {player.FinalScore}, as recorded ({recorded.End}, {player.Frame} frames)"));
        if (player.Divergence is { } divergence)
            return new(false, null, divergence.ToString());
        // Reached only with no divergence to report, so the line gives both scores, such as "score
        // 120, recorded 150".
        return new(false, null, string.Create(CultureInfo.InvariantCulture,
            $"diverged at the end: score {player.FinalScore}, recorded {recorded.FinalScore}"));
    }
}
