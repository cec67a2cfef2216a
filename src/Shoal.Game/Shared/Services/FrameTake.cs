using Shoal.Engine.Drawing;

namespace Shoal.Game.Shared.Services;

/// <summary>
/// One take of a recording: its frames, oldest first, each a task scaling it off the frame loop. Frames a
/// take lets go of go back to the pool when their scaling is done; those still scaling are left to the collector.
/// </summary>
internal sealed class FrameTake(PicturePool pool)
{
    private readonly Queue<Task<PixelImage>> _frames = new();

    public int Count => _frames.Count;

    /// <summary>Adds a frame; beyond <paramref name="most"/> frames the oldest go.</summary>
    public void Add(Task<PixelImage> frame, int most)
    {
        _frames.Enqueue(frame);
        while (_frames.Count > most)
            Recycle(_frames.Dequeue());
    }

    public void Clear()
    {
        while (_frames.Count > 0)
            Recycle(_frames.Dequeue());
    }

    /// <summary>Moves every frame to <paramref name="other"/> in place of what it held.</summary>
    public void MoveTo(FrameTake other)
    {
        other.Clear();
        while (_frames.Count > 0)
            other._frames.Enqueue(_frames.Dequeue());
    }

    /// <summary>The frames for a clip, which owns them from now on: none goes back to the pool.</summary>
    public List<Task<PixelImage>> HandOver()
    {
        var frames = new List<Task<PixelImage>>(_frames);
        _frames.Clear();
        return frames;
    }

    private void Recycle(Task<PixelImage> frame)
    {
        if (frame.IsCompletedSuccessfully)
            pool.Give(frame.Result);
    }
}
