using Shoal.Engine.Logging;

namespace Shoal.Engine.Audio;

/// <summary>
/// Mixes every sounding voice into the host's output buffer. With no output attached (headless,
/// or no sound card) voices still run their course in time, so the game behaves the same.
/// </summary>
public sealed class AudioMixer
{
    public const int OutputSampleRate = 44100;

    private readonly List<AudioVoice> _voices = new();
    private readonly Stack<AudioVoice> _pool = new();
    private readonly Logger _log;

    internal AudioMixer(Logger log) => _log = log;

    /// <summary>Set by a host that pulls samples through <see cref="Mix"/>.</summary>
    public bool OutputAttached { get; set; }

    public float MasterVolume { get; set; } = 1f;

    /// <summary>One-shots started so far; lets tests and tools see that a sound was asked for.</summary>
    public int OneShotsStarted { get; private set; }

    public event Action<AudioSource, AudioClip>? OneShotStarted;

    public int VoiceCount => _voices.Count;

    internal bool IsPlaying(AudioSource source)
    {
        foreach (var voice in _voices)
        {
            if (voice.Source == source && voice.IsMain)
                return true;
        }
        return false;
    }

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

    internal void StopMain(AudioSource source) => RemoveWhere(source, mainOnly: true);

    internal void StopAll(AudioSource source) => RemoveWhere(source, mainOnly: false);

    /// <summary>Moves voices on by real time when nobody is pulling samples.</summary>
    internal void Advance(float seconds)
    {
        if (OutputAttached)
            return;
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            voice.Position += seconds * voice.Clip!.SampleRate;
            if (voice.Position >= voice.Clip.Samples.Length)
            {
                if (voice.Loop && voice.Clip.Samples.Length > 0)
                    voice.Position %= voice.Clip.Samples.Length;
                else
                    Release(i);
            }
        }
    }

    /// <summary>Fills interleaved stereo samples at <see cref="OutputSampleRate"/>, replacing what is there.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        var frames = stereo.Length / 2;
        for (var v = _voices.Count - 1; v >= 0; v--)
        {
            var voice = _voices[v];
            var clip = voice.Clip!;
            var samples = clip.Samples;
            var step = (double)clip.SampleRate / OutputSampleRate;
            var gain = voice.Gain * voice.Source!.Volume * MasterVolume;
            var ended = false;
            for (var f = 0; f < frames; f++)
            {
                var index = (int)voice.Position;
                if (index >= samples.Length)
                {
                    if (!voice.Loop || samples.Length == 0)
                    {
                        ended = true;
                        break;
                    }
                    voice.Position -= samples.Length;
                    index = (int)voice.Position;
                }
                var sample = samples[index] * gain;
                stereo[2 * f] += sample;
                stereo[2 * f + 1] += sample;
                voice.Position += step;
            }
            if (ended)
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

    private void Add(AudioSource source, AudioClip clip, float gain, bool loop, bool isMain)
    {
        var voice = _pool.Count > 0 ? _pool.Pop() : new AudioVoice();
        voice.Source = source;
        voice.Clip = clip;
        voice.Position = 0;
        voice.Gain = gain;
        voice.Loop = loop;
        voice.IsMain = isMain;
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
