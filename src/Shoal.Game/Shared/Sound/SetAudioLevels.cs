using Shoal.Engine.Audio;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Shared.Sound;

/// <summary>
/// Sets the mixer's music and effect volumes, in decibels, from the options' sliders, and keeps
/// them in the store so they hold across runs.
/// </summary>
public sealed class SetAudioLevels : Component
{
    public const string MusicParameter = "musicVol";
    public const string SfxParameter = "sfxVol";
    public const string MusicLevelKey = "musicLevel";
    public const string SfxLevelKey = "sfxLevel";

    /// <summary>A slider drag changes the level every frame; the store is written once it rests this long.</summary>
    public const float SaveDelay = 0.5f;

    public AudioMixer? mainMixer;

    private float _saveIn = -1f;

    protected override void Awake()
    {
        mainMixer ??= World.Audio;
        Restore(MusicLevelKey, MusicParameter);
        Restore(SfxLevelKey, SfxParameter);
    }

    public void SetMusicLevel(float musicLvl) => Set(MusicParameter, musicLvl);

    public void SetSfxLevel(float sfxLevel) => Set(SfxParameter, sfxLevel);

    protected override void Update()
    {
        if (_saveIn < 0f)
            return;
        _saveIn -= Time.UnscaledDeltaTime;
        if (_saveIn < 0f)
            Save();
    }

    protected override void OnDestroy()
    {
        if (_saveIn >= 0f)
            Save();
    }

    /// <summary>A slider's 0 to 1 as decibels: even steps of loudness, and silence at the left end.</summary>
    public static float SliderToDecibels(float position) =>
        position <= 0.001f ? Decibels.Silent : 40f * MathF.Log10(Math.Clamp(position, 0f, 1f));

    /// <summary>The slider position that shows <paramref name="decibels"/>.</summary>
    public static float DecibelsToSlider(float decibels) =>
        decibels <= Decibels.Silent ? 0f : Math.Clamp(MathF.Pow(10f, decibels / 40f), 0f, 1f);

    private void Set(string parameter, float decibels)
    {
        mainMixer?.SetFloat(parameter, decibels);
        _saveIn = SaveDelay;
    }

    private void Save()
    {
        _saveIn = -1f;
        if (mainMixer is null)
            return;
        if (mainMixer.GetFloat(MusicParameter, out var music))
            World.Store.SetFloat(MusicLevelKey, music);
        if (mainMixer.GetFloat(SfxParameter, out var effects))
            World.Store.SetFloat(SfxLevelKey, effects);
    }

    private void Restore(string key, string parameter)
    {
        if (World.Store.HasKey(key))
            mainMixer?.SetFloat(parameter, Math.Clamp(World.Store.GetFloat(key), Decibels.Silent, 0f));
    }
}
