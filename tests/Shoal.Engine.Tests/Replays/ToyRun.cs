using System.Numerics;
using Shoal.Engine.Input;
using Shoal.Engine.Replays;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;

namespace Shoal.Engine.Tests.Replays;

/// <summary>
/// A one-scene toy that depends on everything a replay must give back: presses and keys score random amounts, time and
/// fixed steps add to the score, the store's starting bonus counts, and a pause follows the window's focus.
/// </summary>
internal sealed class ToyRun : IReplayProbe
{
    public const string Scene = "Toy";
    public const string Version = "toy-1";

    public ToyRun(IKeyValueStore? store = null, IInputSource? input = null, int seed = 5)
    {
        World = new World(store ?? new MemoryStore(), input, seed);
        World.Scenes.Add("Menu", _ => { });
        World.Scenes.Add(Scene, w => Scorer = w.CreateObject("Scorer").AddComponent<ToyScorer>());
    }

    public World World { get; }

    public ToyScorer? Scorer { get; private set; }

    public ReplayCheck Check() => Scorer is { IsDestroyed: false } s ? new ReplayCheck(s.score, s.ends, new Vector2(s.fixedSteps, s.score * 0.5f)) : default;

    public string? LastEnd => Scorer?.ends > 0 ? "won" : null;

    public int FinalScore => Scorer?.score ?? 0;
}

internal sealed class ToyScorer : Component
{
    public int score;
    public int ends;
    public int fixedSteps;

    protected override void Awake() => score = World.Store.GetInt("bonus");

    protected override void FixedUpdate() => fixedSteps++;

    protected override void Update()
    {
        if (World.Window.IsAway)
            return;
        if (Input.GetPointerButtonDown(0))
            score += World.Random.Range(1, 20) + (int)(Input.PointerPosition.X / 320f);
        if (Input.GetKeyDown(Key.Space))
            score *= 2;
        if (Input.TypedText.Length > 0)
            score += Input.TypedText.Length;
        if (World.Clock.UtcNow.Second % 2 == 0 && Input.GetKey(Key.A))
            score++;
        if (score > 500 && ends == 0)
        {
            ends = 1;
            World.Store.SetInt("bonus", score);
        }
    }
}
