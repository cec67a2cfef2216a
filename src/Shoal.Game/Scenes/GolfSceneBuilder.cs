using Shoal.Engine.Audio;
using Shoal.Engine.Physics2D;
using Shoal.Engine.Randomness;
using Shoal.Engine.Scenes;
using Shoal.Game.Golf;
using Shoal.Game.Golf.Daily;
using Shoal.Game.Shared.Analytics;
using Shoal.Game.Shared.Art.Characters;
using Shoal.Game.Shared.Sound;
using Vantry;

namespace Shoal.Game.Scenes;

/// <summary>The golf scene: a side view through an orthographic camera, the round controller and its sounds.</summary>
public sealed class GolfSceneBuilder
{
    public const string SceneName = "Main";

    private readonly MusicLibrary _music;
    private readonly Lazy<GolfSoundSet> _sounds = new(GolfSoundSet.Create);
    private readonly GolfScreensBuilder _screens = new();
    private readonly GolfBackdropBuilder _backdrop = new(seed: 1);
    private readonly GolfCourseBuilder _course = new();
    private readonly CupFlagBuilder _flag = new();
    private readonly CharacterTemplates _characters;
    private readonly GolfKeepers _keepers;

    public GolfSceneBuilder(MusicLibrary music, CharacterTemplates characters)
    {
        _music = music;
        _characters = characters;
        _keepers = new GolfKeepers(characters);
    }

    /// <summary>Where each round's end is written.</summary>
    public IAnalytics Analytics { get; init; } = NoAnalytics.Instance;

    public GolfKeepers Keepers => _keepers;

    public GolfBackdropBuilder Backdrop => _backdrop;

    public void Build(World world) => Build(world, null);

    /// <summary>
    /// The daily course of the chosen day: the course drawn from the day's own random stream, the endless mode's
    /// records set aside, the day's ghost beside the ball and the round written down as the next ghost.
    /// </summary>
    public void BuildDaily(World world)
    {
        var day = DailyGolfChoice.DayToPlay(world);
        // First, so the score keeper starts from the day's best and every later write of those keys stays in the scene.
        DailyGolfRound.SetAside(world, day);
        Build(world, day);
    }

    private void Build(World world, DateOnly? day)
    {
        world.CreateObject("ScoreManager").AddComponent<ScoreManager>();
        ServicesBuilder.BuildGolfServices(world);
        BuildSounds(world);
        _keepers.Build(world);
        var round = world.CreateObject("GameManager").AddComponent(new GameManager
        {
            targetFrameRate = 60,
            checkReachable = true,
            ramp = new DifficultyRamp(),
            minWindForce = -4f,
            maxWindForce = 4f,
            // As far over the ground as the first view is over the tee, for this view's size.
            distanceBottoCam = GolfBackdropBuilder.ViewSize / 2f,
            courseRandom = day is { } seeded ? new RandomSource(DailyGolfRecord.SeedOf(seeded)) : null,
        });
        if (day is null)
            world.CreateObject("GolfRecords").AddComponent<GolfRecords>();
        world.CreateObject("RoundLog").AddComponent(new RoundLog { analytics = Analytics });
        var backdrop = _backdrop.Build(world, round.len);
        round.fallingEffect = backdrop.FallingEffect;
        var course = _course.Build(world, round);
        _flag.Build(world, course.Grounds, round.holeHeight);
        backdrop.Follow.groundManager = course.Grounds;
        backdrop.Themes.ground = round.spriteMaterial;
        backdrop.Themes.player = course.BallLook;
        backdrop.Themes.trailRender = course.Trail;
        if (day is { } themed)
            backdrop.Themes.themeRandom = new RandomSource(DailyGolfRecord.ThemeSeedOf(themed));
        course.Ball.AddComponent(new BallCharacterLook { ball = course.BallLook, looks = _characters.Balls, bodyShare = CharacterBallArt.BodyShare });
        course.BallLook.GameObject.AddComponent(new BallLookUpright { body = course.Ball.GetComponent<Rigidbody2D>() });
        var screens = _screens.Build(world, day);
        if (day is { } played)
            BuildDailyRound(world, course, screens, played);
        backdrop.FallingEffect.GameObject.AddComponent(new StartScreenBreeze { particles = backdrop.FallingEffect, playButton = screens.playBtn });
    }

    private void BuildDailyRound(World world, GolfCourseBuilder.Course course, UIManager screens, DateOnly day)
    {
        var recorder = world.CreateObject("GhostRecorder").AddComponent(new GhostRecorder { ball = course.Player });
        _course.BuildGhost(world, GhostShelf.Of(world).Load(day, world.Log), course.Ball.Transform);
        world.CreateObject("DailyGolfRound").AddComponent(new DailyGolfRound
        {
            day = day,
            recorder = recorder,
            summaryLabel = screens.roundSummary,
        });
    }

    // The sound player outlives the scene, so only the first build's copy stays; the others remove themselves.
    public void BuildSounds(World world)
    {
        var holder = world.CreateObject("SoundManager");
        var sounds = holder.AddComponent(new SoundManager { library = _music });
        // The three sources sit on children of the holder, so they belong to its hierarchy; both
        // effect sources share the Effects group, apart from the music.
        sounds.bgmSource = world.CreateObject("Music", holder).AddComponent(new AudioSource { Loop = true, OutputGroup = world.Audio.Music });
        sounds.sfxSource = world.CreateObject("Effects", holder).AddComponent(new AudioSource { OutputGroup = world.Audio.Effects });
        sounds.specialSfxSource = world.CreateObject("SpecialEffects", holder).AddComponent(new AudioSource { OutputGroup = world.Audio.Effects });
        _sounds.Value.FillSlots(sounds);
    }
}
