/*
 * Pins down the order in which components receive their lifecycle steps. Scenarios maps a sentence
 * to a script and the log it must produce; the theory runs each script on a new World and compares
 * the whole log. RecordingComponent writes the lines, its hooks let a script act from inside a
 * step, and FrameAction runs code in the middle of a frame. A separate fact covers what is left of
 * a destroyed object.
 */
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tests.Scenes;

public class LifecycleTests
{
    private delegate void Scenario(World world, List<string> log);

    // Each scenario drives a world; the log holds "Object.Step" lines with "frame N" markers between frames.
    private static readonly Dictionary<string, (Scenario Run, string[] Expected)> Scenarios = new()
    {
        ["object added and destroyed in one frame never starts"] = ((world, log) =>
        {
            // X wakes as soon as the recorder is added, but its Start is due in the next frame.
            // The destroy takes effect at the end of this one, so Start and Update never come.
            FrameAction.NextFrame(world, () =>
            {
                var made = world.CreateObject("X");
                made.AddComponent(new RecordingComponent(log));
                world.Destroy(made);
            });
            Frames(world, log, 2);
        }, ["frame 1", "X.Awake", "X.OnEnable", "X.OnDisable", "X.OnDestroy", "frame 2"]),

        ["component added from inside an awake wakes at once"] = ((world, log) =>
        {
            // B is added while A is still in its Awake, so B wakes and enables completely before
            // A.OnEnable. Start then follows the order of enabling, B first, while Update follows
            // the order of adding, A first.
            world.CreateObject("A").AddComponent(new RecordingComponent(log, "A")
            {
                WhenAwake = c => c.GameObject.AddComponent(new RecordingComponent(log, "B")),
            });
            Frames(world, log, 1);
        }, ["A.Awake", "B.Awake", "B.OnEnable", "A.OnEnable", "frame 1", "B.Start", "A.Start", "A.Update", "B.Update"]),

        ["disabled before start-up starts only once enabled"] = ((world, log) =>
        {
            var recorder = world.CreateObject("A").AddComponent(new RecordingComponent(log));
            // AddComponent has already run Awake and OnEnable, so this logs OnDisable. Start stays
            // owed through frames 1 and 2 and is paid in the first frame after enabling.
            recorder.Enabled = false;
            Frames(world, log, 2);
            recorder.Enabled = true;
            Frames(world, log, 1);
        }, ["A.Awake", "A.OnEnable", "A.OnDisable", "frame 1", "frame 2", "A.OnEnable", "frame 3", "A.Start", "A.Update"]),

        ["disabled in its own awake starts only once enabled"] = ((world, log) =>
        {
            // Disabled before its enable step, the component gets no OnEnable and therefore no
            // matching OnDisable either.
            var recorder = world.CreateObject("A").AddComponent(new RecordingComponent(log) { WhenAwake = c => c.Enabled = false });
            Frames(world, log, 1);
            recorder.Enabled = true;
            Frames(world, log, 1);
        }, ["A.Awake", "frame 1", "A.OnEnable", "frame 2", "A.Start", "A.Update"]),

        ["deactivating a parent disables its children and reactivating does not start again"] = ((world, log) =>
        {
            var parent = world.CreateObject("P");
            parent.AddComponent(new RecordingComponent(log));
            world.CreateObject("C", parent).AddComponent(new RecordingComponent(log));
            Frames(world, log, 1);
            // Drops the start-up lines, so the expected log begins at the deactivation; the frame
            // markers carry on at 2.
            log.Clear();
            parent.SetActive(false);
            Frames(world, log, 1);
            // Children follow their parent with another OnEnable, but Start has already run once
            // and does not repeat.
            parent.SetActive(true);
            Frames(world, log, 1);
        }, ["P.OnDisable", "C.OnDisable", "frame 2", "P.OnEnable", "C.OnEnable", "frame 3", "P.Update", "C.Update"]),

        ["component added to an inactive object wakes when the object activates"] = ((world, log) =>
        {
            var sleeper = world.CreateObject("A");
            sleeper.SetActive(false);
            // Nothing is logged here: on an inactive object even Awake waits until the object is
            // activated.
            sleeper.AddComponent(new RecordingComponent(log));
            Frames(world, log, 1);
            sleeper.SetActive(true);
            Frames(world, log, 1);
        }, ["frame 1", "A.Awake", "A.OnEnable", "frame 2", "A.Start", "A.Update"]),

        ["destroying a parent destroys its children at the end of the frame"] = ((world, log) =>
        {
            var parent = world.CreateObject("P");
            parent.AddComponent(new RecordingComponent(log));
            world.CreateObject("C", parent).AddComponent(new RecordingComponent(log));
            Frames(world, log, 1);
            log.Clear();
            // Both objects still update in frame 2 because the destroy waits for the end of the
            // frame. Teardown then goes object by object, so P gets OnDisable and OnDestroy before
            // C gets either.
            FrameAction.NextFrame(world, () => world.Destroy(parent));
            Frames(world, log, 2);
        }, ["frame 2", "P.Update", "C.Update", "P.OnDisable", "P.OnDestroy", "C.OnDisable", "C.OnDestroy", "frame 3"]),

        ["object created during a frame step starts next frame"] = ((world, log) =>
        {
            // Waking happens inside frame 1, at the call, but Start and Update wait for frame 2.
            // An object created between frames starts in the very next one.
            FrameAction.NextFrame(world, () => world.CreateObject("X").AddComponent(new RecordingComponent(log)));
            Frames(world, log, 2);
        }, ["frame 1", "X.Awake", "X.OnEnable", "frame 2", "X.Start", "X.Update"]),

        ["set inactive in awake holds back the enable step"] = ((world, log) =>
        {
            var sleeper = world.CreateObject("A");
            // Here the object is switched off, not the component, yet the effect is the same:
            // OnEnable waits for SetActive(true), and Awake does not run twice.
            sleeper.AddComponent(new RecordingComponent(log) { WhenAwake = c => c.GameObject.SetActive(false) });
            Frames(world, log, 1);
            sleeper.SetActive(true);
            Frames(world, log, 1);
        }, ["A.Awake", "frame 1", "A.OnEnable", "frame 2", "A.Start", "A.Update"]),

        ["set inactive in awake of a template holds back the rest of the tree"] = ((world, log) =>
        {
            var template = world.Templates.Register("Sleeper", w =>
            {
                var root = w.CreateObject("Root");
                // A wakes first and deactivates the root, so B and Child have not woken when the
                // tree goes to sleep.
                root.AddComponent(new RecordingComponent(log, "A") { WhenAwake = c => c.GameObject.SetActive(false) });
                root.AddComponent(new RecordingComponent(log, "B"));
                w.CreateObject("Child", root).AddComponent(new RecordingComponent(log));
                return root;
            });
            var made = world.Instantiate(template);
            Frames(world, log, 1);
            // Activation picks up where waking stopped: A only needs OnEnable, while B and Child
            // go through both steps. No frame follows, so there are no Start lines.
            made.SetActive(true);
        }, ["A.Awake", "frame 1", "A.OnEnable", "B.Awake", "B.OnEnable", "Child.Awake", "Child.OnEnable"]),

        ["template tree wakes after it is built so an awake finds its children"] = ((world, log) =>
        {
            var template = world.Templates.Register("Pair", w =>
            {
                var root = w.CreateObject("Root");
                root.AddComponent(new RecordingComponent(log)
                {
                    WhenAwake = c => log.Add($"child found: {c.Transform.Find("Child") is not null}"),
                });
                w.CreateObject("Child", root).AddComponent(new RecordingComponent(log));
                // This line comes before Root.Awake in the log: unlike a plain AddComponent on an
                // active object, adding inside a template builder does not wake anything yet.
                log.Add("built");
                return root;
            });
            world.Instantiate(template);
        }, ["built", "Root.Awake", "child found: True", "Root.OnEnable", "Child.Awake", "Child.OnEnable"]),

        ["frame steps visit objects in creation order, not hierarchy order"] = ((world, log) =>
        {
            var first = world.CreateObject("First");
            first.AddComponent(new RecordingComponent(log));
            world.CreateObject("Second").AddComponent(new RecordingComponent(log));
            var third = world.CreateObject("Third");
            third.AddComponent(new RecordingComponent(log));
            // Moving First under Third would put it last in a walk of the hierarchy; creation
            // order keeps it first.
            first.Transform.SetParent(third.Transform);
            Frames(world, log, 1);
            // Only the Update lines matter here, so wake, start and frame lines are removed.
            log.RemoveAll(line => !line.EndsWith(".Update", StringComparison.Ordinal));
        }, ["First.Update", "Second.Update", "Third.Update"]),
    };

    /// <summary>
    /// The theory receives names alone and looks up the script and expected log itself, so a
    /// failing case shows as its sentence.
    /// </summary>
    public static TheoryData<string> ScenarioNames => new(Scenarios.Keys);

    [Theory]
    [MemberData(nameof(ScenarioNames))]
    public void Steps_run_in_the_expected_order(string scenario)
    {
        var (run, expected) = Scenarios[scenario];
        var log = new List<string>();

        run(new World(), log);

        Assert.Equal(expected, log);
    }

    [Fact]
    public void Destroyed_objects_leave_the_world_and_refuse_new_components()
    {
        var world = new World();
        var doomed = world.CreateObject("Doomed");
        var kept = world.CreateObject("Kept");

        world.Destroy(doomed);
        // Destroy only marks the object; the step below completes it, and from then on adding a
        // component throws.
        Assert.True(doomed.IsDestroyRequested);
        Assert.False(doomed.IsDestroyed);
        world.Step(1f / 60f);

        Assert.True(doomed.IsDestroyed);
        Assert.Equal([kept], world.Objects);
        Assert.Throws<ObjectDisposedException>(() => doomed.AddComponent(new RecordingComponent([])));
    }

    private static void Frames(World world, List<string> log, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The marker goes in before the step, which is what advances FrameCount, hence the +
            // 1. Lines from calls made between two frames therefore stand ahead of the later
            // frame's marker.
            log.Add($"frame {world.Time.FrameCount + 1}");
            world.Step(1f / 60f);
        }
    }
}
