/*
 * Names three vertical placements; an unset value means Top.
 */
namespace Shoal.Engine.UI;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
