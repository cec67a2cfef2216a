using Shoal.Engine.Scenes;

namespace Vantry;

/// <summary>The rule of the shared service components: the first live one of a world stays across scene loads, later copies remove themselves.</summary>
internal static class SharedInstance
{
    /// <summary>True when <paramref name="candidate"/> becomes the instance; otherwise its object is already on its way out.</summary>
    public static bool Claim<T>(ref T? instance, T candidate) where T : Component
    {
        // One world is one run of the program; an instance of another world (a finished test) does not count.
        if (instance is { IsDestroyed: false } live && live != candidate && live.World == candidate.World)
        {
            candidate.World.Destroy(candidate.GameObject);
            return false;
        }
        instance = candidate;
        candidate.World.DontDestroyOnLoad(candidate.GameObject);
        return true;
    }
}
