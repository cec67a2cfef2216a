using Shoal.Engine.Logging;
using Shoal.Engine.Timing;

namespace Shoal.Engine.Audio;

/// <summary>
/// Mixes every sounding voice into the host's output buffer, through the groups its players send to
/// ("Master", and "Music" and "SFX" under it). Group volumes are exposed by name in decibels
/// ("masterVol", "musicVol", "sfxVol") and blended by snapshots over game time. With no output
/// attached (headless, or no sound card) voices still run their course in time, so the game behaves the same.
/// </summary>
public sealed partial class AudioMixer
{
    public const int OutputSampleRate = 44100;

    private readonly List<AudioVoice> _voices = new();
    private readonly Stack<AudioVoice> _pool = new();
    private readonly Dictionary<string, AudioMixerGroup> _groups = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioMixerGroup> _parameters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioMixerSnapshot> _snapshots = new(StringComparer.Ordinal);
    private readonly SnapshotTransition _transition = new();
    private readonly Logger _log;
    private readonly GameTime? _time;

    // Made once: the transition is advanced every frame, and a method group would make a delegate each time.
    private readonly Action<string, float> _setFromTransition;

    internal AudioMixer(Logger log, GameTime? time = null)
    {
        _log = log;
        _time = time;
        _setFromTransition = SetParameterFromTransition;
        Master = CreateGroup("Master", null);
        Music = CreateGroup("Music", Master);
        Effects = CreateGroup("SFX", Master);
        ExposeParameter("masterVol", Master);
        ExposeParameter("musicVol", Music);
        ExposeParameter("sfxVol", Effects);
    }

    /// <summary>Set by a host that pulls samples through <see cref="Mix"/>.</summary>
    public bool OutputAttached { get; set; }

    /// <summary>A linear gain over everything, after the groups.</summary>
    public float MasterVolume { get; set; } = 1f;

    public AudioMixerGroup Master { get; }
    public AudioMixerGroup Music { get; }

    /// <summary>The "SFX" group.</summary>
    public AudioMixerGroup Effects { get; }

    /// <summary>One-shots started so far; lets tests and tools see that a sound was asked for.</summary>
    public int OneShotsStarted { get; private set; }

    public event Action<AudioSource, AudioClip>? OneShotStarted;

    public int VoiceCount => _voices.Count;

    /// <summary>True while a snapshot transition is blending the parameters.</summary>
    public bool IsTransitioning => _transition.IsRunning;

    internal bool IsPlaying(AudioSource source) => MainVoice(source) is { Paused: false };

    /// <summary>Seconds into the source's main clip, or 0 when it has none sounding.</summary>
    internal float MainTime(AudioSource source) =>
        MainVoice(source) is { } voice ? (float)(voice.Position / voice.Clip!.SampleRate) : 0f;

    internal void PlayMain(AudioSource source, AudioClip clip, bool loop)
    {
        StopMain(source);
        Add(source, clip, 1f, loop, isMain: true);
    }

    internal void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        Add(source, clip, volumeScale, loop: false, isMain: false);
        OneShotsStarted++;
        _log.Debug($"sound '{clip.Name}' on '{source.GameObject.Name}'");
        OneShotStarted?.Invoke(source, clip);
    }

    /// <summary>Holds or resumes the source's main clip where it is; false when it has none sounding.</summary>
    internal bool SetMainPaused(AudioSource source, bool paused)
    {
        if (MainVoice(source) is not { } voice)
            return false;
        voice.Paused = paused;
        return true;
    }

    internal void StopMain(AudioSource source) => RemoveWhere(source, mainOnly: true);

    internal void StopAll(AudioSource source) => RemoveWhere(source, mainOnly: false);

    /// <summary>Runs snapshot transitions on game time, and moves voices on by real time when nobody is pulling samples.</summary>
    internal void Advance(float seconds)
    {
        _transition.Advance(_time?.DeltaTime ?? seconds, _setFromTransition);
        if (OutputAttached)
            return;
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (voice.Paused)
                continue;
            if (VoiceMixer.MoveOn(voice, seconds * voice.Clip!.SampleRate))
                Release(i);
        }
    }

    /// <summary>Fills interleaved stereo samples at <see cref="OutputSampleRate"/>, replacing what is there.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        var frames = stereo.Length / 2;
        if (frames == 0)
            return;
        for (var v = _voices.Count - 1; v >= 0; v--)
        {
            var voice = _voices[v];
            if (voice.Paused)
                continue;
            var source = voice.Source!;
            var gain = source.Mute ? 0f : voice.Gain * source.Volume * source.Group.EffectiveGain * MasterVolume;
            var from = float.IsNaN(voice.MixedGain) ? gain : voice.MixedGain;
            voice.MixedGain = gain;
            if (from == 0f && gain == 0f)
            {
                // Silent, but it keeps its place so it comes back in time.
                if (VoiceMixer.Skip(voice, frames, OutputSampleRate))
                    Release(v);
                continue;
            }
            if (VoiceMixer.Mix(voice, stereo, frames, from, gain, OutputSampleRate))
                Release(v);
        }
        for (var i = 0; i < stereo.Length; i++)
            stereo[i] = SoftClip(stereo[i]);
    }

    // Keeps several loud one-shots from crackling: linear near zero, bends towards ±1.
    private static float SoftClip(float x)
    {
        const float knee = 0.8f;
        var magnitude = MathF.Abs(x);
        if (magnitude <= knee)
            return x;
        return MathF.CopySign(knee + (1f - knee) * MathF.Tanh((magnitude - knee) / (1f - knee)), x);
    }

    private AudioVoice? MainVoice(AudioSource source)
    {
        foreach (var voice in _voices)
        {
            if (voice.Source == source && voice.IsMain)
                return voice;
        }
        return null;
    }

    private void Add(AudioSource source, AudioClip clip, float gain, bool loop, bool isMain)
    {
        var voice = _pool.Count > 0 ? _pool.Pop() : new AudioVoice();
        voice.Source = source;
        voice.Clip = clip;
        voice.Position = 0;
        voice.Gain = gain;
        voice.MixedGain = float.NaN;
        voice.Loop = loop;
        voice.IsMain = isMain;
        voice.Paused = false;
        _voices.Add(voice);
    }

    private void RemoveWhere(AudioSource source, bool mainOnly)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (voice.Source == source && (!mainOnly || voice.IsMain))
                Release(i);
        }
    }

    private void Release(int index)
    {
        var voice = _voices[index];
        _voices.RemoveAt(index);
        voice.Source = null;
        voice.Clip = null;
        _pool.Push(voice);
    }
}
