using System.Numerics;
using Shoal.Engine.Replays;
using Shoal.Game.Golf;
using Shoal.Game.Puzzle.Board;
using Shoal.Game.Scenes;
using Shoal.Game.Shared.Progress;
using Shoal.Game.Shared.Replays;
using Shoal.Game.Tests.Golf;

namespace Shoal.Game.Tests.Replays;

/// <summary>
/// A player scripted by a seed, playing from the main menu with runs recorded: it presses the menu's card, then taps or
/// drags the fish of the biggest groups it sees, or strikes the golf ball whenever it rests. Every choice goes in as
/// pointer input; the board is only looked at.
/// </summary>
internal sealed class RecordedPlay
{
    private readonly Random _random;
    private readonly GroupFinder _groups = new();

    public RecordedPlay(string scene, int seed, Engine.Timing.IClock? clock = null)
    {
        Scene = scene;
        _random = new Random(seed);
        Run = new GameRun("MainMenu", seed: seed);
        if (clock is not null)
            Run.World.Clock = clock;
        ShoalGame.RecordRuns(Run.World);
        Recorder = RunRecorder.Of(Run.World)!;
        Click(scene switch
        {
            "Main" => "PlayGolf",
            "Daily" => MainMenuSceneBuilder.PlayDailyName,
            _ => "Play" + scene,
        });
        Assert.True(Waits(() => Run.Scene == scene, 3f));
    }

    public string Scene { get; }
    public GameRun Run { get; }
    public RunRecorder Recorder { get; }

    /// <summary>The score seen at the end of every frame of the play, and for golf where the ball was.</summary>
    public List<(int Score, Vector2? Ball)> Seen { get; } = new();

    /// <summary>Plays until a run ends or <paramref name="seconds"/> pass; then, if none ended, leaves for the menu.</summary>
    public Replay Play(float seconds)
    {
        var before = Recorder.LastRun;
        var golf = Scene == "Main" ? new GolfPlay(Run) : null;
        if (golf is not null)
            Click("PlayButton");
        for (var t = 0f; t < seconds && Recorder.LastRun == before; t += GameRun.Frame * 12)
        {
            if (golf is not null)
                StrikeWhenResting(golf);
            else
                PlayFish();
            Idle(12);
        }
        Idle(2);
        if (Recorder.LastRun == before)
        {
            Run.PressKey(Engine.Input.Key.Escape);
            Run.World.Scenes.Load("MainMenu");
            Run.Step();
        }
        return Recorder.LastRun ?? throw new InvalidOperationException("no run was kept");
    }

    /// <summary>Waits for the button to come up, then presses it.</summary>
    public void ClickWhenShown(string name, float wait = 5f)
    {
        Assert.True(Waits(() => Run.World.Find(name) is not null, wait), $"no {name} came up");
        Click(name);
    }

    private void Click(string name)
    {
        var button = Run.World.Find(name)!.GetComponent<Engine.UI.Button>()!;
        Run.Input.MovePointer(button.HitRect.Position + button.HitRect.Size / 2f);
        Step();
        Run.Input.PressButton();
        Step();
        Run.Input.ReleaseButton();
        Step();
    }

    private bool Waits(Func<bool> done, float seconds)
    {
        for (var i = 0; i < seconds / GameRun.Frame && !done(); i++)
            Step();
        return done();
    }

    private void Idle(int frames)
    {
        for (var i = 0; i < frames; i++)
            Step();
    }

    private void Step()
    {
        Run.Step();
        if (Run.World.Scenes.ActiveSceneName != Scene)
            return;
        Seen.Add(Scene == "Main" ? (GameManager.Instance?.Tally.Holes ?? 0, Ball()) : (Run.World.Find("HighScore")?.GetComponent<HighScore>()?.Score ?? 0, null));
    }

    private static Vector2? Ball() =>
        GameManager.Instance?.playerController is { } ball ? new Vector2(ball.Transform.Position.X, ball.Transform.Position.Y) : null;

    private void StrikeWhenResting(GolfPlay golf)
    {
        if (GameManager.Instance is not { GameState: GameState.Playing } || !golf.Ball.canDrag || golf.Body.Velocity.Length() > 0.01f)
            return;
        var drag = new Vector2(_random.Next(-260, -60), _random.Next(40, 220));
        var from = new Vector2(640f, 200f);
        Run.Input.MovePointer(from);
        Step();
        Run.Input.PressButton();
        Step();
        for (var i = 1; i <= 6; i++)
        {
            Run.Input.MovePointer(from + drag * i / 6f);
            Step();
        }
        Run.Input.ReleaseButton();
        Step();
    }

    private void PlayFish()
    {
        if (Run.World.Find("Grid")?.GetComponent<Grid>() is not { lineList.Length: > 0 } grid || Run.World.MainCamera is not { } camera)
            return;
        var best = (Tile: (Tile?)null, Size: 0);
        foreach (var line in grid.lineList)
        {
            foreach (var tile in line.items)
            {
                var screen = camera.WorldToScreenPoint(tile.Transform.Position);
                // Faces the camera and lies on the screen: a tap there reaches it.
                if (screen.Z <= 0f || screen.X < 0f || screen.Y < 0f || screen.X > Run.World.Screen.Width || screen.Y > Run.World.Screen.Height
                    || tile.Transform.Position.Z < -0.5f)
                    continue;
                var size = _groups.Find(grid, tile).Count + _random.Next(0, 2);
                if (size > best.Size)
                    best = (tile, size);
            }
        }
        if (best.Tile is not { } chosen)
            return;
        var at = camera.WorldToScreenPoint(chosen.Transform.Position);
        var point = new Vector2(at.X, at.Y);
        Run.Input.MovePointer(point);
        Step();
        Run.Input.PressButton();
        Step();
        if (!grid.isAuto)
        {
            var group = _groups.Find(grid, chosen);
            foreach (var next in group.Skip(1).Take(3))
            {
                var p = camera.WorldToScreenPoint(next.Transform.Position);
                Run.Input.MovePointer(new Vector2(p.X, p.Y));
                Step();
            }
        }
        Run.Input.ReleaseButton();
        Step();
    }
}
