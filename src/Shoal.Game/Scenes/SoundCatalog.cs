using Shoal.Engine.Audio;
using Shoal.Game.Shared.Art.Sounds;

namespace Shoal.Game.Scenes;

/// <summary>The puzzle's sound effects, each synthesised the first time a scene asks for it.</summary>
public sealed class SoundCatalog
{
    private readonly Lazy<AudioClip> _click = new(PuzzleSounds.CreateClick);
    private readonly Lazy<AudioClip> _whip = new(PuzzleSounds.CreateWhip);
    private readonly Lazy<AudioClip> _win = new(PuzzleSounds.CreateWin);
    private readonly Lazy<AudioClip> _lose = new(PuzzleSounds.CreateLose);
    private readonly Lazy<AudioClip> _timer = new(PuzzleSounds.CreateTimer);
    private readonly Lazy<AudioClip> _singleFish = new(PuzzleSounds.CreateSingleFish);
    private readonly Lazy<AudioClip> _severalFish = new(PuzzleSounds.CreateSeveralFish);
    private readonly Lazy<AudioClip> _niceWork = new(PuzzleSounds.CreateNiceWork);

    public AudioClip Click => _click.Value;
    public AudioClip Whip => _whip.Value;
    public AudioClip Win => _win.Value;
    public AudioClip Lose => _lose.Value;
    public AudioClip Timer => _timer.Value;
    public AudioClip SingleFish => _singleFish.Value;
    public AudioClip SeveralFish => _severalFish.Value;
    public AudioClip NiceWork => _niceWork.Value;

    /// <summary>
    /// Starts synthesising every effect on worker threads, as the scenes that play them are being built;
    /// a scene asking for one meanwhile waits for it, and a failure is thrown again there.
    /// </summary>
    public void SynthesiseAhead()
    {
        foreach (var sound in (Lazy<AudioClip>[])[_click, _whip, _win, _lose, _timer, _singleFish, _severalFish, _niceWork])
            _ = Task.Run(() => sound.Value);
    }
}
