using Shoal.Engine.Replays;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Shared.Replays;

/// <summary>
/// Records every visit to a scene of <see cref="Scenes"/>: from its load, through every level won or lost and round over in
/// it, to its leaving. Each end keeps the visit so far as a run, in <see cref="LastRun"/> and in the library; a visit left
/// before any end is kept as a run left, once it had some play in it.
/// </summary>
public sealed class RunRecorder
{
    /// <summary>Presses a visit left before its end needs to be kept: the one that left it and at least one more.</summary>
    private const int PressesOfPlay = 2;

    private static readonly WorldSlot<RunRecorder?> Installed = new(null);

    private readonly World _world;
    private readonly IReadOnlyDictionary<string, RunScene> _scenes;
    private readonly RunLibrary? _library;
    private InputRecorder? _recording;
    private RunWatch? _watch;

    private RunRecorder(World world, IEnumerable<RunScene> scenes, RunLibrary? library)
    {
        _world = world;
        _scenes = scenes.ToDictionary(s => s.Name, StringComparer.Ordinal);
        _library = library;
    }

    /// <summary>The last run that ended in this world, or null before one has.</summary>
    public Replay? LastRun { get; private set; }

    public RunLibrary? Library => _library;

    /// <summary>Whether a visit is being recorded now.</summary>
    public bool IsRecording => _recording is not null;

    public IEnumerable<string> Scenes => _scenes.Keys;

    public static RunRecorder? Of(World world) => Installed.Get(world);

    /// <summary>Starts recording <paramref name="world"/>'s runs; <paramref name="library"/>, if given, keeps them on disk.</summary>
    public static RunRecorder Install(World world, IEnumerable<RunScene> scenes, RunLibrary? library = null)
    {
        var recorder = new RunRecorder(world, scenes, library);
        Installed.Set(world, recorder);
        world.Scenes.SceneLeaving += recorder.OnLeaving;
        world.Scenes.SceneLoading += recorder.OnLoading;
        return recorder;
    }

    private void OnLoading(string scene)
    {
        if (!_scenes.TryGetValue(scene, out var runScene))
            return;
        var (day, carried) = runScene.Carry(_world);
        var watch = runScene.Watch(_world);
        var recording = InputRecorder.Start(_world, new RecordingStart(GameVersion.Current, scene, day, carried), watch, out var problem);
        if (recording is null)
        {
            watch.Dispose();
            _world.Log.Warning($"This run is not recorded: {problem}.");
            return;
        }
        recording.RunEnded += Keep;
        _recording = recording;
        _watch = watch;
    }

    private void OnLeaving(string scene)
    {
        if (_recording is not { } recording)
            return;
        recording.Stop();
        if (recording.Ends == 0 && recording.Presses >= PressesOfPlay)
            Keep(recording.Snapshot(ReplayEnds.Left));
        _watch?.Dispose();
        _recording = null;
        _watch = null;
    }

    private void Keep(Replay run)
    {
        LastRun = run;
        _library?.Keep(run);
    }
}
