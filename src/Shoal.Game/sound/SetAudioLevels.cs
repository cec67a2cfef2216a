using Shoal.Engine.Audio;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Sound;

/// <summary>Sets the mixer's music and effect volumes, in decibels, from the options' sliders.</summary>
public sealed class SetAudioLevels : Component
{
    public const string MusicParameter = "musicVol";
    public const string SfxParameter = "sfxVol";

    public AudioMixer? mainMixer;

    protected override void Awake() => mainMixer ??= World.Audio;

    public void SetMusicLevel(float musicLvl) => mainMixer?.SetFloat(MusicParameter, musicLvl);

    public void SetSfxLevel(float sfxLevel) => mainMixer?.SetFloat(SfxParameter, sfxLevel);

    /// <summary>A slider's 0 to 1 as decibels: even steps of loudness, and silence at the left end.</summary>
    public static float SliderToDecibels(float position) =>
        position <= 0.001f ? Decibels.Silent : 40f * MathF.Log10(Math.Clamp(position, 0f, 1f));

    /// <summary>The slider position that shows <paramref name="decibels"/>.</summary>
    public static float DecibelsToSlider(float decibels) =>
        decibels <= Decibels.Silent ? 0f : Math.Clamp(MathF.Pow(10f, decibels / 40f), 0f, 1f);
}
