/*
 * Selects which face FontLibrary looks up, and keys its cached sizes.
 */
namespace Shoal.Desktop.Rendering;

public enum FontStyle
{
    Regular,
    Bold,
}
