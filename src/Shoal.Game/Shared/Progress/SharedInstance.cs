using Shoal.Engine.Scenes;

namespace Vantry;

/// <summary>The rule of the components that keep one shared instance: the first live one of a world stays across scene loads, later copies remove themselves.</summary>
internal static class SharedInstance
{
    /// <summary>True when <paramref name="candidate"/> becomes the instance; otherwise its object is already on its way out.</summary>
    public static bool Claim<T>(ref T? instance, T candidate) where T : Component
    {
        if (instance is { IsDestroyed: false } live && live != candidate)
        {
            if (live.World == candidate.World)
            {
                // Off at once: the object goes only at the end of the frame, and must not listen until then.
                candidate.Enabled = false;
                candidate.World.Destroy(candidate.GameObject);
                return false;
            }
            // One world is one run of the program: an instance of another world (a finished test run)
            // stops listening to the shared static events rather than answer for the new run.
            live.Enabled = false;
        }
        instance = candidate;
        candidate.World.DontDestroyOnLoad(candidate.GameObject);
        return true;
    }
}
