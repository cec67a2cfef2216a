namespace Shoal.Engine.Audio;

/// <summary>
/// An audio player on a scene object: one main clip (music, looping or not) plus any number of
/// one-shots layered over it. Volume changes reach sounds already playing.
/// </summary>
public sealed class AudioSource : Scenes.Component
{
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>True while the main clip sounds.</summary>
    public bool IsPlaying => World.Audio.IsPlaying(this);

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

    /// <summary>Plays a clip once over whatever is sounding, without cutting it.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled)
            return;
        World.Audio.PlayOneShot(this, clip, volumeScale);
    }
}
