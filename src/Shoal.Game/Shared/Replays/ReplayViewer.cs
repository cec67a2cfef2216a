using System.Globalization;
using Shoal.Engine.Hosting;
using Shoal.Engine.Input;
using Shoal.Engine.Replays;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Shared.Replays;

/// <summary>
/// A replay watched in the window, in place of the player's own world: its recorded frames are played at the pace they
/// were recorded at, times the speed, and the bar pauses, speeds up and leaves. Space pauses, 1, 2 and 4 pick the speed,
/// Escape leaves. A run that ended in a later level is fast-forwarded to that level's start; after the end the world
/// plays on untouched a few seconds, so its end panel comes up, then stands still.
/// </summary>
public sealed class ReplayViewer : IStandIn
{
    public static readonly int[] Speeds = [1, 2, 4];

    /// <summary>Seconds the world goes on after the recording's end.</summary>
    public const float AfterEndSeconds = 4f;

    /// <summary>Recorded frames played in one window frame at most: a stall never turns into a long catch-up.</summary>
    private const int MostFramesAtOnce = 64;

    /// <summary>Frames a fast-forward plays in one window frame.</summary>
    private const int FastForwardFrames = 240;

    private readonly ReplayPlayer _player;
    private readonly ReplayBar _bar;
    private readonly string _title;
    private readonly double _seconds;
    private double _played;
    private float _owed;
    private float _afterEnd;

    private readonly Action<Exception> _faulted;

    /// <param name="faulted">Told of a fault in the replaying world; the viewer is then done and the player's world goes on.</param>
    public ReplayViewer(ReplayPlayer player, Action<Exception> faulted)
    {
        _player = player;
        _faulted = faulted;
        _title = player.Replay.Header.Scene;
        _seconds = player.Replay.Seconds;
        _bar = new ReplayBar(player.World, _title);
        ShowStatus();
    }

    public World World => _player.World;

    public bool IsDone { get; private set; }

    public bool Paused { get; private set; }

    public int Speed { get; private set; } = 1;

    public ReplayPlayer Player => _player;

    public void Frame(float realSeconds, InputFrame live)
    {
        TakeControls(live);
        if (IsDone)
            return;
        try
        {
            if (_player.Frame + 1 < _player.Replay.Header.WatchFrom)
                FastForward();
            else if (!Paused)
                Advance(MathF.Min(realSeconds, 0.25f) * Speed);
            ShowStatus();
        }
        catch (Exception e)
        {
            // Whatever the replay's world meets, the player's own world must go on.
            IsDone = true;
            _faulted(e);
        }
    }

    private void TakeControls(InputFrame live)
    {
        var clicked = live.ButtonPressed[0];
        var at = live.PointerPosition;
        // Left on the release, as the game's back key is taken: the world coming back must not hear a release it never saw pressed.
        if (live.KeyReleased[(int)Key.Escape] || (live.ButtonReleased[0] && ReplayBar.IsOver(_bar.Leave, at)))
            IsDone = true;
        if (live.KeyPressed[(int)Key.Space] || (clicked && ReplayBar.IsOver(_bar.Pause, at)))
            Paused = !Paused;
        if (clicked && ReplayBar.IsOver(_bar.Speed, at))
            Speed = Speeds[(Array.IndexOf(Speeds, Speed) + 1) % Speeds.Length];
        if (live.KeyPressed[(int)Key.Digit1])
            Speed = 1;
        if (live.KeyPressed[(int)Key.Digit2])
            Speed = 2;
        if (live.KeyPressed[(int)Key.Digit4])
            Speed = 4;
    }

    private void FastForward()
    {
        for (var i = 0; i < FastForwardFrames && _player.Frame + 1 < _player.Replay.Header.WatchFrom && _player.Step(); i++)
            _played += _player.LastStep;
    }

    private void Advance(float seconds)
    {
        if (_player.IsAtEnd)
        {
            if (_afterEnd < AfterEndSeconds)
            {
                _player.StepQuiet(seconds);
                _afterEnd += seconds;
            }
            return;
        }
        _owed += seconds;
        for (var i = 0; i < MostFramesAtOnce && _owed > 0f && _player.Step(); i++)
        {
            _owed -= _player.LastStep;
            _played += _player.LastStep;
        }
        if (_player.IsAtEnd)
            _owed = 0f;
    }

    private void ShowStatus()
    {
        var state = _player.IsAtEnd ? "the end" : _player.Frame + 1 < _player.Replay.Header.WatchFrom ? "skipping to the last level" : Clock(_played);
        _bar.Show(string.Create(CultureInfo.InvariantCulture, $"{_title}   {state} / {Clock(_seconds)}"), Paused, Speed);
    }

    private static string Clock(double seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)seconds / 60}:{(int)seconds % 60:00}");
}
