using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tests.Scenes;

/// <summary>
/// Writes "Label.Step" to a shared log for every lifecycle step, then runs that step's hook if set,
/// so a scenario reads as the list of calls it expects.
/// </summary>
public sealed class RecordingComponent(List<string> log, string? label = null) : Component
{
    public List<string> Log => log;

    public Action<RecordingComponent>? WhenAwake { get; set; }
    public Action<RecordingComponent>? WhenEnable { get; set; }
    public Action<RecordingComponent>? WhenStart { get; set; }
    public Action<RecordingComponent>? WhenUpdate { get; set; }
    public Action<RecordingComponent>? WhenDisable { get; set; }
    public Action<RecordingComponent>? WhenDestroy { get; set; }

    private string Label => label ?? GameObject.Name;

    protected override void Awake() => Record("Awake", WhenAwake);
    protected override void OnEnable() => Record("OnEnable", WhenEnable);
    protected override void Start() => Record("Start", WhenStart);
    protected override void Update() => Record("Update", WhenUpdate);
    protected override void OnDisable() => Record("OnDisable", WhenDisable);
    protected override void OnDestroy() => Record("OnDestroy", WhenDestroy);

    private void Record(string step, Action<RecordingComponent>? hook)
    {
        log.Add($"{Label}.{step}");
        hook?.Invoke(this);
    }
}
