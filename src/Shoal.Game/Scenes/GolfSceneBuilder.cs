using Shoal.Engine.Audio;
using Shoal.Engine.Cameras;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Game.Golf;
using Shoal.Game.Sound;
using Vantry;

namespace Shoal.Game.Scenes;

/// <summary>The golf scene: a side view through an orthographic camera, the round controller and its sounds.</summary>
public sealed class GolfSceneBuilder
{
    public const string SceneName = "Main";

    private readonly MusicLibrary _music;
    private readonly Lazy<GolfSoundSet> _sounds = new(GolfSoundSet.Create);
    private readonly GolfScreensBuilder _screens = new();

    public GolfSceneBuilder(MusicLibrary music)
    {
        _music = music;
    }

    public void Build(World world)
    {
        BuildCamera(world);
        world.CreateObject("ScoreManager").AddComponent<ScoreManager>();
        BuildSounds(world);
        world.CreateObject("GameManager").AddComponent(new GameManager
        {
            targetFrameRate = 60,
        });
        _screens.Build(world);
    }

    private static void BuildCamera(World world)
    {
        var camera = world.CreateObject("Main Camera").AddComponent(new Camera
        {
            Orthographic = true,
            OrthographicSize = 10f,
            BackgroundColor = new Color(0.55f, 0.8f, 0.95f),
        });
        camera.Transform.Position = new System.Numerics.Vector3(0f, 0f, -10f);
    }

    // The sound player outlives the scene, so only the first build's copy stays; the others remove themselves.
    private void BuildSounds(World world)
    {
        var holder = world.CreateObject("SoundManager");
        var sounds = holder.AddComponent(new SoundManager { library = _music });
        sounds.bgmSource = world.CreateObject("Music", holder).AddComponent(new AudioSource { Loop = true, OutputGroup = world.Audio.Music });
        sounds.sfxSource = world.CreateObject("Effects", holder).AddComponent(new AudioSource { OutputGroup = world.Audio.Effects });
        sounds.specialSfxSource = world.CreateObject("SpecialEffects", holder).AddComponent(new AudioSource { OutputGroup = world.Audio.Effects });
        _sounds.Value.FillSlots(sounds);
    }
}
