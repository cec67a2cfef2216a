/*
 * Checks the sound manager's volume sharing, play cap, mute preferences, music state and survival
 * across scene loads, in an engine world stepped by hand. Started makes a world on the test's
 * store, subscribes the event recorders, builds a manager with its players and steps one frame, so
 * a test receives a manager that has already been through a frame. The store belongs to the test
 * instance, so a second Started call within one test sees the preferences the first manager saved.
 * Loudness is read by mixing a few samples of a constant clip.
 */
using Shoal.Engine.Audio;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Vantry;

namespace Shoal.Game.Tests.Golf;

public sealed class SoundManagerTests
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Kept low so that seven copies at gain 0.8 add up to only 0.28, well inside a full scale of
    /// 1.
    /// </summary>
    private const float Level = 0.05f;

    // A steady one-second tone: mixed, its level is exactly the gain it was played at.
    private static readonly AudioClip Steady = new("steady", Enumerable.Repeat(Level, 44100).ToArray());
    private static readonly AudioClip Tune = new("tune", new float[44100]);

    private readonly MemoryStore _store = new();
    /// <summary>
    /// Both handlers append here, so a test can compare the order of events as well as their
    /// values.
    /// </summary>
    private readonly List<(string Kind, bool IsOn)> _events = new();

    private void OnMusic(bool isOn) => _events.Add(("music", isOn));
    private void OnSound(bool isOn) => _events.Add(("sound", isOn));

    /// <summary>
    /// Only three sounds get a clip. The coin sound is left without one, and the empty-slot test
    /// depends on that.
    /// </summary>
    private static SoundManager Build(World world, bool withSpecial = true)
    {
        var holder = world.CreateObject("SoundManager");
        var manager = holder.AddComponent<SoundManager>();
        AudioSource Player(string name, AudioMixerGroup group)
        {
            var player = world.CreateObject(name, holder).AddComponent<AudioSource>();
            player.OutputGroup = group;
            return player;
        }
        manager.bgmSource = Player("Music", world.Audio.Music);
        manager.sfxSource = Player("Sfx", world.Audio.Effects);
        manager.specialSfxSource = withSpecial ? Player("SpecialSfx", world.Audio.Effects) : null;
        manager.background.clip = Tune;
        manager.hit.clip = Steady;
        manager.gameOver.clip = Steady;
        return manager;
    }

    /// <summary>
    /// The handlers are subscribed before the manager exists, so an event raised while it starts
    /// would be recorded too. That is what gives meaning to a later check that none was raised.
    /// </summary>
    private (World World, SoundManager Manager) Started(bool withSpecial = true)
    {
        var world = new World(_store);
        // The handlers are the world's: each run is listened to afresh.
        SoundManager.MusicStatusChanged += OnMusic;
        SoundManager.SoundStatusChanged += OnSound;
        var manager = Build(world, withSpecial);
        world.Step(Frame);
        return (world, manager);
    }

    /// <summary>
    /// Steps whole frames, with the count rounded: 0.68 seconds becomes 41 frames and a further
    /// 0.04 becomes 2. Together they bracket the 0.7 second mark, at about 0.683 and 0.717.
    /// </summary>
    private static void Run(World world, float seconds)
    {
        for (var i = 0; i < MathF.Round(seconds / Frame); i++)
            world.Step(Frame);
    }

    /// <summary>
    /// One sample is enough because the clip is constant: it equals Level times the sum of the
    /// gains now playing, wherever in the clip each copy stands.
    /// </summary>
    private static float MixedLevel(World world)
    {
        var buffer = new float[2 * 32];
        world.Audio.Mix(buffer);
        return buffer[0];
    }

    /// <summary>
    /// Each row gives the scaling flag, the highest volume scale and the gains expected of eight
    /// plays in turn. With scaling, copy n gets the highest scale divided by n, so at 0.5 the third
    /// adds about 0.167. Without it each copy gets the full scale. The eighth gain is 0 because the
    /// cap in force is seven.
    /// </summary>
    public static TheoryData<bool, float, float[]> Loudness => new()
    {
        { true, 1f, [1f, 1f / 2, 1f / 3, 1f / 4, 1f / 5, 1f / 6, 1f / 7, 0f] },
        { true, 0.5f, [0.5f, 0.5f / 2, 0.5f / 3, 0.5f / 4, 0.5f / 5, 0.5f / 6, 0.5f / 7, 0f] },
        { false, 0.8f, [0.8f, 0.8f, 0.8f, 0.8f, 0.8f, 0.8f, 0.8f, 0f] },
    };

    [Theory]
    [MemberData(nameof(Loudness))]
    public void Eight_quick_plays_of_one_sound_sound_seven_copies_sharing_the_loudness(bool autoScale, float maxScale, float[] gains)
    {
        var (world, manager) = Started();
        world.Audio.OutputAttached = true;
        var before = 0f;

        foreach (var gain in gains)
        {
            manager.PlaySound(manager.hit, autoScaleVolume: autoScale, maxVolumeScale: maxScale);
            var now = MixedLevel(world);
            // The mix holds all the copies together, so the newest gain is the rise since the last
            // reading. At a scale of 1 the third play lifts the level from 0.075 to about 0.0917,
            // which is a third of Level.
            Assert.Equal(gain * Level, now - before, 1e-5f);
            before = now;
        }
        Assert.Equal(7, manager.hit.simultaneousPlayCount);
        Assert.Equal(0, manager.gameOver.simultaneousPlayCount);

        // Each copy stops counting at 0.7 of the clip's length, and the sound can be played again.
        Run(world, 0.68f);
        Assert.Equal(7, manager.hit.simultaneousPlayCount);
        Run(world, 0.04f);
        Assert.Equal(0, manager.hit.simultaneousPlayCount);
        // The counter already includes the seven earlier plays, so only its increase is compared.
        var started = world.Audio.OneShotsStarted;
        manager.PlaySound(manager.hit);
        Assert.Equal(started + 1, world.Audio.OneShotsStarted);
    }

    [Fact]
    public void The_cap_is_the_scenes_to_set_and_an_empty_slot_plays_nothing_and_holds_no_place()
    {
        var (world, manager) = Started();
        manager.maxSimultaneousSounds = 2;
        for (var i = 0; i < 4; i++)
            manager.PlaySound(manager.hit);
        // The coin sound's own count is still 0 here, so the cap cannot be what stops it; the
        // missing clip is.
        manager.PlaySound(manager.coin);

        Assert.Equal(2, world.Audio.OneShotsStarted);
        Assert.Equal((2, 0), (manager.hit.simultaneousPlayCount, manager.coin.simultaneousPlayCount));
    }

    [Theory]
    [InlineData(true, true, "SpecialSfx")]
    [InlineData(true, false, "Sfx")]
    [InlineData(false, true, "Sfx")]
    public void A_special_sound_uses_the_special_player_when_there_is_one(bool isSpecial, bool withSpecial, string expected)
    {
        var (world, manager) = Started(withSpecial);
        var players = new List<string>();
        world.Audio.OneShotStarted += (source, _) => players.Add(source.GameObject.Name);

        manager.PlaySound(manager.gameOver, isSpecialSound: isSpecial);

        Assert.Equal([expected], players);
    }

    [Fact]
    public void Switching_off_mutes_the_players_and_the_choice_outlives_the_instance()
    {
        var (_, first) = Started();
        Assert.False(first.IsMusicOff());
        Assert.False(first.IsSoundOff());
        Assert.Empty(_events);

        first.ToggleMusic();
        first.ToggleSound();

        // The fallback of 99 keeps a missing key from passing for a stored 0.
        Assert.Equal(0, _store.GetInt("MusicPreference", 99));
        Assert.Equal(0, _store.GetInt("SoundPreference", 99));
        Assert.True(first.bgmSource!.Mute && first.sfxSource!.Mute && first.specialSfxSource!.Mute);
        Assert.Equal([("music", false), ("sound", false)], _events);

        // The next run reads the store: muted from the start, and nothing has changed, so nothing is raised.
        var (world, second) = Started(withSpecial: false);
        Assert.True(second.IsMusicOff() && second.IsSoundOff());
        Assert.True(second.bgmSource!.Mute && second.sfxSource!.Mute);
        Assert.Equal(2, _events.Count);

        // Muted plays still run their course under the cap, silently.
        world.Audio.OutputAttached = true;
        second.PlaySound(second.hit);
        Assert.Equal(0f, MixedLevel(world));
        Assert.Equal(1, second.hit.simultaneousPlayCount);

        // The toggle turns sound on and raises one event. SetSoundOn then asks for the state
        // already held and must raise nothing, so exactly one event follows the first two.
        second.ToggleSound();
        second.SetSoundOn(true);
        Assert.Equal(1, _store.GetInt("SoundPreference"));
        Assert.False(second.sfxSource.Mute);
        Assert.Equal(("sound", true), Assert.Single(_events.Skip(2)));
    }

    [Fact]
    public void Toggling_music_pauses_and_resumes_what_plays_but_never_starts_stopped_music()
    {
        var (world, manager) = Started();
        var player = manager.bgmSource!;

        manager.ToggleMusic();
        Assert.Equal((PlayingState.Stopped, false), (manager.musicState, player.IsPlaying));
        manager.ToggleMusic();
        Assert.Equal((PlayingState.Stopped, false), (manager.musicState, player.IsPlaying));

        manager.PlayMusic(manager.background);
        Run(world, 0.5f);
        Assert.Equal((PlayingState.Playing, true, true), (manager.musicState, player.IsPlaying, player.Loop));

        manager.ToggleMusic();
        var heldAt = player.PlaybackTime;
        Run(world, 0.2f);
        Assert.Equal((PlayingState.Paused, false, true), (manager.musicState, player.IsPlaying, player.Mute));
        Assert.Equal(heldAt, player.PlaybackTime);

        manager.ToggleMusic();
        Assert.Equal((PlayingState.Playing, true, false), (manager.musicState, player.IsPlaying, player.Mute));

        // Stopping discards the paused or playing state, so a resume afterwards has nothing to
        // pick up.
        manager.StopMusic();
        manager.ResumeMusic();
        Assert.Equal((PlayingState.Stopped, false), (manager.musicState, player.IsPlaying));
    }

    [Fact]
    public void Music_asked_for_while_it_is_still_being_composed_starts_once_it_is_ready()
    {
        var (world, manager) = Started();
        manager.background.clip = null;
        var composing = new TaskCompletionSource<AudioClip>();
        // The third composer blocks whoever runs it until composing is given its result, which
        // keeps that tune unfinished for as long as the test needs. The other two return at once.
        manager.library = Shoal.Game.Shared.Sound.MusicLibrary.FromComposers(() => Tune, () => Tune, () => composing.Task.GetAwaiter().GetResult());

        manager.PlayMusic(manager.background);
        world.Step(Frame);
        // The state already reads Playing although the source is silent: it records what was asked
        // for, not what is heard.
        Assert.Equal((PlayingState.Playing, false), (manager.musicState, manager.bgmSource!.IsPlaying));

        composing.SetResult(Tune);
        // Waited for here, not slept on: beside other tests the worker may be slow to finish.
        manager.library.Wait(Shoal.Game.Shared.Sound.MusicLibrary.GolfTheme);
        for (var i = 0; i < 10 && !manager.bgmSource.IsPlaying; i++)
            world.Step(Frame);
        Assert.True(manager.bgmSource.IsPlaying);
        Assert.Same(Tune, manager.background.clip);
    }

    [Fact]
    public void One_player_lives_through_scene_loads_and_a_later_scenes_copy_removes_itself()
    {
        var world = new World(_store);
        world.Scenes.Add("Main", w => Build(w));
        Assert.True(world.LoadSceneNow("Main"));
        world.Step(Frame);
        var first = SoundManager.Instance!;
        first.PlayMusic(first.background);

        // The scene's builder makes another manager on this load. Two frames are allowed for the
        // load and for that copy's removal.
        world.Scenes.Load("Main");
        world.Step(Frame);
        world.Step(Frame);

        Assert.Same(first, SoundManager.Instance);
        Assert.False(first.IsDestroyed);
        Assert.Single(world.Objects, o => o.Name == "SoundManager");
        Assert.Equal(PlayingState.Playing, first.musicState);
        Assert.True(first.bgmSource!.IsPlaying);
    }
}
