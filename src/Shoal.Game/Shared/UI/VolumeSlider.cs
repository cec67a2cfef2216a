using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Shared.Sound;

namespace Shoal.Game.Shared.UI;

/// <summary>Binds a 0-to-1 slider to a mixer volume: it shows the mixer's level when it appears and sets it when moved.</summary>
public sealed class VolumeSlider : Component
{
    public Slider? slider;
    public string parameter = SetAudioLevels.MusicParameter;

    /// <summary>Takes the level in decibels, as <see cref="SetAudioLevels"/> does.</summary>
    public Action<float>? setLevel;

    protected override void Awake()
    {
        if (slider is not null)
            slider.ValueChanged += OnValueChanged;
    }

    protected override void OnEnable()
    {
        if (slider is not null && World.Audio.GetFloat(parameter, out var decibels))
            slider.SetValueWithoutNotify(SetAudioLevels.DecibelsToSlider(decibels));
    }

    private void OnValueChanged(float position) => setLevel?.Invoke(SetAudioLevels.SliderToDecibels(position));
}
