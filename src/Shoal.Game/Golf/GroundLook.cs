using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Golf;

/// <summary>Every ground is drawn in the round's ground material, when the scene gives one.</summary>
internal static class GroundLook
{
    // Each renderer owns its material, so the shared one is copied into it.
    public static void Apply(Material material, GameObject ground)
    {
        if (ground.GetComponent<MeshRenderer>() is not { } renderer)
            return;
        renderer.Material.Color = material.Color;
        renderer.Material.Lit = material.Lit;
    }
}
