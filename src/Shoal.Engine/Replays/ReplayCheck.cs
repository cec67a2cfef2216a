using System.Numerics;

namespace Shoal.Engine.Replays;

/// <summary>
/// What a run looks like at the end of a frame, as compared between the recording and its replay: the score, how many
/// times the run has ended so far (a level won or lost, a round over), and the ball when there is one.
/// </summary>
public readonly record struct ReplayCheck(int Score, int Ends, Vector2? Ball = null);
