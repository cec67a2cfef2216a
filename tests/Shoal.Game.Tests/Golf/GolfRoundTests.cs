/*
 * Runs the golf round controller through opening, play, game over, restart and wind in a small
 * hand-built world. The constructor subscribes to the static state event, loads "Main" through
 * BuildRound and steps one frame, so a test body begins with the components already started. State
 * changes collect in _states and one-shot sounds in _sounds, and the tests compare those lists
 * after calling the controller directly. Since the event is static and outlives the test object,
 * Dispose must take the handler off again.
 */
using Shoal.Engine.Audio;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Game.Golf;
using Shoal.Game.Shared.Progress;
using Vantry;

namespace Shoal.Game.Tests.Golf;

public sealed class GolfRoundTests : IDisposable
{
    private static readonly AudioClip GameOverClip = new("game over", new float[4410]);
    private static readonly AudioClip MusicClip = new("golf", new float[44100]);

    private readonly World _world = new(new MemoryStore(), seed: 5);
    private readonly List<AudioClip> _sounds = new();
    private readonly List<(GameState New, GameState Old)> _states = new();

    /// <summary>
    /// The handlers go on before the scene loads, so a change or sound raised while loading would
    /// be recorded too. The play test relies on this when it expects a single entry in _states.
    /// </summary>
    public GolfRoundTests()
    {
        GameManager.GameStateChanged += OnState;
        _world.Audio.OneShotStarted += (_, clip) => _sounds.Add(clip);
        _world.Scenes.Add("Main", BuildRound);
        Assert.True(_world.LoadSceneNow("Main"));
        _world.Step(1f / 60f);
    }

    public void Dispose()
    {
        GameManager.GameStateChanged -= OnState;
    }

    /// <summary>
    /// These look the components up on each use instead of keeping them, because a restart builds
    /// new ones. A test that needs the old controller must store it first, as the restart test does
    /// with "before".
    /// </summary>
    private GameManager Round => GameManager.Instance!;
    private PlayerController Ball => _world.FindWithTag(GameManager.PlayerTag)!.GetComponent<PlayerController>()!;
    private SoundManager Sounds => SoundManager.Instance!;

    private void OnState(GameState now, GameState old) => _states.Add((now, old));

    /// <summary>
    /// Runs on each load of "Main", so a restart builds these objects again. The controller gets no
    /// playerController here, while the tag on the ball is what the Ball property searches for.
    /// </summary>
    private static void BuildRound(World world)
    {
        var keeper = world.CreateObject("SoundManager");
        var sounds = keeper.AddComponent(new SoundManager());
        sounds.sfxSource = keeper.AddComponent<AudioSource>();
        sounds.bgmSource = world.CreateObject("Music", keeper).AddComponent<AudioSource>();
        sounds.gameOver.clip = GameOverClip;
        sounds.background.clip = MusicClip;
        world.CreateObject("ScoreManager").AddComponent<ScoreManager>();
        var ball = world.CreateObject("Ball");
        ball.Tag = GameManager.PlayerTag;
        ball.AddComponent<PlayerController>();
        var arrow = world.CreateObject("DragArrow");
        var particles = world.CreateObject("Falling").AddComponent<ParticleSystem>();
        world.CreateObject("GameManager").AddComponent(new GameManager
        {
            dragArrow = arrow,
            fallingEffect = particles,
            targetFrameRate = 60,
        });
    }

    [Fact]
    public void A_round_opens_on_the_start_screen_with_the_ball_held_and_the_arrow_hidden()
    {
        Assert.Equal(GameState.Prepare, Round.GameState);
        Assert.False(Ball.Enabled);
        Assert.False(Round.dragArrow!.ActiveSelf);
        Assert.Equal(60, _world.Time.TargetFrameRate);
        // The falling speed is checked as a range because the controller may settle on any value
        // between its two limits.
        Assert.InRange(Round.fallingEffect!.VelocityOverLifetime.Y, Round.minFallingSpeed, Round.maxFallingSpeed);
    }

    [Fact]
    public void Play_starts_the_music_and_hands_over_the_ball_and_each_change_is_told_once()
    {
        Round.StartGame();
        // The second call comes when the round is already in play and must raise nothing: _states
        // may hold just the one step from Prepare to Playing.
        Round.StartGame();

        Assert.Equal(GameState.Playing, Round.GameState);
        Assert.True(Ball.Enabled);
        Assert.Same(MusicClip, Sounds.bgmSource!.Clip);
        Assert.Equal(PlayingState.Playing, Sounds.musicState);
        Assert.Equal(new[] { (GameState.Playing, GameState.Prepare) }, _states);
    }

    [Fact]
    public void The_ball_running_out_of_strokes_ends_the_round_with_the_game_over_sound_even_before_play()
    {
        // Raised while the round is still in Prepare, so this covers the direct step to GameOver
        // without Playing in between.
        PlayerController.RaisePlayerDied();

        Assert.Equal(GameState.GameOver, Round.GameState);
        Assert.Same(GameOverClip, Assert.Single(_sounds));
        Assert.False(Ball.Enabled);
        Assert.Equal(PlayingState.Stopped, Sounds.musicState);
    }

    [Fact]
    public void Restart_reloads_the_scene_after_its_delay_and_goes_straight_into_play()
    {
        Round.StartGame();
        Round.GameOver();
        var before = Round;

        Round.RestartGame(0.2f);
        // At 0.1 s the 0.2 s delay is still running, so the old controller must remain. The next
        // 0.15 s brings the total to 0.25 s and passes it, and one more frame lets the new scene
        // start.
        _world.Step(0.1f);
        Assert.Same(before, GameManager.Instance);
        _world.Step(0.15f);
        _world.Step(1f / 60f);

        Assert.NotSame(before, GameManager.Instance);
        // The flag is static and so survives the reload. It must be down again once the new round
        // has used it, or a later load would look like a restart too.
        Assert.False(GameManager.isRestart);
        Assert.Equal(GameState.Playing, Round.GameState);
        Assert.True(Ball.Enabled);
        // BuildRound has now run twice and made two sound managers, of which one may remain.
        Assert.Single(_world.Objects, o => o.GetComponent<SoundManager>() is not null);
    }

    [Fact]
    public void A_second_controller_replaces_the_first()
    {
        var first = Round;
        var second = _world.CreateObject("GameManager2").AddComponent<GameManager>();
        // The newcomer wins and the older controller is destroyed, so a reference kept to the
        // first one goes stale after this frame.
        _world.Step(1f / 60f);

        Assert.Same(second, GameManager.Instance);
        Assert.True(first.IsDestroyed);
    }

    /// <summary>
    /// Sideways drift is minus wind times ratio: 2 times 1 gives -2, and -3 times 0.5 gives 1.5. A
    /// calm wind must fall at between -20 and -10, while any other wind may reach up to 5.
    /// </summary>
    public static TheoryData<float, float, float, float, float> Winds => new()
    {
        // wind, ratio, expected x, lowest fall, highest fall
        { 0f, 1f, 0f, -20f, -10f },
        { 2f, 1f, -2f, -20f, 5f },
        { -3f, 0.5f, 1.5f, -20f, 5f },
    };

    [Theory]
    [MemberData(nameof(Winds))]
    public void The_falling_particles_drift_against_the_wind_number_and_fall_faster_when_calm(float wind, float ratio, float x, float lowest, float highest)
    {
        Round.ratioWithWindForce = ratio;
        // Away from the calm first, so a calm wind is a change too.
        Round.windForce = 9f;
        Round.UpdateEffect();
        Round.windForce = wind;
        Round.UpdateEffect();
        var drift = Round.fallingEffect!.VelocityOverLifetime;

        Assert.Equal(x, drift.X, 4);
        Assert.InRange(drift.Y, lowest, highest);
        // Updating again with the same wind must change nothing. The whole vector is compared, so
        // a fresh pick of the falling speed would fail here even if it lay within range.
        Round.UpdateEffect();
        Assert.Equal(drift, Round.fallingEffect.VelocityOverLifetime);
    }
}
