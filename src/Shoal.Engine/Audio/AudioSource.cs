namespace Shoal.Engine.Audio;

/// <summary>
/// An audio player on a scene object: one main clip (music, looping or not) plus any number of
/// one-shots layered over it, all sent to <see cref="OutputGroup"/>. Volume and mute changes reach
/// sounds already playing.
/// </summary>
public sealed class AudioSource : Scenes.Component
{
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    /// <summary>Silences the player without stopping it: its sounds keep their place.</summary>
    public bool Mute { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? _volume : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The mixer group the player sends to; null sends straight to "Master".</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    internal AudioMixerGroup Group => OutputGroup ?? World.Audio.Master;

    /// <summary>True while the main clip sounds (not while paused).</summary>
    public bool IsPlaying => World.Audio.IsPlaying(this);

    /// <summary>Seconds into the main clip.</summary>
    public float PlaybackTime => World.Audio.MainTime(this);

    protected override void OnEnable()
    {
        if (PlayOnAwake)
            Play();
    }

    protected override void OnDisable() => World.Audio.StopAll(this);

    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled)
            return;
        World.Audio.PlayMain(this, Clip, Loop);
    }

    public void Stop() => World.Audio.StopMain(this);

    /// <summary>Holds the main clip where it is; <see cref="UnPause"/> carries on from there.</summary>
    public void Pause() => World.Audio.SetMainPaused(this, true);

    public void UnPause() => World.Audio.SetMainPaused(this, false);

    /// <summary>Plays a clip once over whatever is sounding, without cutting it.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled)
            return;
        World.Audio.PlayOneShot(this, clip, volumeScale);
    }
}
