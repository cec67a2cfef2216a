using Shoal.Engine.Audio;

namespace Shoal.Game.Shared.Sound;

/// <summary>
/// A group of its own under "Music" that the start button's fades move, so a fade never overwrites
/// the player's music volume ("musicVol").
/// </summary>
public static class MusicFader
{
    public const string GroupName = "MusicFade";
    public const string Parameter = "musicFade";

    /// <summary>The fade group of <paramref name="mixer"/>, made the first time it is asked for.</summary>
    public static AudioMixerGroup GroupOf(AudioMixer mixer)
    {
        if (mixer.FindGroup(GroupName) is { } group)
            return group;
        group = mixer.CreateGroup(GroupName, mixer.Music);
        mixer.ExposeParameter(Parameter, group);
        return group;
    }

    /// <summary>A snapshot that sets the fade to <paramref name="decibels"/>.</summary>
    public static AudioMixerSnapshot Snapshot(AudioMixer mixer, string name, float decibels)
    {
        GroupOf(mixer);
        var snapshot = mixer.CreateSnapshot(name);
        snapshot.SetFloat(Parameter, decibels);
        return snapshot;
    }

    /// <summary>Moves to <paramref name="snapshot"/>, keeping every other parameter where the player left it.</summary>
    public static void TransitionTo(AudioMixerSnapshot snapshot, float seconds)
    {
        var mixer = snapshot.Mixer;
        foreach (var parameter in snapshot.Values.Keys.ToArray())
        {
            if (parameter != Parameter && mixer.GetFloat(parameter, out var current))
                snapshot.SetFloat(parameter, current);
        }
        snapshot.TransitionTo(seconds);
    }
}
