using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tests.Scenes;

/// <summary>Runs an action inside the frame step of the next frame, once, the way game code would.</summary>
public sealed class FrameAction : Component
{
    private Action? _pending;

    public static void NextFrame(World world, Action action) =>
        world.CreateObject("Frame Action").AddComponent<FrameAction>()._pending = action;

    protected override void Update()
    {
        var action = _pending;
        _pending = null;
        action?.Invoke();
    }
}
