using System.Diagnostics;
using System.Globalization;
using Shoal.Engine.Input;
using Shoal.Engine.Replays;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Engine.UI;
using Shoal.Game;
using Shoal.Game.Scenes;
using Shoal.Game.Shared.Replays;
using Shoal.Testing;

namespace Shoal.Bench.Replays;

/// <summary>
/// What recording costs and how fast a replay plays, on a puzzle level and a golf round played through pointer input:
/// bytes of replay per minute of play; the frame time of the same frames of play with and without recording, runs taken
/// in turn (the play is the same: the run without a recording reseeds as the recorder does), and the recorder's own share
/// of it; and frames a second of a headless replay. Arguments: replay [minutes] [repeats].
/// </summary>
public static class ReplayBench
{
    public const string Command = "replay";

    private const float Frame = 1f / 60f;

    public static bool TryRun(string[] args)
    {
        if (args.Length == 0 || args[0] != Command)
            return false;
        var minutes = args.Length > 1 ? float.Parse(args[1], CultureInfo.InvariantCulture) : 2f;
        var repeats = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 3;
        foreach (var scene in new[] { "Game1", "Main" })
            Print(scene, minutes, repeats);
        return true;
    }

    private static void Print(string scene, float minutes, int repeats)
    {
        var frames = (int)(minutes * 60f / Frame);
        var plain = new List<double>();
        var recorded = new List<double>();
        var taps = new List<double>();
        Replay? run = null;
        // In turn, so a slower spell of the machine falls on both.
        for (var i = 0; i < repeats; i++)
        {
            plain.Add(Play(scene, frames, record: false).MsPerFrame);
            var (ms, kept) = Play(scene, frames, record: true, out var tapMs);
            recorded.Add(ms);
            taps.Add(tapMs);
            run = kept;
        }
        var without = Median(plain);
        var with = Median(recorded);
        var bytes = run!.ToBytes().Length;
        var perMinute = bytes / (run.Seconds / 60.0);
        var player = ReplayWorlds.Start(run);
        var clock = Stopwatch.StartNew();
        var asRecorded = player.PlayToEnd();
        var fps = player.Frame / clock.Elapsed.TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"replay {scene}: {run.FrameCount} frames ({run.Seconds:F0} s, {run.Header.End}) in {bytes:N0} bytes = {perMinute / 1024:F1} KB a minute of play"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"replay {scene}: frame {without:F4} ms without recording, {with:F4} ms with: {(with / without - 1) * 100:+0.0;-0.0} % (medians of {repeats})"));
        var tap = Median(taps);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"replay {scene}: the recorder's own {tap * 1000:F2} µs a frame = {tap / without * 100:F1} % of a headless frame, {tap / (Frame * 1000) * 100:F3} % of a 1/60 s frame"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"replay {scene}: headless replay {fps:N0} frames a second, {(asRecorded ? "as recorded" : "DIVERGED")}"));
    }

    private static (double MsPerFrame, Replay? Run) Play(string scene, int frames, bool record) => Play(scene, frames, record, out _);

    /// <param name="tapMs">The recorder's own time a frame: what it spends taking the frame's input and the last frame's check.</param>
    private static (double MsPerFrame, Replay? Run) Play(string scene, int frames, bool record, out double tapMs)
    {
        var input = new ScriptedInput();
        var world = new World(new MemoryStore(), input, seed: 3);
        ShoalGame.Install(world);
        world.Interface.ReducedMotion = true;
        if (record)
            ShoalGame.RecordRuns(world);
        else
            world.Scenes.SceneLoading += _ => world.Random.Reseed(world.Random.Range(int.MinValue, int.MaxValue));
        // Told of the end in both runs, so both stop on the same frame.
        var end = RecordedScenes.Named(scene)!.Watch(world);
        world.LoadSceneNow(scene);
        var tapped = 0L;
        if (world.Input.Tap is { } recorderTap)
        {
            world.Input.Tap = frame =>
            {
                var started = Stopwatch.GetTimestamp();
                recorderTap(frame);
                tapped += Stopwatch.GetTimestamp() - started;
            };
        }
        var spent = 0L;
        var stepped = 0;
        void Step()
        {
            var started = Stopwatch.GetTimestamp();
            world.Step(Frame);
            spent += Stopwatch.GetTimestamp() - started;
            stepped++;
        }
        var player = new InputPlayer(world, input, 3, Step);
        if (scene == "Main")
        {
            Step();
            var play = world.Find("PlayButton")!.GetComponent<Button>()!;
            input.Tap(play.HitRect.Position + play.HitRect.Size / 2f);
        }
        while (stepped < frames && end.LastEnd is null)
        {
            if (scene == "Main")
                player.StrikeWhenResting();
            else
                player.PlayFish();
            for (var i = 0; i < 12; i++)
                Step();
        }
        var msPerFrame = spent * 1000.0 / Stopwatch.Frequency / stepped;
        tapMs = tapped * 1000.0 / Stopwatch.Frequency / stepped;
        Step();
        end.Dispose();
        if (record && RunRecorder.Of(world)!.LastRun is null)
        {
            world.Scenes.Load("MainMenu");
            world.Step(Frame);
        }
        return (msPerFrame, RunRecorder.Of(world)?.LastRun);
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
