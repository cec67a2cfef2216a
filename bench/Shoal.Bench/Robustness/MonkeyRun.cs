using System.Numerics;
using Shoal.Engine.Hosting;
using Shoal.Engine.Input;
using Shoal.Engine.Logging;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Game;

namespace Shoal.Bench.Robustness;

/// <summary>
/// A seeded stream of random pointer presses, drags, releases, moves and keys through the scripted
/// input source, headless, in every scene in turn (the stream also wanders between them by itself,
/// through buttons and the scene keys). Counts what went wrong: exceptions out of a frame, and
/// warning or error lines in the game's log. A quit the monkey agrees to is counted and the game
/// started again on the same store, as a player would.
/// </summary>
public sealed class MonkeyRun
{
    public const int DefaultEvents = 100_000;

    /// <summary>Events between two scene changes forced by the run, so every scene gets its share.</summary>
    public const int EventsPerScene = 2500;

    private static readonly Key[] Keys = [Key.Escape, Key.Left, Key.Right, Key.Up, Key.Down, Key.Space, Key.Enter, Key.Tab];

    // The scene keys are rare: each one leaves the scene, and every scene should be played a while.
    private static readonly Key[] SceneKeys = [Key.Q, Key.W, Key.E, Key.R];

    private readonly Random _random;
    private readonly MemoryStore _store = new();
    private readonly ScriptedInput _input = new();
    private readonly Logger _log = new() { MinimumLevel = LogLevel.Warning };
    private readonly string[] _scenes;
    private World _world;
    private bool _held;
    private Vector2 _pointer;

    public MonkeyRun(int seed)
    {
        _random = new Random(seed);
        _log.AddSink((level, message) => Count(LogLines, $"{level}: {message}"));
        _world = NewWorld(seed);
        _scenes = [.. _world.Scenes.Names];
    }

    public long Frames { get; private set; }
    public int Quits { get; private set; }
    public Dictionary<string, long> FramesPerScene { get; } = [];
    public Dictionary<string, int> Exceptions { get; } = [];
    public Dictionary<string, int> LogLines { get; } = [];

    public static void RunAndPrint(int events, int seed)
    {
        var run = new MonkeyRun(seed);
        var heapBefore = GC.GetTotalMemory(forceFullCollection: true);
        // Art and music are made once per process: the heap after one pass over every scene is the fair start.
        var warmUp = Math.Min(events, EventsPerScene * run._scenes.Length);
        run.Run(0, warmUp);
        var heapWarm = GC.GetTotalMemory(forceFullCollection: true);
        run.Run(warmUp, events);
        var heapAfter = GC.GetTotalMemory(forceFullCollection: true);
        Console.WriteLine($"monkey run: {events} random events (seed {seed}), {run.Frames} frames of 1/60 s:");
        Console.WriteLine($"  scenes visited: {string.Join(", ", run.FramesPerScene.Select(s => $"{s.Key} {s.Value} frames"))}");
        Console.WriteLine($"  quits agreed to and restarted: {run.Quits}");
        Console.WriteLine($"  exceptions {run.Exceptions.Values.Sum()}, warning and error lines {run.LogLines.Values.Sum()}");
        foreach (var (what, count) in run.Exceptions.Concat(run.LogLines))
            Console.WriteLine($"    {count,6} x {what}");
        Console.WriteLine($"  managed heap {heapBefore / 1048576.0:0.0} MB at the start, {heapWarm / 1048576.0:0.0} MB after {warmUp} events (one pass over every scene), {heapAfter / 1048576.0:0.0} MB at the end");
    }

    /// <summary>Sends events numbered <paramref name="from"/> up to <paramref name="to"/>.</summary>
    public void Run(int from, int to)
    {
        for (var sent = from; sent < to; sent++)
        {
            if (sent % EventsPerScene == 0)
                _world.LoadSceneNow(_scenes[sent / EventsPerScene % _scenes.Length]);
            Send();
            var frames = _random.NextDouble() < 0.05 ? _random.Next(20, 90) : _random.Next(1, 4);
            for (var f = 0; f < frames; f++)
                Step();
        }
    }

    private void Send()
    {
        var roll = _random.NextDouble();
        if (roll < 0.25)
        {
            _pointer = RandomPoint();
            _input.MovePointer(_pointer);
            _input.PressButton();
            _held = true;
        }
        else if (roll < 0.45)
        {
            // A drag: the held pointer moves on a short way (or presses first when nothing is held).
            if (!_held)
            {
                _input.PressButton();
                _held = true;
            }
            _pointer = Vector2.Clamp(_pointer + new Vector2(_random.Next(-120, 121), _random.Next(-120, 121)), Vector2.Zero, ScreenSize());
            _input.MovePointer(_pointer);
        }
        else if (roll < 0.65)
        {
            _input.ReleaseButton();
            _held = false;
        }
        else if (roll < 0.8)
        {
            _pointer = RandomPoint();
            _input.MovePointer(_pointer);
        }
        else
        {
            var key = _random.NextDouble() < 0.03 ? SceneKeys[_random.Next(SceneKeys.Length)] : Keys[_random.Next(Keys.Length)];
            _input.PressKey(key);
            Step();
            _input.ReleaseKey(key);
        }
    }

    private void Step()
    {
        try
        {
            _world.Step(HeadlessHost.DefaultStep);
        }
        catch (Exception e)
        {
            Count(Exceptions, $"{e.GetType().Name}: {e.Message} at {e.StackTrace?.Split('\n').FirstOrDefault()?.Trim()} in {_world.Scenes.ActiveSceneName}");
            Restart();
        }
        Frames++;
        var scene = _world.Scenes.ActiveSceneName;
        FramesPerScene[scene] = FramesPerScene.GetValueOrDefault(scene) + 1;
        if (_world.QuitRequested)
        {
            Quits++;
            Restart();
        }
    }

    // The game as it starts again after a quit or a crash: same store, the first scene.
    private void Restart()
    {
        _world = NewWorld(_random.Next());
        _world.LoadSceneNow(ShoalGame.DefaultScene);
    }

    private World NewWorld(int seed)
    {
        var world = new World(_store, _input, seed, _log);
        ShoalGame.Install(world);
        world.LoadSceneNow(ShoalGame.DefaultScene);
        return world;
    }

    private Vector2 ScreenSize() => new(_world.Screen.Width - 1, _world.Screen.Height - 1);

    private Vector2 RandomPoint() => new(_random.Next(_world.Screen.Width), _random.Next(_world.Screen.Height));

    private static void Count(Dictionary<string, int> counts, string what) => counts[what] = counts.GetValueOrDefault(what) + 1;
}
