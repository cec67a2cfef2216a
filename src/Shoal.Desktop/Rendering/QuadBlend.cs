namespace Shoal.Desktop.Rendering;

/// <summary>How a quad's colour meets what is already drawn.</summary>
internal enum QuadBlend
{
    /// <summary>Over, with premultiplied colours: the sprite atlas.</summary>
    Premultiplied,

    /// <summary>Added, with premultiplied colours: glows and bursts.</summary>
    Additive,
}
