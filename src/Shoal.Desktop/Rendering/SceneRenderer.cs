using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Shoal.Engine.Cameras;
using Shoal.Engine.Drawing;
using Shoal.Engine.Logging;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using EngineColor = Shoal.Engine.Rendering.Color;
using EngineMesh = Shoal.Engine.Rendering.Mesh;
using RaylibColor = Raylib_cs.Color;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// Draws one frame of a world with its main camera: the background, then meshes (depth-tested and
/// depth-written), then sprites and texts together from back to front, blended without writing depth.
/// Call between Raylib's BeginDrawing and EndDrawing. Each renderer is queued by the drawer registered
/// for its kind (see <see cref="RendererDrawers"/>), through the Queue methods.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly PixelImage BlankImage = WhitePixel();

    private readonly FontLibrary _fonts;
    private readonly TextureAtlas _atlas = new();
    private readonly MeshCache _meshes = new();
    private readonly QuadBatch _batch = new();
    private readonly QuadStream _stream = new();
    private readonly List<(int RunsBefore, int Item)> _letterTexts = new();
    private readonly WorldTextPainter _text = new();
    private readonly TextImageCache _textImages = new();
    // Made as large as the stream, so a burst's peak grows nothing in play.
    private readonly List<DrawItem> _items = new(QuadStream.StartingQuads);
    private readonly List<DrawOrder> _order = new(QuadStream.StartingQuads);
    private readonly List<(Renderer Renderer, EngineMesh Mesh)> _queuedMeshes = new();
    private readonly List<Sprite> _warmups = new();
    private readonly RendererDrawers _drawers;
    private readonly LitMeshMaterial _meshMaterial;
    private readonly InterfaceRenderer _interface;
    private readonly SceneBlur _blur = new();
    private readonly FrameClear _clear = new();
    private long _frame;
    private uint _nearestBackground;
    private int _nearestBackgroundLevels;

    // What the drawers queue against, set for the frame being collected.
    private World? _world;
    private Camera? _camera;
    private ViewPoint _view;
    private DirectionalLight? _light;
    private int _sequence;
    private int _facingAway;
    private int _sprites;
    private int _texts;

    // The world gathered for the next draw, at which of its frames, and the camera it was seen through.
    private World? _gathered;
    private long _gatheredFrame;
    private Camera? _gatheredCamera;

    public SceneRenderer(FontLibrary fonts, Logger log, RendererDrawers drawers)
    {
        _drawers = drawers ?? throw new ArgumentNullException(nameof(drawers));
        _fonts = fonts ?? throw new ArgumentNullException(nameof(fonts));
        ArgumentNullException.ThrowIfNull(log);
        _meshMaterial = new LitMeshMaterial(log);
        _interface = new InterfaceRenderer(fonts, _atlas, _textImages);
    }

    public SceneDrawStats LastFrame { get; private set; }

    /// <summary>
    /// Starts making on workers what drawing the world as it stands would otherwise make on the spot: the
    /// camera's background picture and the interface's font sizes. Asking again starts only what is new.
    /// </summary>
    public void PrepareAhead(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.MainCamera?.Background is { } background)
            _atlas.Prepare(background.Image);
        InterfaceFontForecast.Prepare(world, _fonts);
    }

    /// <summary>
    /// Uploads ahead what <paramref name="needs"/> names, as drawing would on the spot: the background picture and the
    /// first atlas page. Reads no world, so it may run while another thread steps one.
    /// </summary>
    public void ReadyTextures(in TextureNeeds needs)
    {
        if (needs.Background is { } background)
            _atlas.UploadAhead(background);
        if (needs.Sprites)
            _atlas.ReservePage();
    }

    /// <summary>
    /// Walks the world and sorts what the next <see cref="Draw"/> shows, drawing nothing to the screen, so it may
    /// run while the last frame is still being rasterised. Drawing without it gathers first.
    /// </summary>
    public void Gather(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        _frame++;
        (_gathered, _gatheredFrame) = (world, world.Time.FrameCount);
        _textImages.BeginFrame();
        PackWarmups();
        // World text (a clear's score) is never in a scene's first frame: its sizes are rasterised on workers once
        // that frame is up, rather than competing with it for the processor, and uploaded one a frame well before a burst.
        if (_frame == 2)
            _fonts.Prepare(FontStyle.Bold);
        if (_frame > 1)
            _fonts.UploadPrepared();
        _gatheredCamera = world.MainCamera;
        if (_gatheredCamera is null)
            return;
        // Collected before the target is chosen: a new text paints its image into a page of its own.
        Collect(world, _gatheredCamera, ViewPoint.Of(_gatheredCamera), world.Lights.Count > 0 ? world.Lights[0] : null);
        SortItems();
        FillStream();
    }

    public void Draw(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        // A gathering of another world, or of this one before its last step, is out of date.
        if (!ReferenceEquals(_gathered, world) || _gatheredFrame != world.Time.FrameCount)
            Gather(world);
        _gathered = null;
        var camera = _gatheredCamera;
        var background = ColorBytes.Straight(camera?.BackgroundColor ?? EngineColor.Black);
        if (camera is null)
        {
            _clear.Clear(background, depth: false);
            _interface.Draw(world);
            LastFrame = new SceneDrawStats(0, 0, 0, 0, 0, _atlas.PageCount, _interface.LastFromPicture);
            return;
        }

        var view = _view;
        var light = _light;
        var picture = camera.Background is { } image ? _atlas.Get(image.Image) : (AtlasRegion?)null;
        _atlas.Upload();

        var blur = camera.GameObject.GetComponent<BlurEffect>() is { IsActiveAndEnabled: true } effect ? effect : null;
        var (width, height) = blur is null
            ? (world.Screen.Width, world.Screen.Height)
            : _blur.Begin(world.Screen.Width, world.Screen.Height, blur.Radius);
        // Only meshes write depth; without them nothing needs the depth buffer cleared or tested.
        var depth = _queuedMeshes.Count > 0;
        _clear.Clear(background, depth);
        if (picture is { } region)
            DrawCover(region, width, height);

        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(RaylibCamera.From(camera));
        if (!depth)
            Rlgl.DisableDepthTest();
        var meshes = DrawMeshes(light);
        var quads = DrawSortedItems(world, camera, view);
        Raylib.EndMode3D();
        Rlgl.SetClipPlanes(Rlgl.CULL_DISTANCE_NEAR, Rlgl.CULL_DISTANCE_FAR);
        if (blur is not null)
            _blur.End(world.Screen.Width, world.Screen.Height);
        _interface.Draw(world);

        LastFrame = new SceneDrawStats(meshes, _sprites, _texts, _facingAway, quads, _atlas.PageCount, _interface.LastFromPicture);
        if (_frame % 120 == 0)
            _meshes.ReleaseUnused(_frame);
    }

    public void Dispose()
    {
        _stream.Dispose();
        _blur.Dispose();
        _interface.Dispose();
        _textImages.Dispose();
        _atlas.Dispose();
        _meshes.Dispose();
        _meshMaterial.Dispose();
    }

    // What the last frame asked for, after all it drew and before the next frame draws anything, so
    // those pictures keep their places, and mipmaps, as without it; and a level's first frame shows without waiting.
    private void PackWarmups()
    {
        foreach (var picture in _warmups)
            _atlas.Get(picture.Image);
        _warmups.Clear();
        _atlas.Upload();
    }

    private void Collect(World world, Camera camera, in ViewPoint view, DirectionalLight? light)
    {
        _items.Clear();
        _queuedMeshes.Clear();
        (_world, _camera, _view, _light) = (world, camera, view, light);
        _facingAway = 0;
        _sequence = 0;
        foreach (var renderer in world.Renderers)
        {
            _sequence++;
            if (_drawers.TryGet(renderer.GetType(), out var drawer))
                drawer(renderer, this);
        }
        (_world, _camera) = (null, null);
    }

    /// <summary>Draws <paramref name="mesh"/> with the renderer's material and transform, depth-tested, before the blended things.</summary>
    public void QueueMesh(Renderer renderer, EngineMesh mesh) => _queuedMeshes.Add((renderer, mesh));

    public void QueueSprite(SpriteRenderer sprite)
    {
        if (!AddSprite(sprite, _sequence, _view, _light))
            _facingAway++;
    }

    public void QueueParticles(ParticleSystem particles) => AddParticles(particles, _sequence, _view);

    /// <summary>Puts the pictures on the atlas as the next frame starts, without drawing them.</summary>
    public void Prepare(IReadOnlyList<Sprite> pictures) => _warmups.AddRange(pictures);

    /// <summary>
    /// Queues a trail's strip as one blended quad per segment, sorted with the sprites: drawn with the
    /// meshes it would write depth and cut its faded tail out of whatever lies behind.
    /// </summary>
    public void QueueTrail(TrailRenderer trail)
    {
        var vertices = trail.Mesh.Vertices;
        var colors = trail.Mesh.Colors;
        if (colors is null)
            return;
        var localToWorld = trail.Transform.LocalToWorld;
        var region = _atlas.Get(BlankImage);
        var material = trail.Material.Color;
        for (var i = 0; i + 1 < trail.PointCount; i++)
        {
            var tint = material * EngineColor.Lerp(colors[2 * i], colors[2 * i + 2], 0.5f);
            if (tint.A <= 0f)
                continue;
            var a = Vector3.Transform(vertices[2 * i], localToWorld);
            var b = Vector3.Transform(vertices[2 * i + 1], localToWorld);
            var c = Vector3.Transform(vertices[2 * i + 3], localToWorld);
            var d = Vector3.Transform(vertices[2 * i + 2], localToWorld);
            var centre = (a + b + c + d) * 0.25f;
            _items.Add(new DrawItem
            {
                Depth = _view.DepthOf(centre),
                SortingOrder = trail.SortingOrder,
                Sequence = _sequence,
                Renderer = trail,
                Quad = new SpriteQuad(a, b, c, d, centre, -_view.Forward),
                Tint = BlendTint(tint, additive: false),
                Region = region,
            });
        }
    }

    public void QueueText(TextRenderer text) =>
        AddText(text, _sequence, _world ?? throw NotCollecting(), _camera ?? throw NotCollecting(), _view);

    private static InvalidOperationException NotCollecting() => new("Renderers are queued only while a frame is collected.");

    /// <summary>False when the sprite's one side faces away from the camera.</summary>
    private bool AddSprite(SpriteRenderer sprite, int sequence, in ViewPoint view, DirectionalLight? light)
    {
        var tint = sprite.Material.Color * sprite.Color;
        if (tint.A <= 0f)
            return true;
        var localToWorld = sprite.Transform.LocalToWorld;
        var visibility = SpriteQuad.Build(localToWorld, sprite.Size, sprite.Billboard, sprite.DoubleSided, view, out var quad);
        if (visibility != QuadVisibility.Visible)
            return visibility != QuadVisibility.FacingAway;
        if (sprite.Material.Lit && light is not null)
            tint = SpriteShading.Shade(tint, light, quad.Normal);
        _items.Add(new DrawItem
        {
            Depth = view.DepthOf(quad.Center),
            SortingOrder = sprite.SortingOrder,
            Sequence = sequence,
            Renderer = sprite,
            Quad = quad,
            Tint = BlendTint(tint, sprite.Additive),
            Region = _atlas.Get(sprite.Sprite?.Image ?? BlankImage),
        });
        return true;
    }

    /// <summary>
    /// Queues the text as one quad showing its cached image, faded by the quad's tint; when no image can
    /// be had it is queued to be drawn letter by letter.
    /// </summary>
    private void AddText(TextRenderer text, int sequence, World world, Camera camera, in ViewPoint view)
    {
        var position = text.Transform.Position;
        var depth = view.DepthOf(position);
        if (!(depth > camera.NearClip || camera.Orthographic))
            return;
        var item = new DrawItem { Depth = depth, SortingOrder = text.SortingOrder, Sequence = sequence, Renderer = text };
        var worldHeight = text.Height * ScaleOf(text.Transform.LocalToWorld);
        var fill = text.Material.Color * text.Color;
        var outline = text.OutlineColor;
        var alpha = Math.Clamp(MathF.Max(fill.A, outline.A), 0f, 1f);
        if (!(worldHeight > 0f) || alpha <= 0f)
            return;
        var pixelsPerUnit = PixelsPerWorldUnit(camera, depth, world.Screen.Height);
        var font = _fonts.Get(FontStyle.Bold, worldHeight * pixelsPerUnit);
        if (font.BaseSize <= 0)
            return;
        var scale = worldHeight / font.BaseSize;
        var outlinePixels = OutlineWidth(worldHeight, pixelsPerUnit) / scale;
        // The image holds the colours at full strength; a fading text only changes the quad's tint.
        var key = new TextImageKey(
            text.Text, FontStyle.Bold, font.BaseSize, font.BaseSize * 4, TextImageKey.Quarters(outlinePixels),
            ColorBytes.Premultiplied(fill with { A = fill.A / alpha }),
            ColorBytes.Premultiplied(outline with { A = MathF.Round(outline.A / alpha * 16f) / 16f }),
            default, 0, 0);
        if (_text.TryImage(_textImages, key, font, key.OutlineQuarters / 4f, out var image))
        {
            var topLeft = position - view.Right * (image.Origin.X * scale) + view.Up * (image.Origin.Y * scale);
            var across = view.Right * (image.Width * scale);
            var down = view.Up * (image.Height * scale);
            item.Quad = new SpriteQuad(topLeft, topLeft - down, topLeft - down + across, topLeft + across, position, -view.Forward);
            item.Region = image.Region;
            item.Tint = ColorBytes.Premultiplied(new EngineColor(1f, 1f, 1f, alpha));
        }
        _items.Add(item);
    }

    // About a twentieth of the letter height, never thinner than a pixel.
    private static float OutlineWidth(float worldHeight, float pixelsPerUnit) => MathF.Max(worldHeight * 0.05f, 1f / pixelsPerUnit);

    private void AddParticles(ParticleSystem system, int sequence, in ViewPoint view)
    {
        var region = _atlas.Get(system.Sprite?.Image ?? BlankImage);
        var materialColor = system.Material.Color;
        foreach (ref readonly var particle in system.Particles)
        {
            var (size, color) = system.Appearance(particle);
            var tint = materialColor * color;
            if (tint.A <= 0f || size <= 0f)
                continue;
            var placement = Matrix4x4.CreateTranslation(particle.Position);
            if (SpriteQuad.Build(placement, new Vector2(size), billboard: true, doubleSided: true, view, out var quad) != QuadVisibility.Visible)
                continue;
            _items.Add(new DrawItem
            {
                Depth = view.DepthOf(quad.Center),
                SortingOrder = system.SortingOrder,
                Sequence = sequence,
                Renderer = system,
                Quad = quad,
                Tint = BlendTint(tint, system.Additive),
                Region = region,
            });
        }
    }

    /// <summary>
    /// A premultiplied colour with no alpha adds its light and covers nothing: additive quads so share
    /// the blend mode of the rest and stay in one batch, where a switch would cost a draw call each.
    /// </summary>
    private static RaylibColor BlendTint(EngineColor tint, bool additive)
    {
        var premultiplied = ColorBytes.Premultiplied(tint);
        return additive ? premultiplied with { A = 0 } : premultiplied;
    }

    private int DrawMeshes(DirectionalLight? light)
    {
        var drawn = 0;
        foreach (var (renderer, mesh) in _queuedMeshes)
        {
            if (!_meshes.TryGet(mesh, _frame, out var uploaded))
                continue;
            var color = ColorBytes.Straight(renderer.Material.Color);
            var bothFaces = renderer is MeshRenderer { DoubleSided: true };
            if (bothFaces)
                Rlgl.DisableBackfaceCulling();
            _meshMaterial.Draw(uploaded, renderer.Transform.LocalToWorld, color, renderer.Material.Lit ? light : null);
            if (bothFaces)
                Rlgl.EnableBackfaceCulling();
            drawn++;
        }
        return drawn;
    }

    private void SortItems()
    {
        var items = CollectionsMarshal.AsSpan(_items);
        _order.Clear();
        for (var i = 0; i < items.Length; i++)
            _order.Add(DrawOrder.Of(items[i], i));
        CollectionsMarshal.AsSpan(_order).Sort();
    }

    // Written while gathering; a text with no image is drawn letter by letter where it falls between the stream's runs.
    private void FillStream()
    {
        _stream.Clear();
        _letterTexts.Clear();
        (_sprites, _texts) = (0, 0);
        var items = CollectionsMarshal.AsSpan(_items);
        foreach (var place in CollectionsMarshal.AsSpan(_order))
        {
            ref readonly var item = ref items[place.Index];
            if (item.Renderer is TextRenderer)
            {
                _texts++;
                if (item.Region.Texture.Id == 0)
                {
                    _letterTexts.Add((_stream.Runs, place.Index));
                    _stream.Break();
                    continue;
                }
            }
            else
            {
                _sprites++;
            }
            _stream.Add(item.Region.Texture.Id, item.Quad, item.Region.UvMin, item.Region.UvMax, item.Tint);
        }
    }

    /// <summary>The quads drawn, letters included.</summary>
    private int DrawSortedItems(World world, Camera camera, in ViewPoint view)
    {
        var items = CollectionsMarshal.AsSpan(_items);
        // Blended things are depth-tested against the meshes but leave the depth buffer alone.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        var drawnRuns = 0;
        var letters = 0;
        foreach (var (runs, index) in _letterTexts)
        {
            _stream.Draw(drawnRuns, runs);
            drawnRuns = runs;
            ref readonly var item = ref items[index];
            _batch.Begin();
            DrawText((TextRenderer)item.Renderer, item.Depth, world, camera, view);
            _batch.End();
            letters += _batch.Quads;
            Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        }
        _stream.Draw(drawnRuns, _stream.Runs);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        return _stream.Quads + letters;
    }

    private void DrawText(TextRenderer text, float depth, World world, Camera camera, in ViewPoint view)
    {
        var worldHeight = text.Height * ScaleOf(text.Transform.LocalToWorld);
        if (!(worldHeight > 0f))
            return;
        var pixelsPerUnit = PixelsPerWorldUnit(camera, depth, world.Screen.Height);
        var pixelHeight = worldHeight * pixelsPerUnit;
        var font = _fonts.Get(FontStyle.Bold, pixelHeight);
        var outline = OutlineWidth(worldHeight, pixelsPerUnit);
        _text.Paint(
            _batch,
            font,
            text.Text,
            text.Transform.Position,
            view.Right,
            view.Up,
            worldHeight,
            outline,
            ColorBytes.Premultiplied(text.Material.Color * text.Color),
            ColorBytes.Premultiplied(text.OutlineColor));
    }

    private static float PixelsPerWorldUnit(Camera camera, float depth, int screenHeight)
    {
        var viewHeight = camera.Orthographic
            ? 2f * camera.OrthographicSize
            : 2f * MathF.Max(depth, camera.NearClip) * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        return viewHeight > 0f ? screenHeight / viewHeight : 1f;
    }

    private static float ScaleOf(in Matrix4x4 localToWorld) =>
        new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).Length();

    /// <summary>Fills the window with the picture, keeping its aspect and cropping what spills over.</summary>
    private void DrawCover(AtlasRegion region, int screenWidth, int screenHeight)
    {
        var source = region.Pixels;
        var scale = MathF.Max(screenWidth / source.Width, screenHeight / source.Height);
        var visibleWidth = screenWidth / scale;
        var visibleHeight = screenHeight / scale;
        var crop = new Rectangle(
            source.X + (source.Width - visibleWidth) / 2f,
            source.Y + (source.Height - visibleHeight) / 2f,
            visibleWidth,
            visibleHeight);
        var destination = new Rectangle(0, 0, screenWidth, screenHeight);
        SampleTexelForPixel(region, scale == 1f && crop.X == MathF.Floor(crop.X) && crop.Y == MathF.Floor(crop.Y));
        if (region.Opaque)
        {
            // Nothing shows through, so skip blending: a full-window blend is dear in software GL.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            Raylib.DrawTexturePro(region.Texture, crop, destination, Vector2.Zero, 0f, RaylibColor.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            return;
        }
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(region.Texture, crop, destination, Vector2.Zero, 0f, RaylibColor.White);
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// A picture with a texture of its own shown pixel for texel needs no filtering: nearest sampling
    /// gives the same pixels and is far cheaper over a whole window in software GL.
    /// </summary>
    private void SampleTexelForPixel(AtlasRegion region, bool exact)
    {
        var ownTexture = region.Pixels.Width == region.Texture.Width && region.Pixels.Height == region.Texture.Height;
        exact &= ownTexture;
        if (region.Texture.Id == _nearestBackground && exact)
            return;
        if (_nearestBackground != 0)
        {
            MipmapFilter.Apply(new Texture2D { Id = _nearestBackground, Mipmaps = _nearestBackgroundLevels });
            _nearestBackground = 0;
        }
        if (!exact)
            return;
        Rlgl.TextureParameters(region.Texture.Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
        Rlgl.TextureParameters(region.Texture.Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
        _nearestBackground = region.Texture.Id;
        _nearestBackgroundLevels = region.Texture.Mipmaps;
    }

    private static PixelImage WhitePixel()
    {
        var image = new PixelImage(1, 1);
        image.SetPixel(0, 0, 255, 255, 255, 255);
        return image;
    }
}
