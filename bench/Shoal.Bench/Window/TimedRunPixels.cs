namespace Shoal.Bench.Window;

/// <summary>
/// Counts the pixels each frame of a timed game run shades, from one frame-drawn hook to the next,
/// with two queries taking turns: a count is read a frame after it stops, when its frame has been
/// shown, so the run never waits on it. The queries go with the window's context when it closes.
/// </summary>
public sealed class TimedRunPixels
{
    private readonly List<long> _counts = new();
    private SamplesPassedQuery?[]? _queries;
    private int _frame;

    public IReadOnlyList<long> Counts => _counts;

    /// <summary>Runs with the window's context current, after a frame is drawn and before it is shown.</summary>
    public void FrameDrawn()
    {
        _queries ??= [SamplesPassedQuery.TryCreate(), SamplesPassedQuery.TryCreate()];
        if (_queries[_frame % 2] is not { } reading || _queries[(_frame + 1) % 2] is not { } stopping)
            return;
        // Started a frame ago: it holds this frame's drawing.
        if (_frame >= 1)
            stopping.Stop();
        // Stopped a frame ago: the last frame's drawing, shown by now.
        if (_frame >= 2)
            _counts.Add(reading.Result());
        reading.Begin();
        _frame++;
    }
}
