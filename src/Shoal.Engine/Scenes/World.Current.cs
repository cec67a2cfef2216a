namespace Shoal.Engine.Scenes;

/// <summary>
/// Which world is current, and the values each world keeps for the game's static members (see <see cref="WorldSlot{T}"/>).
/// A world is current while it steps, builds, loads a scene or runs a component's wake, enable, disable or destroy step;
/// between those the current world is the one most recently created, stepped or built on this flow of execution
/// (a thread, and the awaits it makes), so a test that calls a component between frames reaches that component's world.
/// A component's step run from outside leaves the current world as it found it, and a world created or run during
/// another's frame is current only for as long as it runs.
/// </summary>
public sealed partial class World
{
    private static readonly AsyncLocal<World?> CurrentWorld = new();
    private static int _slotCount;
    private object?[] _slots = [];
    private int _runDepth;

    /// <summary>The world running on this flow of execution, or the last one to run on it; null before any has.</summary>
    public static World? Current => CurrentWorld.Value;

    /// <summary>Makes this world current, and after the scope it stays so, unless an outer world is still running.</summary>
    public CurrentWorldScope MakeCurrent() => Enter(handBack: false);

    /// <summary>Makes this world current for one component step; after it, the world that was current is again.</summary>
    internal CurrentWorldScope Visit() => Enter(handBack: true);

    private CurrentWorldScope Enter(bool handBack)
    {
        var outer = CurrentWorld.Value;
        // Only a change writes: the steady frame loop must not allocate.
        if (outer != this)
            CurrentWorld.Value = this;
        _runDepth++;
        return new CurrentWorldScope(this, outer, handBack);
    }

    internal void Leave(World? outer, bool handBack)
    {
        _runDepth--;
        if (outer != this && outer is not null && (handBack || outer._runDepth > 0))
            CurrentWorld.Value = outer;
    }

    private void BecomeCurrentUnlessOneRuns()
    {
        if (CurrentWorld.Value is not { _runDepth: > 0 })
            CurrentWorld.Value = this;
    }

    internal static int ReserveSlot() => Interlocked.Increment(ref _slotCount) - 1;

    internal object? SlotAt(int index) => index < _slots.Length ? _slots[index] : null;

    internal void SetSlot(int index, object? value)
    {
        if (index >= _slots.Length)
            Array.Resize(ref _slots, Math.Max(index + 1, Volatile.Read(ref _slotCount)));
        _slots[index] = value;
    }
}
