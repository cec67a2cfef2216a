/*
 * Tells whether SpriteQuad.Build filled its quad, or why not.
 */
namespace Shoal.Desktop.Rendering;

internal enum QuadVisibility
{
    Visible,
    FacingAway,
    /// <summary>
    /// Near-zero edge or normal, or non-finite normal; not counted as facing away.
    /// </summary>
    Degenerate,
}
