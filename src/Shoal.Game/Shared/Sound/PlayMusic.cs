using Shoal.Engine.Audio;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Shared.Sound;

/// <summary>
/// Switches and fades the music on its object's audio player. A track still being composed starts
/// as soon as it is ready; with no sound output the composed music is never made and the player stays silent.
/// </summary>
public sealed class PlayMusic : Component
{
    public const string VolumeUpSnapshot = "VolumeUp";
    public const string VolumeDownSnapshot = "VolumeDown";

    public AudioClip?[] musicClips = [];
    public AudioMixerSnapshot? volumeDown;
    public AudioMixerSnapshot? volumeUp;
    public AudioSource? musicSource;

    /// <summary>Where clips not given in <see cref="musicClips"/> come from.</summary>
    public MusicLibrary? library;

    /// <summary>The track to start with, or -1 for silence until asked.</summary>
    public int playOnStart = -1;

    private int _waitingFor = -1;
    private bool _failureReported;

    /// <summary>The track asked for but not ready yet, or -1.</summary>
    public int WaitingFor => _waitingFor;

    protected override void Awake()
    {
        musicSource = GameObject.GetComponent<AudioSource>();
        if (musicSource is not null)
            musicSource.OutputGroup ??= MusicFader.GroupOf(World.Audio);
        volumeUp ??= MusicFader.Snapshot(World.Audio, VolumeUpSnapshot, 0f);
        volumeDown ??= MusicFader.Snapshot(World.Audio, VolumeDownSnapshot, Decibels.Silent);
    }

    protected override void Start()
    {
        if (playOnStart >= 0)
            PlaySelectedMusic(playOnStart);
    }

    protected override void Update()
    {
        if (_waitingFor >= 0)
            TryPlay(_waitingFor);
    }

    public void PlaySelectedMusic(int musicChoice)
    {
        _waitingFor = musicChoice;
        TryPlay(musicChoice);
    }

    public void FadeUp(float fadeTime)
    {
        if (volumeUp is not null)
            MusicFader.TransitionTo(volumeUp, fadeTime);
    }

    public void FadeDown(float fadeTime)
    {
        if (volumeDown is not null)
            MusicFader.TransitionTo(volumeDown, fadeTime);
    }

    private void TryPlay(int choice)
    {
        if (musicSource is null || choice < 0)
        {
            _waitingFor = -1;
            return;
        }
        if (choice >= musicClips.Length)
            Array.Resize(ref musicClips, Math.Max(choice + 1, library?.Count ?? 0));
        var clip = musicClips[choice] ??= library?.TryGet(choice, World.Audio);
        if (clip is null)
        {
            if (library?.FailureOf(choice) is { } failure && !_failureReported)
            {
                _failureReported = true;
                World.Log.Warning($"Music track {choice} could not be made: {failure.Message}");
            }
            if (library is null || _failureReported)
                _waitingFor = -1;
            return;
        }
        _waitingFor = -1;
        if (musicSource.Clip == clip && musicSource.IsPlaying)
            return;
        musicSource.Clip = clip;
        musicSource.Loop = true;
        musicSource.Play();
    }
}
