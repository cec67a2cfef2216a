using Shoal.Engine.Scenes;

namespace Shoal.Engine.Replays;

/// <summary>
/// Plays a replay in a fresh world the game has installed: puts back the seed, the clocks, the window and the wall clock the
/// run started from, loads its scene and steps the recorded frames one by one through the world's input source, with
/// their own time steps. After every frame the game's probe is checked against the recording, and the first frame that
/// differs is kept as the <see cref="Divergence"/>. The store is the caller's to give: the replay writes only to it.
/// </summary>
public sealed class ReplayPlayer
{
    private readonly World _world;
    private readonly Replay _replay;
    private readonly IReplayProbe _probe;
    private readonly FrameDecoder _decoder;
    private readonly ReplayInput _input;
    private ReplayCheck? _checkedAsLeaving;
    private ReplayCheck _expected;
    private int _nextCheck;

    private ReplayPlayer(World world, Replay replay, IReplayProbe probe)
    {
        _world = world;
        _replay = replay;
        _probe = probe;
        _decoder = new FrameDecoder(replay.Frames, replay.StartConditions);
        var header = replay.Header;
        var clock = new FrameClock(FrameClock.SecondsOf(header.ClockStart));
        _input = new ReplayInput(_decoder, world.Screen, world.Window, clock);
        world.Input.Source = _input;
        world.Clock = clock;
    }

    public Replay Replay => _replay;

    /// <summary>The world the replay plays in.</summary>
    public World World => _world;

    /// <summary>The time step of the frame played last.</summary>
    public float LastStep => _decoder.Conditions.Step;

    /// <summary>Frames played so far.</summary>
    public int Frame { get; private set; }

    public bool IsAtEnd => Frame >= _replay.FrameCount;

    public ReplayDivergence? Divergence { get; private set; }

    /// <summary>
    /// Prepares <paramref name="world"/> and loads the replay's scene in it. <paramref name="probe"/> watches that world;
    /// make it before the scene loads, as its events are heard from the first frame. <paramref name="afterLoad"/> puts back
    /// what the recorded world had kept from before the load into the scene just built.
    /// </summary>
    /// <exception cref="ReplayRefusedException">The game has no scene of that name.</exception>
    public static ReplayPlayer Start(World world, Replay replay, IReplayProbe probe, Action<World>? afterLoad = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(replay);
        ArgumentNullException.ThrowIfNull(probe);
        var header = replay.Header;
        if (!world.Scenes.Contains(header.Scene))
            throw new ReplayRefusedException(ReplayRefusal.Damaged, $"the replay is of a scene this game does not have ('{header.Scene}').");
        var player = new ReplayPlayer(world, replay, probe);
        world.Time.Restore(header.Time);
        world.Screen.Width = header.ScreenWidth;
        world.Screen.Height = header.ScreenHeight;
        var window = header.Window;
        if (window.HadFocus)
            world.Window.Report(true, false, false);
        world.Window.Report(window.Focused, window.Minimized, window.Hidden);
        world.Random.Reseed(header.Seed);
        world.Scenes.SceneLeaving += _ => player.CheckAsLeaving();
        world.LoadSceneNow(header.Scene);
        afterLoad?.Invoke(world);
        return player;
    }

    /// <summary>Plays the next recorded frame and checks it; false when the recording has run out.</summary>
    public bool Step()
    {
        if (IsAtEnd)
            return false;
        _decoder.Next();
        Frame++;
        _checkedAsLeaving = null;
        _world.Step(_decoder.Conditions.Step);
        Compare(_checkedAsLeaving ?? _probe.Check());
        return true;
    }

    /// <summary>A frame past the recording's end, with nothing touched: the end's panels may come up and settle.</summary>
    public void StepQuiet(float seconds)
    {
        _input.GoQuiet();
        _world.Step(seconds);
    }

    /// <summary>Plays every frame left; true when the replay ended as recorded.</summary>
    public bool PlayToEnd()
    {
        while (Step())
        {
        }
        return EndedAsRecorded;
    }

    /// <summary>Every frame has been played, matched its recording, and the run ended the way and with the score it did.</summary>
    public bool EndedAsRecorded => IsAtEnd && Divergence is null && _probe.FinalScore == _replay.Header.FinalScore
        && (_replay.Header.End == ReplayEnds.Left || _probe.LastEnd == _replay.Header.End);

    /// <summary>The final score as replayed.</summary>
    public int FinalScore => _probe.FinalScore;

    private void CheckAsLeaving() => _checkedAsLeaving ??= _probe.Check();

    private void Compare(ReplayCheck replayed)
    {
        var checks = _replay.Checks;
        RecordedCheck? atThisFrame = null;
        while (_nextCheck < checks.Count && checks[_nextCheck].Frame <= Frame)
        {
            _expected = checks[_nextCheck].Check;
            if (checks[_nextCheck].Frame == Frame)
                atThisFrame = checks[_nextCheck];
            _nextCheck++;
        }
        if (Divergence is not null)
            return;
        var ballDiffers = atThisFrame is { Check.Ball: { } ball } && replayed.Ball != ball;
        if (replayed.Score != _expected.Score || replayed.Ends != _expected.Ends || ballDiffers)
            Divergence = new ReplayDivergence(Frame, replayed, atThisFrame?.Check ?? _expected);
    }
}
