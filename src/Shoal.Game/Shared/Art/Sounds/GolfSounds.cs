using Shoal.Engine.Audio;
using Shoal.Game.Shared.Art.Sounds.Effects;

namespace Shoal.Game.Shared.Art.Sounds;

/// <summary>
/// The golf mode's sound effects, synthesised on demand: mono, 44.1 kHz, peaking near 0.8, the
/// same samples on every call. Make them once and keep them.
/// </summary>
public static class GolfSounds
{
    /// <summary>The club striking the ball.</summary>
    public static AudioClip CreateHit() => CourseSounds.Hit();

    /// <summary>The ball dropping into the cup and a chime, about 1.3 seconds.</summary>
    public static AudioClip CreateWin() => CourseSounds.Holed();

    /// <summary>A brass flourish over applause, about two seconds: it follows the cup's chime for a hole in one.</summary>
    public static AudioClip CreateHoleInOne() => CourseSounds.HoleInOne();

    /// <summary>A quick whoosh as the ball is put back on its tee.</summary>
    public static AudioClip CreateOutOfBounds() => UiSounds.Whip();

    /// <summary>A gentle falling phrase at the end of a round, about 1.6 seconds.</summary>
    public static AudioClip CreateGameOver() => CourseSounds.GameOver();

    /// <summary>The same soft tok as every other button of the game.</summary>
    public static AudioClip CreateButton() => UiSounds.Click();

    public static AudioClip CreateCoin() => RewardSounds.Coin();

    /// <summary>The character carousel snapping into place.</summary>
    public static AudioClip CreateTick() => RewardSounds.Tick();

    public static AudioClip CreateRewarded() => RewardSounds.Rewarded();

    public static AudioClip CreateUnlock() => RewardSounds.Unlock();
}
