using Shoal.Engine.Audio;
using Shoal.Game.Shared.Art.Sounds.Music;

namespace Shoal.Game.Shared.Art.Sounds;

/// <summary>
/// The game's music, composed and played by code. Each clip is one pass of a loop: play it with
/// looping on and the seam cannot be heard. Each takes around a second to make, so build them
/// once, off the main thread.
/// </summary>
public static class MusicTracks
{
    public const int SampleRate = 44100;

    /// <summary>Calm, warm and watery, about 69 seconds a pass.</summary>
    public static AudioClip CreateMenuTheme() => MenuTheme.Compose(SampleRate);

    /// <summary>A light, bouncy island groove, about 69 seconds a pass.</summary>
    public static AudioClip CreateLevelTheme() => LevelTheme.Compose(SampleRate);

    /// <summary>An easy-going loop for the golf course, 40 seconds a pass.</summary>
    public static AudioClip CreateGolfTheme() => GolfTheme.Compose(SampleRate);
}
