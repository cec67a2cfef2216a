using System.Numerics;
using Shoal.Engine.Replays;
using Shoal.Game.Golf;
using Shoal.Game.Scenes;
using Shoal.Game.Shared.Flow;
using Shoal.Game.Shared.Progress;
using Shoal.Game.Shared.Replays;

namespace Shoal.Game.Tests.Replays;

/// <summary>
/// A scripted player (see <see cref="InputPlayer"/>) playing from the main menu with runs recorded: it presses the menu's
/// card, then plays the scene, and keeps what it saw at the end of every frame.
/// </summary>
internal sealed class RecordedPlay
{
    private readonly InputPlayer _player;

    public RecordedPlay(string scene, int seed, Engine.Timing.IClock? clock = null)
    {
        Scene = scene;
        Run = new GameRun("MainMenu", seed: seed);
        _player = new InputPlayer(Run.World, Run.Input, seed, Step);
        if (clock is not null)
            Run.World.Clock = clock;
        ShoalGame.RecordRuns(Run.World);
        Recorder = RunRecorder.Of(Run.World)!;
        Click(scene switch
        {
            "Main" or SceneNames.DailyGolf => "PlayGolf",
            "Daily" => MainMenuSceneBuilder.PlayDailyName,
            _ => "Play" + scene,
        });
        if (scene == SceneNames.DailyGolf)
        {
            Assert.True(Waits(() => Run.Scene == "Main", 3f));
            ClickWhenShown(GolfScreensBuilder.DailyCourseButtonName);
        }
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
        var golf = Scene is "Main" or SceneNames.DailyGolf;
        if (golf)
            Click("PlayButton");
        for (var t = 0f; t < seconds && Recorder.LastRun == before; t += GameRun.Frame * 12)
        {
            if (golf)
                _player.StrikeWhenResting();
            else
                _player.PlayFish();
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
        Seen.Add(Scene is "Main" or SceneNames.DailyGolf ? (GameManager.Instance?.Tally.Holes ?? 0, Ball()) : (Run.World.Find("HighScore")?.GetComponent<HighScore>()?.Score ?? 0, null));
    }

    private static Vector2? Ball() =>
        GameManager.Instance?.playerController is { } ball ? new Vector2(ball.Transform.Position.X, ball.Transform.Position.Y) : null;
}
