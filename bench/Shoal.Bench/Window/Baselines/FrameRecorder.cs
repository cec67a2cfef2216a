/*
 * Turns a live scene into plain quads, mesh triangles and interface boxes that can be drawn
 * without the engine. Record walks the renderers, hands each to the method for its kind, and sorts
 * the quads gathered in _sorted before copying them out. Quads name their picture by an index into
 * Images, so a recorded frame has to be used with the Images of the recorder that made it.
 * Pictures and mesh triangles are kept between calls, which makes recording several frames in a
 * row cheaper.
 */
using System.Numerics;
using Raylib_cs;
using Shoal.Desktop.Rendering;
using Shoal.Engine.Cameras;
using Shoal.Engine.Drawing;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using EngineColor = Shoal.Engine.Rendering.Color;
using EngineMesh = Shoal.Engine.Rendering.Mesh;

namespace Shoal.Bench.Window.Baselines;

/// <summary>
/// Reads what a live scene puts on screen into a <see cref="RecordedFrame"/>, as the game's renderer
/// would queue it: sprites facing the camera, trails, every live particle as a camera-facing quad, every
/// world text as one quad the size of its picture, all sorted farthest first. Text pictures are sized
/// from the game's own font at the size it picks, laid out as the game lays them; a trail is a quad
/// per segment.
/// </summary>
public sealed class FrameRecorder(FontLibrary fonts)
{
    /// <summary>Index of the plain white picture: text quads and sprites without a picture sample it.</summary>
    public const int Blank = 0;

    /// <summary>
    /// Kept across calls and never cleared, so an index handed out in one frame still means the
    /// same picture in later ones.
    /// </summary>
    private readonly Dictionary<PixelImage, int> _imageIndex = new();
    /// <summary>
    /// Holds the transformed triangles together with the mesh, version and placement they were made
    /// from; Triangles compares these to decide on reuse.
    /// </summary>
    private readonly Dictionary<MeshRenderer, (EngineMesh Mesh, int Version, Matrix4x4 Placement, MeshTriangles Triangles)> _meshes = new();
    /// <summary>
    /// Working list shared by the Add methods. Record empties it at the start and copies the quads
    /// to an array at the end, so earlier frames are not touched.
    /// </summary>
    private readonly List<(float Depth, int Order, int Sequence, RecordedQuad Quad)> _sorted = new();

    public List<PixelImage> Images { get; } = [WhitePicture()];

    public RecordedFrame Record(World world)
    {
        var camera = world.MainCamera ?? throw new InvalidOperationException("The scene has no camera to record through.");
        var position = camera.Transform.Position;
        var forward = camera.Forward;
        // Taken from the rotation alone, so a scaled camera does not stretch the quads that face
        // it.
        var right = Vector3.Normalize(Vector3.Transform(Vector3.UnitX, camera.Transform.Rotation));
        var up = Vector3.Normalize(Vector3.Transform(Vector3.UnitY, camera.Transform.Rotation));
        _sorted.Clear();
        var meshes = new List<MeshTriangles>();
        int particles = 0, texts = 0, sequence = 0;
        foreach (var renderer in world.Renderers)
        {
            // Advances for each renderer, drawn or not, so it reflects the scene's own order and
            // can settle ties in the sort.
            sequence++;
            switch (renderer)
            {
                case SpriteRenderer sprite:
                    AddSprite(sprite, sequence, position, forward, right, up, camera.Orthographic);
                    break;
                case ParticleSystem system:
                    particles += AddParticles(system, sequence, position, forward, right, up);
                    break;
                case TextRenderer { Text.Length: > 0 } text:
                    texts += AddText(text, sequence, camera, world.Screen.Height, position, forward, right, up);
                    break;
                // A trail needs two points to have a segment. Together with the patterns for empty
                // text and missing meshes, this lets renderers with nothing to show fall through.
                case TrailRenderer { PointCount: >= 2 } trail:
                    AddTrail(trail, sequence, position, forward);
                    break;
                case MeshRenderer { Mesh: { } mesh } meshRenderer:
                    // Meshes stay in scene order and outside the depth sort, which is for quads.
                    meshes.Add(Triangles(meshRenderer, mesh));
                    break;
            }
        }
        // Farthest first, then lower sorting order, then scene order: depth 12 comes before depth
        // 5 whatever their orders. List.Sort is not stable, so without the sequence, renderers
        // that tie could swap places between frames.
        _sorted.Sort(static (a, b) =>
        {
            var byDepth = b.Depth.CompareTo(a.Depth);
            if (byDepth != 0)
                return byDepth;
            var byOrder = a.Order.CompareTo(b.Order);
            return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
        });
        var boxes = new List<Rectangle>();
        foreach (var element in world.Interface.InDrawingOrder())
        {
            // Drops elements that are nearly transparent or have no area, and keeps the others in
            // drawing order, so later boxes lie over earlier ones.
            if (element.EffectiveAlpha > 0.004f && element.ScreenRect is { Width: > 0f, Height: > 0f } rect)
                boxes.Add(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height));
        }
        return new RecordedFrame
        {
            View = RaylibCamera.From(camera),
            NearClip = camera.NearClip,
            FarClip = camera.FarClip,
            ClearColor = camera.BackgroundColor,
            Meshes = meshes.ToArray(),
            Quads = _sorted.Select(s => s.Quad).ToArray(),
            InterfaceBoxes = boxes.ToArray(),
            Particles = particles,
            Texts = texts,
        };
    }

    private void AddSprite(SpriteRenderer sprite, int sequence, Vector3 eye, Vector3 forward, Vector3 right, Vector3 up, bool orthographic)
    {
        var tint = sprite.Material.Color * sprite.Color;
        if (tint.A <= 0f)
            return;
        var m = sprite.Transform.LocalToWorld;
        // The first two rows of the matrix are the sprite's local X and Y axes in world space, and
        // their lengths are its scale.
        var axisX = new Vector3(m.M11, m.M12, m.M13);
        var axisY = new Vector3(m.M21, m.M22, m.M23);
        var centre = m.Translation;
        // Mirrored sprites (a negative scale) keep their front where their local +Z points, as the renderer has it.
        var handedness = Vector3.Dot(axisX, Vector3.Cross(axisY, new Vector3(m.M31, m.M32, m.M33))) < 0f ? -1f : 1f;
        Vector3 halfX, halfY;
        if (sprite.Billboard)
        {
            // A billboard takes its directions from the camera and just the scale from its
            // transform: width 2 at scale 3 gives a half width of 3.
            halfX = right * (axisX.Length() * sprite.Size.X * 0.5f);
            halfY = up * (axisY.Length() * sprite.Size.Y * 0.5f);
        }
        else
        {
            halfX = axisX * (sprite.Size.X * 0.5f);
            halfY = axisY * (sprite.Size.Y * 0.5f);
            // Orthographic rays are parallel, so one direction serves the whole view; in
            // perspective it depends on where the sprite stands.
            var towardViewer = orthographic ? -forward : eye - centre;
            // Drops one-sided sprites seen from behind or exactly edge-on. With scale (-1, 1, 1)
            // the cross product points to -Z, and the handedness of -1 turns it back to +Z.
            if (!sprite.DoubleSided && Vector3.Dot(Vector3.Cross(axisX, axisY) * handedness, towardViewer) <= 0f)
                return;
        }
        var image = sprite.Sprite is { } picture ? IndexOf(picture.Image) : Blank;
        // Depth is measured along the camera's forward direction, not as straight distance to the
        // eye. Corners run top left, bottom left, bottom right, top right, as in the other quads
        // that face the camera.
        Add(Vector3.Dot(centre - eye, forward), sprite.SortingOrder, sequence,
            new RecordedQuad(image, centre - halfX + halfY, centre - halfX - halfY, centre + halfX - halfY, centre + halfX + halfY, tint, sprite.Additive));
    }

    private int AddParticles(ParticleSystem system, int sequence, Vector3 eye, Vector3 forward, Vector3 right, Vector3 up)
    {
        var image = system.Sprite is { } picture ? IndexOf(picture.Image) : Blank;
        var added = 0;
        foreach (ref readonly var particle in system.Particles)
        {
            var (size, color) = system.Appearance(particle);
            var tint = system.Material.Color * color;
            if (tint.A <= 0f || size <= 0f)
                continue;
            var (halfX, halfY) = (right * (size * 0.5f), up * (size * 0.5f));
            var p = particle.Position;
            // Each particle is sorted by its own depth, so a system's particles can interleave
            // with sprites standing among them.
            Add(Vector3.Dot(p - eye, forward), system.SortingOrder, sequence,
                new RecordedQuad(image, p - halfX + halfY, p - halfX - halfY, p + halfX - halfY, p + halfX + halfY, tint, system.Additive));
            // Counts the particles that became quads; transparent ones and those without size were
            // skipped above.
            added++;
        }
        return added;
    }

    /// <summary>A trail's strip as one blended quad per segment, in the segment's mean colour.</summary>
    private void AddTrail(TrailRenderer trail, int sequence, Vector3 eye, Vector3 forward)
    {
        // Each trail point owns two neighbouring vertices, 2i and 2i + 1, one on either edge of
        // the strip.
        var vertices = trail.Mesh.Vertices;
        if (trail.Mesh.Colors is not { } colors)
            return;
        var m = trail.Transform.LocalToWorld;
        // Stops one short of the last point, since n points make n - 1 segments. Segment 1 takes
        // vertices 2, 3, 5 and 4, in that order, to walk round the quad without crossing it.
        for (var i = 0; i + 1 < trail.PointCount; i++)
        {
            var tint = trail.Material.Color * EngineColor.Lerp(colors[2 * i], colors[2 * i + 2], 0.5f);
            if (tint.A <= 0f)
                continue;
            var a = Vector3.Transform(vertices[2 * i], m);
            var b = Vector3.Transform(vertices[2 * i + 1], m);
            var c = Vector3.Transform(vertices[2 * i + 3], m);
            var d = Vector3.Transform(vertices[2 * i + 2], m);
            Add(Vector3.Dot((a + b + c + d) * 0.25f - eye, forward), trail.SortingOrder, sequence, new RecordedQuad(Blank, a, b, c, d, tint, false));
        }
    }

    private int AddText(TextRenderer text, int sequence, Camera camera, int screenHeight, Vector3 eye, Vector3 forward, Vector3 right, Vector3 up)
    {
        var p = text.Transform.Position;
        var depth = Vector3.Dot(p - eye, forward);
        var m = text.Transform.LocalToWorld;
        // The length of the Y row is the vertical scale, so a height of 0.5 under a scale of 2 is
        // 1 world unit.
        var worldHeight = text.Height * new Vector3(m.M21, m.M22, m.M23).Length();
        // Takes the stronger of fill and outline, so text with a clear fill and a visible outline
        // is still recorded.
        var alpha = Math.Clamp(MathF.Max((text.Material.Color * text.Color).A, text.OutlineColor.A), 0f, 1f);
        // Perspective text must lie beyond the near plane. Writing the height test as a negated
        // comparison also rejects NaN.
        if (!(depth > camera.NearClip || camera.Orthographic) || !(worldHeight > 0f) || alpha <= 0f)
            return 0;
        // The height of the view in world units at the text's depth; PI / 360 halves the angle and
        // turns degrees into radians. With 60 degrees at depth 10 it is about 11.55, so a
        // 720-pixel screen has about 62 pixels per unit.
        var viewHeight = camera.Orthographic
            ? 2f * camera.OrthographicSize
            : 2f * MathF.Max(depth, camera.NearClip) * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var pixelsPerUnit = screenHeight / viewHeight;
        var font = fonts.Get(FontStyle.Bold, worldHeight * pixelsPerUnit);
        // Guards the division below.
        if (font.BaseSize <= 0)
            return 0;
        var scale = worldHeight / font.BaseSize;
        // The outline is 5% of the text's height but at least one screen pixel, converted to font
        // pixels and rounded to quarters. For height 1, a base size of 64 and 62 pixels per unit:
        // 0.05 x 64 = 3.2, which becomes 3.25.
        var outline = MathF.Round(MathF.Max(worldHeight * 0.05f, 1f / pixelsPerUnit) / scale * 4f) / 4f;
        var (size, origin) = TextPictureSize.Of(font, text.Text, outline, text.OutlineColor.A > 0f);
        if (size.X <= 0f)
            return 0;
        // The origin is measured right and down from the picture's top left corner, so going back
        // to that corner means left and up from the text's position.
        var topLeft = p - right * (origin.X * scale) + up * (origin.Y * scale);
        var (across, down) = (right * (size.X * scale), up * (size.Y * scale));
        Add(depth, text.SortingOrder, sequence,
            new RecordedQuad(Blank, topLeft, topLeft - down, topLeft - down + across, topLeft + across, new EngineColor(1f, 1f, 1f, alpha), false));
        return 1;
    }

    private MeshTriangles Triangles(MeshRenderer renderer, EngineMesh mesh)
    {
        var placement = renderer.Transform.LocalToWorld;
        // Reuses the triangles while mesh, version and placement are all unchanged, so a mesh that
        // stands still is transformed once.
        if (_meshes.TryGetValue(renderer, out var known) && known.Mesh == mesh && known.Version == mesh.Version && known.Placement == placement)
            return known.Triangles;
        var v = mesh.Vertices;
        // Expands the index list to one world position per index, so a quad indexed 0, 1, 2, 0, 2,
        // 3 yields six corners with two repeated.
        var corners = mesh.Triangles.Select(i => Vector3.Transform(v[i], placement)).ToArray();
        var triangles = new MeshTriangles(corners, renderer.Material.Color, renderer.DoubleSided);
        _meshes[renderer] = (mesh, mesh.Version, placement, triangles);
        return triangles;
    }

    private void Add(float depth, int order, int sequence, RecordedQuad quad) => _sorted.Add((depth, order, sequence, quad));

    private int IndexOf(PixelImage image)
    {
        if (_imageIndex.TryGetValue(image, out var index))
            return index;
        Images.Add(image);
        // The white picture already holds index 0, so the first scene picture gets 1.
        return _imageIndex[image] = Images.Count - 1;
    }

    private static PixelImage WhitePicture()
    {
        // Solid white leaves a quad's tint unchanged when the two are multiplied, so untextured
        // quads can be drawn the same way as textured ones.
        var image = new PixelImage(4, 4);
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++)
                image.SetPixel(x, y, 255, 255, 255, 255);
        }
        return image;
    }
}
