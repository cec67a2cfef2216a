using Shoal.Engine.Audio;
using Shoal.Game.Shared.Art.Sounds;

namespace Shoal.Game.Shared.Sound;

/// <summary>
/// The game's music tracks by number. The composed library makes its tracks on worker threads the
/// first time one is asked for, once per process, and hands each out when it is ready: the frame
/// loop never waits for the composer. It composes only for a world that can be heard, so a run
/// with no sound card, or with no window yet, spends nothing on it.
/// </summary>
public sealed class MusicLibrary
{
    public const int MenuTheme = 0;
    public const int LevelTheme = 1;
    public const int GolfTheme = 2;

    private static readonly Lazy<MusicLibrary> ComposedLibrary =
        new(() => ForListeners(MusicTracks.CreateMenuTheme, MusicTracks.CreateLevelTheme, MusicTracks.CreateGolfTheme));

    private readonly Lazy<Task<AudioClip>>[] _tracks;
    private readonly bool _forListenersOnly;

    private MusicLibrary(IEnumerable<Func<Task<AudioClip>>> tracks, bool forListenersOnly = false)
    {
        _tracks = tracks.Select(track => new Lazy<Task<AudioClip>>(track)).ToArray();
        _forListenersOnly = forListenersOnly;
    }

    /// <summary>The game's own music, shared by every world of the process.</summary>
    public static MusicLibrary Composed => ComposedLibrary.Value;

    /// <summary>A library whose tracks are made by <paramref name="composers"/>, each on a worker thread when first asked for.</summary>
    public static MusicLibrary FromComposers(params Func<AudioClip>[] composers) =>
        new(composers.Select(Composing));

    /// <summary>
    /// As <see cref="FromComposers"/>, but a world asks it through <see cref="TryGet(int, AudioMixer)"/> and
    /// <see cref="Prepare(AudioMixer)"/>, which start a track only once the world's sound output is attached.
    /// </summary>
    public static MusicLibrary ForListeners(params Func<AudioClip>[] composers) =>
        new(composers.Select(Composing), forListenersOnly: true);

    /// <summary>A library of clips that are ready at once, for tests and tools.</summary>
    public static MusicLibrary FromClips(params AudioClip[] clips) =>
        new(clips.Select(clip => (Func<Task<AudioClip>>)(() => Task.FromResult(clip))));

    public int Count => _tracks.Length;

    /// <summary>
    /// Starts composing every track not under way yet, for a world that hears <paramref name="audio"/>;
    /// false, starting nothing, while a library for listeners has nobody to play to.
    /// </summary>
    public bool Prepare(AudioMixer audio)
    {
        ArgumentNullException.ThrowIfNull(audio);
        if (!Heard(audio))
            return false;
        foreach (var track in _tracks)
            _ = track.Value;
        return true;
    }

    /// <summary>As <see cref="TryGet(int)"/>, but a library for listeners makes nothing while nobody can hear <paramref name="audio"/>.</summary>
    public AudioClip? TryGet(int index, AudioMixer audio)
    {
        ArgumentNullException.ThrowIfNull(audio);
        if (!Heard(audio) && !(index >= 0 && index < _tracks.Length && _tracks[index].IsValueCreated))
            return null;
        return TryGet(index);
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

    /// <summary>Waits for the track, starting it if need be; for tools that may block, never for the frame loop.</summary>
    public AudioClip Wait(int index) => _tracks[index].Value.GetAwaiter().GetResult();

    private bool Heard(AudioMixer audio) => !_forListenersOnly || audio.OutputAttached;

    private static Func<Task<AudioClip>> Composing(Func<AudioClip> compose) => () => Task.Run(compose);
}
