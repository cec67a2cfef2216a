using Shoal.Engine.Audio;
using Shoal.Engine.Cameras;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Scenes;

/// <summary>The "Main Camera" of every scene: the underwater picture behind everything, and the player of the interface's sounds.</summary>
public static class SceneCamera
{
    public static Camera Build(World world, ArtCatalog art)
    {
        var holder = world.CreateObject("Main Camera");
        holder.Tag = "MainCamera";
        var camera = holder.AddComponent(new Camera { BackgroundColor = new Color(0.03f, 0.16f, 0.3f), Background = art.Background });
        holder.AddComponent(new AudioSource { OutputGroup = world.Audio.Effects });
        return camera;
    }
}
