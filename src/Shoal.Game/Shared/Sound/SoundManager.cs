using System.Collections;
using Shoal.Engine.Audio;
using Shoal.Engine.Routines;
using Shoal.Engine.Scenes;
using Shoal.Game.Shared.Progress;
using Shoal.Game.Shared.Sound;

namespace Vantry;

/// <summary>
/// The golf mode's sound player: one music player and two effect players, the stored music and
/// sound preferences, and a cap on how many copies of one sound play at once. One instance lives
/// for the whole run; later copies remove themselves.
/// </summary>
public sealed class SoundManager : Component
{
    public const string MUSIC_PREF_KEY = StoreKeys.MusicPreference;
    public const int MUSIC_OFF = 0;
    public const int MUSIC_ON = 1;
    public const string SOUND_PREF_KEY = StoreKeys.SoundPreference;
    public const int SOUND_OFF = 0;
    public const int SOUND_ON = 1;

    // A play stops counting against the cap a little before its clip ends.
    private const float ReleaseShare = 0.7f;

    public int maxSimultaneousSounds = 7;

    public Sound background = new();
    public Sound button = new();
    public Sound coin = new();
    public Sound gameOver = new();
    public Sound tick = new();
    public Sound rewarded = new();
    public Sound unlock = new();
    public Sound hit = new();
    public Sound win = new();

    /// <summary>Follows <see cref="win"/> when a hole took one stroke.</summary>
    public Sound holeInOne = new();

    /// <summary>The ball is back on its tee after leaving the screen.</summary>
    public Sound outOfBounds = new();

    public AudioSource? bgmSource;
    public AudioSource? sfxSource;
    public AudioSource? specialSfxSource;

    /// <summary>Where the music comes from when <see cref="background"/> has no clip yet: it may still be composing.</summary>
    public MusicLibrary? library;

    private Sound? _music;
    private bool _musicLoop;

    private static readonly SharedInstance<SoundManager> Shared = new();

    public static SoundManager? Instance => Shared.Current;

    public static event Action<bool> MusicStatusChanged
    {
        add => MusicStatusChangedHandlers.Add(value);
        remove => MusicStatusChangedHandlers.Remove(value);
    }

    private static readonly WorldEvent<Action<bool>> MusicStatusChangedHandlers = new();
    public static event Action<bool> SoundStatusChanged
    {
        add => SoundStatusChangedHandlers.Add(value);
        remove => SoundStatusChangedHandlers.Remove(value);
    }

    private static readonly WorldEvent<Action<bool>> SoundStatusChangedHandlers = new();

    public PlayingState musicState { get; private set; } = PlayingState.Stopped;

    protected override void Awake()
    {
        if (!Shared.Claim(this))
            return;
    }

    protected override void Start()
    {
        if (Instance != this)
            return;
        SetMusicOn(!IsMusicOff());
        SetSoundOn(!IsSoundOff());
    }

    protected override void Update()
    {
        if (background.clip is null && library?.TryGet(MusicLibrary.GolfTheme, World.Audio) is { } composed)
            background.clip = composed;
        // Music asked for before its clip was ready starts once it is.
        if (musicState == PlayingState.Playing && _music?.clip is { } clip && bgmSource is { } player && player.Clip != clip)
            StartMusic();
    }

    protected override void OnDestroy()
    {
        Shared.Release(this);
    }

    public void PlaySound(Sound sound, bool isSpecialSound = false, bool autoScaleVolume = true, float maxVolumeScale = 1f)
    {
        // An empty slot has nothing to play and must not hold a place under the cap.
        if (sound?.clip is null)
            return;
        StartRoutine(CRPlaySound(sound, isSpecialSound, autoScaleVolume, maxVolumeScale));
    }

    public void PlayMusic(Sound music, bool loop = true)
    {
        if (music is null)
            return;
        _music = music;
        _musicLoop = loop;
        musicState = PlayingState.Playing;
        StartMusic();
    }

    public void PauseMusic()
    {
        if (musicState != PlayingState.Playing)
            return;
        bgmSource?.Pause();
        musicState = PlayingState.Paused;
    }

    public void ResumeMusic()
    {
        if (musicState != PlayingState.Paused)
            return;
        bgmSource?.UnPause();
        musicState = PlayingState.Playing;
    }

    public void StopMusic()
    {
        bgmSource?.Stop();
        _music = null;
        musicState = PlayingState.Stopped;
    }

    public bool IsMusicOff() => World.Store.GetInt(MUSIC_PREF_KEY, MUSIC_ON) == MUSIC_OFF;

    public bool IsSoundOff() => World.Store.GetInt(SOUND_PREF_KEY, SOUND_ON) == SOUND_OFF;

    public void SetMusicOn(bool isOn)
    {
        var previous = World.Store.GetInt(MUSIC_PREF_KEY, MUSIC_ON);
        var value = isOn ? MUSIC_ON : MUSIC_OFF;
        World.Store.SetInt(MUSIC_PREF_KEY, value);
        if (bgmSource is not null)
            bgmSource.Mute = !isOn;
        if (previous != value)
            MusicStatusChangedHandlers.In(World)?.Invoke(isOn);
    }

    public void SetSoundOn(bool isOn)
    {
        var previous = World.Store.GetInt(SOUND_PREF_KEY, SOUND_ON);
        var value = isOn ? SOUND_ON : SOUND_OFF;
        World.Store.SetInt(SOUND_PREF_KEY, value);
        if (sfxSource is not null)
            sfxSource.Mute = !isOn;
        if (specialSfxSource is not null)
            specialSfxSource.Mute = !isOn;
        if (previous != value)
            SoundStatusChangedHandlers.In(World)?.Invoke(isOn);
    }

    public void ToggleMusic()
    {
        if (!IsMusicOff())
        {
            SetMusicOn(false);
            PauseMusic();
        }
        else
        {
            SetMusicOn(true);
            ResumeMusic();
        }
    }

    public void ToggleSound() => SetSoundOn(IsSoundOff());

    private IEnumerator CRPlaySound(Sound sound, bool isSpecialSound, bool autoScaleVolume, float maxVolumeScale)
    {
        var clip = sound.clip!;
        if (sound.simultaneousPlayCount >= maxSimultaneousSounds)
            yield break;
        sound.simultaneousPlayCount++;
        // Overlapping copies share the loudness, so a burst of one sound does not pile up.
        var volume = maxVolumeScale;
        if (autoScaleVolume && sound.simultaneousPlayCount > 0)
            volume /= sound.simultaneousPlayCount;
        var player = isSpecialSound && specialSfxSource is not null ? specialSfxSource : sfxSource;
        player?.PlayOneShot(clip, volume);
        yield return new WaitForSeconds(ReleaseShare * clip.Length);
        sound.simultaneousPlayCount--;
    }

    private void StartMusic()
    {
        if (bgmSource is null || _music?.clip is not { } clip)
            return;
        bgmSource.Clip = clip;
        bgmSource.Loop = _musicLoop;
        bgmSource.Play();
    }
}
