using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Engine.Timing;

namespace Shoal.Engine.Replays;

/// <summary>
/// Records a run from a scene load on: reseeds the world's random source with a seed of its own, copies the store and
/// the clocks as the run finds them, then takes every frame's input from the world's input source as the frame begins,
/// with its time step, the window and the wall clock. Each frame's check is taken when the next one begins, or as the
/// scene is left. Each time the game's probe counts another end, <see cref="RunEnded"/> gets the run so far.
/// </summary>
public sealed class InputRecorder
{
    /// <summary>A check is kept at least this often, where the score stays the same and only the ball moves.</summary>
    public const int CheckEvery = 10;

    private readonly World _world;
    private readonly IReplayProbe _probe;
    private readonly ReplayHeader _start;
    private readonly IClock _wallClock;
    private readonly FrameClock _clock;
    private readonly FrameEncoder _encoder;
    private readonly List<RecordedCheck> _checks = new();
    private readonly Action<string> _onLeaving;
    private readonly Action<Input.InputFrame> _tap;
    private ReplayCheck _lastCheck;
    private int _checkedFrames;
    private int _watchFrom = 1;
    private bool _stopped;

    private InputRecorder(World world, IReplayProbe probe, ReplayHeader start)
    {
        _world = world;
        _probe = probe;
        _start = start;
        _wallClock = world.Clock;
        _clock = new FrameClock(FrameClock.SecondsOf(start.ClockStart));
        _encoder = new FrameEncoder(new FrameConditions(float.NaN, start.ScreenWidth, start.ScreenHeight, start.Window.Focused,
            start.Window.Minimized, start.Window.Hidden, _clock.Seconds));
        _onLeaving = _ => CheckLastFrame();
        _tap = Saw;
    }

    /// <summary>The run so far, each time the probe counts another end; raised as the frame after the end begins, or as the scene is left.</summary>
    public event Action<Replay>? RunEnded;

    public int Frames => _encoder.Frames;

    /// <summary>Bytes the frames take so far.</summary>
    public long FrameBytes => _encoder.Length;

    /// <summary>Frames in which a pointer button or a key went down.</summary>
    public int Presses { get; private set; }

    /// <summary>How many times the run has ended so far.</summary>
    public int Ends => _lastCheck.Ends;

    /// <summary>
    /// Starts recording <paramref name="world"/>, which is loading <paramref name="start"/>'s scene: call it as the scene loads,
    /// before the scene is built. Null, with <paramref name="problem"/> saying why, when the store cannot be copied.
    /// </summary>
    public static InputRecorder? Start(World world, RecordingStart start, IReplayProbe probe, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(start);
        ArgumentNullException.ThrowIfNull(probe);
        if (world.Store is not IStoreContents contents)
        {
            problem = "the store cannot list its values";
            return null;
        }
        problem = null;
        var seed = world.Random.Range(int.MinValue, int.MaxValue);
        world.Random.Reseed(seed);
        // The physics of the run must not depend on the bodies of the scenes before it, as the replay's world has none.
        if (world.Physics2D.IsEmpty)
            world.Physics2D.Renew();
        var window = world.Window;
        var header = new ReplayHeader
        {
            GameVersion = start.GameVersion, Scene = start.Scene, Day = start.Day, Seed = seed,
            ClockStart = DateTimeOffset.FromUnixTimeSeconds(FrameClock.SecondsOf(world.Clock.UtcNow)).UtcDateTime,
            ScreenWidth = world.Screen.Width, ScreenHeight = world.Screen.Height,
            Window = new WindowStart(window.Focused, window.Minimized, window.Hidden, window.HadFocus),
            Time = world.Time.Capture(), Carried = start.Carried ?? new Dictionary<string, string>(),
            Store = contents.CopyValues(), End = "", FinalScore = 0,
        };
        var recorder = new InputRecorder(world, probe, header);
        world.Clock = recorder._clock;
        world.Input.Tap = recorder._tap;
        world.Scenes.SceneLeaving += recorder._onLeaving;
        return recorder;
    }

    /// <summary>The run from its start to the last frame checked, as it would replay.</summary>
    public Replay Snapshot(string end)
    {
        var header = _start with { End = end, FinalScore = _probe.FinalScore, WatchFrom = _watchFrom };
        var checks = new List<RecordedCheck>(_checks);
        // The last frame is always checked, so a replay's end is compared whatever it ended on.
        if (_checkedFrames > 0 && (checks.Count == 0 || checks[^1].Frame != _checkedFrames))
            checks.Add(new RecordedCheck(_checkedFrames, _lastCheck));
        return new Replay(header, _checkedFrames, _encoder.ToArray(), checks);
    }

    /// <summary>Ends the recording and gives the wall clock back; the last frame is checked first if it was not.</summary>
    public void Stop()
    {
        if (_stopped)
            return;
        CheckLastFrame();
        _stopped = true;
        if (_world.Input.Tap == _tap)
            _world.Input.Tap = null;
        if (_world.Clock == _clock)
            _world.Clock = _wallClock;
        _world.Scenes.SceneLeaving -= _onLeaving;
    }

    private void Saw(Input.InputFrame frame)
    {
        CheckLastFrame();
        if (Array.IndexOf(frame.ButtonPressed, true) >= 0 || Array.IndexOf(frame.KeyPressed, true) >= 0)
            Presses++;
        _clock.Seconds = FrameClock.SecondsOf(_wallClock.UtcNow);
        var screen = _world.Screen;
        var window = _world.Window;
        _encoder.Write(frame, new FrameConditions(_world.Time.UnscaledDeltaTime, screen.Width, screen.Height, window.Focused, window.Minimized,
            window.Hidden, _clock.Seconds));
    }

    private void CheckLastFrame()
    {
        if (_stopped || _checkedFrames == _encoder.Frames)
            return;
        _checkedFrames = _encoder.Frames;
        var check = _probe.Check();
        var changed = check.Score != _lastCheck.Score || check.Ends != _lastCheck.Ends || _checks.Count == 0;
        if (changed || _checkedFrames % CheckEvery == 0)
            _checks.Add(new RecordedCheck(_checkedFrames, check));
        var ended = check.Ends > _lastCheck.Ends;
        _lastCheck = check;
        if (!ended)
            return;
        var run = Snapshot(_probe.LastEnd ?? "over");
        _watchFrom = _checkedFrames + 1;
        RunEnded?.Invoke(run);
    }
}
