using Shoal.Engine.Audio;
using Shoal.Game.Art.Sounds;

namespace Shoal.Game.Sound;

/// <summary>
/// The game's music tracks by number. The composed library makes its tracks on worker threads the
/// first time one is asked for, once per process, and hands each out when it is ready: the frame
/// loop never waits for the composer.
/// </summary>
public sealed class MusicLibrary
{
    public const int MenuTheme = 0;
    public const int LevelTheme = 1;
    public const int GolfTheme = 2;

    private static readonly Lazy<MusicLibrary> ComposedLibrary =
        new(() => FromComposers(MusicTracks.CreateMenuTheme, MusicTracks.CreateLevelTheme, MusicTracks.CreateGolfTheme));

    private readonly Lazy<Task<AudioClip>>[] _tracks;

    private MusicLibrary(IEnumerable<Func<Task<AudioClip>>> tracks) =>
        _tracks = tracks.Select(track => new Lazy<Task<AudioClip>>(track)).ToArray();

    /// <summary>The game's own music, shared by every world of the process.</summary>
    public static MusicLibrary Composed => ComposedLibrary.Value;

    /// <summary>A library whose tracks are made by <paramref name="composers"/>, each on a worker thread when first asked for.</summary>
    public static MusicLibrary FromComposers(params Func<AudioClip>[] composers) =>
        new(composers.Select(compose => (Func<Task<AudioClip>>)(() => Task.Run(compose))));

    /// <summary>A library of clips that are ready at once, for tests and tools.</summary>
    public static MusicLibrary FromClips(params AudioClip[] clips) =>
        new(clips.Select(clip => (Func<Task<AudioClip>>)(() => Task.FromResult(clip))));

    public int Count => _tracks.Length;

    /// <summary>Starts composing every track that is not under way yet.</summary>
    public void Prepare()
    {
        foreach (var track in _tracks)
            _ = track.Value;
    }

    /// <summary>Track <paramref name="index"/> once it is ready; null while it is being made, or if it could not be.</summary>
    public AudioClip? TryGet(int index)
    {
        if (index < 0 || index >= _tracks.Length)
            return null;
        var task = _tracks[index].Value;
        return task.IsCompletedSuccessfully ? task.Result : null;
    }

    /// <summary>Why track <paramref name="index"/> could not be made, if it failed.</summary>
    public Exception? FailureOf(int index) =>
        index >= 0 && index < _tracks.Length && _tracks[index].IsValueCreated ? _tracks[index].Value.Exception?.GetBaseException() : null;

    /// <summary>Waits for the track; for tools that may block, never for the frame loop.</summary>
    public AudioClip Wait(int index) => _tracks[index].Value.GetAwaiter().GetResult();
}
