using Shoal.Engine.Audio;
using Shoal.Game.Shared.Art.Sounds.Effects;

namespace Shoal.Game.Shared.Art.Sounds;

/// <summary>
/// Every sound effect of the puzzle, synthesised on demand: mono, 44.1 kHz, peaking near 0.8,
/// the same samples on every call. Each takes a few milliseconds; make them once and keep them.
/// </summary>
public static class PuzzleSounds
{
    /// <summary>A soft wooden tok for buttons.</summary>
    public static AudioClip CreateClick() => UiSounds.Click();

    /// <summary>A swoosh for banners and panels sliding in.</summary>
    public static AudioClip CreateWhip() => UiSounds.Whip();

    /// <summary>A bright brass-and-bells fanfare, about 1.5 seconds.</summary>
    public static AudioClip CreateWin() => OutcomeSounds.Win();

    /// <summary>A soft descending sad trombone, about 1.5 seconds.</summary>
    public static AudioClip CreateLose() => OutcomeSounds.Lose();

    /// <summary>A tick and a tock; play once a second during the countdown.</summary>
    public static AudioClip CreateTimer() => UiSounds.Timer();

    /// <summary>One bubbly bloop when a single fish bursts.</summary>
    public static AudioClip CreateSingleFish() => FishSounds.SingleFish();

    /// <summary>A splash of several bloops when a group bursts.</summary>
    public static AudioClip CreateSeveralFish() => FishSounds.SeveralFish();

    /// <summary>A sparkling chime flourish for a big group, about a second.</summary>
    public static AudioClip CreateNiceWork() => FishSounds.NiceWork();
}
