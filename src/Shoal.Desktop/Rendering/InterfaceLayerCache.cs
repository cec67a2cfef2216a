using System.Runtime.InteropServices;
using Raylib_cs;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// Shows the interface from a picture of it while its quads stay as they were. Most frames draw the
/// same menus and cards as the frame before: blending their shadows, lips, sheens and texts layer on
/// layer costs software GL far more than one picture through a few rectangles. The picture is made
/// from a frame that repeats the one before, so a changing interface (a panel popping in) is drawn
/// afresh without paying for pictures it never shows again; it is copied into a plain texture in the
/// next frame, as a render texture sampled in a frame makes software GL wait for all drawn before it.
/// Premultiplied colours blend the same in one step as layer by layer, give or take rounding.
/// </summary>
internal sealed class InterfaceLayerCache : IDisposable
{
    private readonly OpenGlTextures? _gl = OpenGlTextures.TryLoad();
    private readonly TileCover _tiles = new();
    private readonly List<Rectangle> _cover = new();
    // Room for a busy screen's quads from the start, so steady play never grows it.
    private InterfaceQuad[] _last = new InterfaceQuad[1024];
    private int _lastCount = -1;
    private int _lastVersion;
    private CopiedRenderTexture? _picture;
    private Held _held;

    private enum Held
    {
        Nothing,
        Painted,
        Shown,
    }

    /// <summary>Whether the last frame's interface came from the picture.</summary>
    public bool LastFromPicture { get; private set; }

    /// <summary>
    /// Draws the list on the screen, <paramref name="version"/> being a count that changes whenever a
    /// texture the quads sample may have changed where they sample it. Expects premultiplied blending.
    /// </summary>
    public void Draw(InterfaceDrawList list, int width, int height, int version)
    {
        var layered = list.Layered;
        var repeats = list.MayBeKept && layered > 0 && Repeats(list.Quads[..layered], version);
        Remember(list.Quads[..layered], version);
        LastFromPicture = false;
        if (!repeats || !Fits(width, height))
        {
            _held = Held.Nothing;
            list.DrawRest();
            return;
        }
        switch (_held)
        {
            case Held.Nothing:
                Paint(list, layered, width, height);
                list.Draw(0, list.Quads.Length);
                return;
            case Held.Painted:
                CopyToShown();
                break;
        }
        DrawPicture();
        LastFromPicture = true;
        list.Draw(layered, list.Quads.Length);
    }

    public void Dispose()
    {
        _picture?.Dispose();
        _picture = null;
    }

    private bool Repeats(ReadOnlySpan<InterfaceQuad> quads, int version) =>
        version == _lastVersion
        && quads.Length == _lastCount
        && MemoryMarshal.AsBytes(quads).SequenceEqual(MemoryMarshal.AsBytes(_last.AsSpan(0, _lastCount)));

    private void Remember(ReadOnlySpan<InterfaceQuad> quads, int version)
    {
        if (_last.Length < quads.Length)
            _last = new InterfaceQuad[Math.Max(quads.Length, 2 * _last.Length)];
        quads.CopyTo(_last);
        _lastCount = quads.Length;
        _lastVersion = version;
    }

    // A picture the size of the screen, made anew when the window's size changes.
    private bool Fits(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return false;
        if (_picture is { } known && known.Width == width && known.Height == height)
            return true;
        Dispose();
        _held = Held.Nothing;
        // Drawn texel for pixel: nearest sampling gives the same pixels for far less work.
        _picture = new CopiedRenderTexture(_gl, width, height, TextureFilter.Point);
        if (_picture.IsLoaded)
            return true;
        Dispose();
        return false;
    }

    private void Paint(InterfaceDrawList list, int layered, int width, int height)
    {
        var picture = _picture!;
        _tiles.Cover(list.Quads[..layered], width, height, _cover);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(picture.Target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        list.Draw(0, layered);
        Raylib.EndTextureMode();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        _held = picture.HasCopy ? Held.Painted : Held.Shown;
    }

    // Only what the picture is drawn through: the rest of it is never shown.
    private void CopyToShown()
    {
        var picture = _picture!;
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(picture.Target);
        foreach (var box in _cover)
            picture.CopyToShown((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height);
        Raylib.EndTextureMode();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        _held = Held.Shown;
    }

    // The picture is stored bottom row first, as render textures are.
    private void DrawPicture()
    {
        var shown = _picture!.Shown;
        var size = new System.Numerics.Vector2(shown.Width, shown.Height);
        Rlgl.SetTexture(shown.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        foreach (var box in _cover)
        {
            var left = box.X / size.X;
            var right = (box.X + box.Width) / size.X;
            var top = 1f - box.Y / size.Y;
            var bottom = 1f - (box.Y + box.Height) / size.Y;
            Rlgl.TexCoord2f(left, top);
            Rlgl.Vertex2f(box.X, box.Y);
            Rlgl.TexCoord2f(left, bottom);
            Rlgl.Vertex2f(box.X, box.Y + box.Height);
            Rlgl.TexCoord2f(right, bottom);
            Rlgl.Vertex2f(box.X + box.Width, box.Y + box.Height);
            Rlgl.TexCoord2f(right, top);
            Rlgl.Vertex2f(box.X + box.Width, box.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
