using System.Numerics;

namespace Shoal.Game.Golf;

/// <summary>
/// Whether the ball looks still to the player: everywhere it has been for the last <see cref="StillTime"/>
/// lies within a pixel of where it is now. Staying near one spot, not only moving slowly, is what keeps
/// a ball turning at the top of a slope from counting: it moves under a pixel a frame but leaves its spot.
/// </summary>
public sealed class StillnessWatch
{
    /// <summary>Seconds a ball must look still before it may be played.</summary>
    public const float StillTime = 0.5f;

    /// <summary>The window height a pixel is measured at.</summary>
    public const float ReferenceHeight = 720f;

    // Where the ball was, oldest first, and how long before the newest: no more than the still time back.
    private readonly List<(Vector2 Place, float Age)> _track = new(64);

    /// <summary>Seconds the ball has lain within a pixel of where it is now.</summary>
    public float StillFor { get; private set; }

    public bool LooksStill => StillFor >= StillTime - 1e-4f;

    /// <summary>Takes where the ball is after <paramref name="seconds"/> more; <paramref name="pixel"/> is a pixel in world units.</summary>
    public void Observe(Vector2 place, float seconds, float pixel)
    {
        for (var i = 0; i < _track.Count; i++)
            _track[i] = (_track[i].Place, _track[i].Age + seconds);
        _track.Add((place, 0f));
        while (_track.Count > 1 && _track[1].Age >= StillTime)
            _track.RemoveAt(0);
        StillFor = 0f;
        for (var i = _track.Count - 2; i >= 0 && Vector2.Distance(_track[i].Place, place) <= pixel; i--)
            StillFor = _track[i].Age;
    }

    /// <summary>Forgets where the ball has been: it must look still for the whole time again.</summary>
    public void Restart()
    {
        _track.Clear();
        StillFor = 0f;
    }

    /// <summary>A pixel in world units through an orthographic view of the given half-height.</summary>
    public static float PixelFor(float orthographicSize) => 2f * orthographicSize / ReferenceHeight;
}
