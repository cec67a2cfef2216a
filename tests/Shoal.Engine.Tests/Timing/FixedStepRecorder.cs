using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tests.Timing;

/// <summary>Logs "Name.Start", "Name.Fixed" and "Name.Update", then runs that step's hook if set.</summary>
public sealed class FixedStepRecorder(List<string> log) : Component
{
    public Action<FixedStepRecorder>? WhenFixed { get; set; }
    public Action<FixedStepRecorder>? WhenUpdate { get; set; }

    /// <summary>What <see cref="Shoal.Engine.Timing.GameTime.DeltaTime"/> read in each fixed step, then in each frame step.</summary>
    public List<float> FixedDeltas { get; } = new();
    public List<float> FrameDeltas { get; } = new();

    protected override void Start() => log.Add($"{GameObject.Name}.Start");

    protected override void FixedUpdate()
    {
        log.Add($"{GameObject.Name}.Fixed");
        FixedDeltas.Add(Time.DeltaTime);
        WhenFixed?.Invoke(this);
    }

    protected override void Update()
    {
        log.Add($"{GameObject.Name}.Update");
        FrameDeltas.Add(Time.DeltaTime);
        WhenUpdate?.Invoke(this);
    }
}
