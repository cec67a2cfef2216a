using Shoal.Engine.Scenes;

namespace Shoal.Game.Shared.Sound;

/// <summary>
/// Starts composing every track as soon as the world can be heard, so the menu's music is ready when
/// the splash gives way to it. The host attaches the sound card after the first frame, not before.
/// </summary>
public sealed class PrepareMusic : Component
{
    public MusicLibrary? library;

    protected override void Update()
    {
        if (library is null || library.Prepare(World.Audio))
            Enabled = false;
    }
}
