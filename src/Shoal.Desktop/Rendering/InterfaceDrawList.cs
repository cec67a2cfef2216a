using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// What the interface draws in a frame, in order, as quads: recorded first and drawn afterwards, so a
/// frame whose quads are those of the frame before can be shown from a picture of it instead
/// (<see cref="InterfaceLayerCache"/>). Quads after <see cref="MarkLive"/> are always drawn afresh.
/// </summary>
internal sealed class InterfaceDrawList
{
    private readonly List<InterfaceQuad> _quads = new(1024);
    private readonly List<LetterText> _texts = new();

    private int _live = -1;

    /// <summary>How many of the quads, from the first, may be shown from a picture.</summary>
    public int Layered => _live < 0 ? _quads.Count : _live;

    private int _drawn;
    private bool _hasLetterText;

    /// <summary>
    /// False when the layered part cannot be kept in a picture: it holds a text drawn letter by letter,
    /// or part of it had to be drawn before the frame's recording was done.
    /// </summary>
    public bool MayBeKept => !_hasLetterText && _drawn == 0;

    public ReadOnlySpan<InterfaceQuad> Quads => CollectionsMarshal.AsSpan(_quads);

    public void Clear()
    {
        _quads.Clear();
        _texts.Clear();
        _live = -1;
        _drawn = 0;
        _hasLetterText = false;
    }

    /// <summary>Everything recorded after this is drawn every frame, over the layered part.</summary>
    public void MarkLive() => _live = _quads.Count;

    public void Add(uint texture, Rectangle destination, Vector2 uvMin, Vector2 uvMax, Color tint)
    {
        if (destination.Width <= 0f || destination.Height <= 0f || tint is { R: 0, G: 0, B: 0, A: 0 })
            return;
        _quads.Add(new InterfaceQuad(texture, destination, uvMin, uvMax, tint));
    }

    /// <summary>A quad of <paramref name="source"/> pixels turned about its middle by <paramref name="turn"/> radians.</summary>
    public void AddTurned(Texture2D texture, Rectangle source, Rectangle destination, Color tint, float turn)
    {
        if (destination.Width <= 0f || destination.Height <= 0f || tint is { R: 0, G: 0, B: 0, A: 0 })
            return;
        _quads.Add(new InterfaceQuad(texture.Id, destination,
            new Vector2(source.X / texture.Width, source.Y / texture.Height),
            new Vector2((source.X + source.Width) / texture.Width, (source.Y + source.Height) / texture.Height), tint, Turn: turn));
    }

    /// <summary>The <paramref name="source"/> pixels of a texture stretched over <paramref name="destination"/>.</summary>
    public void Add(Texture2D texture, Rectangle source, Rectangle destination, Color tint) => Add(
        texture.Id,
        destination,
        new Vector2(source.X / texture.Width, source.Y / texture.Height),
        new Vector2((source.X + source.Width) / texture.Width, (source.Y + source.Height) / texture.Height),
        tint);

    public void AddLetters(Font font, string line, Vector2 position, float size, Color tint)
    {
        if (_live < 0)
            _hasLetterText = true;
        _texts.Add(new LetterText(font, line, position, size, tint));
        _quads.Add(new InterfaceQuad(0, default, default, default, tint, _texts.Count - 1));
    }

    /// <summary>Draws what is recorded and not yet drawn: before a texture the quads sample is written over, or at the end.</summary>
    public void DrawRest()
    {
        Draw(_drawn, _quads.Count);
        _drawn = _quads.Count;
    }

    /// <summary>Draws quads <paramref name="from"/> up to <paramref name="to"/>, changing texture only where a quad needs it. Expects premultiplied blending.</summary>
    public void Draw(int from, int to)
    {
        var quads = Quads[from..to];
        uint bound = 0;
        var open = false;
        foreach (ref readonly var quad in quads)
        {
            if (quad.Text >= 0)
            {
                Close(ref open);
                var text = _texts[quad.Text];
                Raylib.DrawTextEx(text.Font, text.Line, text.Position, text.Size, 0f, text.Tint);
                continue;
            }
            if (!open || quad.Texture != bound)
            {
                Close(ref open);
                bound = quad.Texture;
                Rlgl.SetTexture(bound);
                Rlgl.Begin(DrawMode.Quads);
                open = true;
            }
            var box = quad.Destination;
            Rlgl.Color4ub(quad.Tint.R, quad.Tint.G, quad.Tint.B, quad.Tint.A);
            if (quad.Turn != 0f)
            {
                Turned(quad);
                continue;
            }
            Rlgl.TexCoord2f(quad.UvMin.X, quad.UvMin.Y);
            Rlgl.Vertex2f(box.X, box.Y);
            Rlgl.TexCoord2f(quad.UvMin.X, quad.UvMax.Y);
            Rlgl.Vertex2f(box.X, box.Y + box.Height);
            Rlgl.TexCoord2f(quad.UvMax.X, quad.UvMax.Y);
            Rlgl.Vertex2f(box.X + box.Width, box.Y + box.Height);
            Rlgl.TexCoord2f(quad.UvMax.X, quad.UvMin.Y);
            Rlgl.Vertex2f(box.X + box.Width, box.Y);
        }
        Close(ref open);
    }

    // The same four corners as a plain quad, turned about the middle.
    private static void Turned(in InterfaceQuad quad)
    {
        var box = quad.Destination;
        var middle = new Vector2(box.X + box.Width / 2f, box.Y + box.Height / 2f);
        var along = new Vector2(MathF.Cos(quad.Turn), MathF.Sin(quad.Turn)) * (box.Width / 2f);
        var across = new Vector2(-MathF.Sin(quad.Turn), MathF.Cos(quad.Turn)) * (box.Height / 2f);
        Corner(quad.UvMin.X, quad.UvMin.Y, middle - along - across);
        Corner(quad.UvMin.X, quad.UvMax.Y, middle - along + across);
        Corner(quad.UvMax.X, quad.UvMax.Y, middle + along + across);
        Corner(quad.UvMax.X, quad.UvMin.Y, middle + along - across);
    }

    private static void Corner(float u, float v, Vector2 at)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    private static void Close(ref bool open)
    {
        if (!open)
            return;
        Rlgl.End();
        Rlgl.SetTexture(0);
        open = false;
    }

    private readonly record struct LetterText(Font Font, string Line, Vector2 Position, float Size, Color Tint);
}
