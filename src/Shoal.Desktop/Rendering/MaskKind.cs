namespace Shoal.Desktop.Rendering;

/// <summary>The shapes a panel mask can hold (see <see cref="RoundedBoxMask"/>).</summary>
internal enum MaskKind
{
    Fill,
    Ring,
    Shadow,
}
