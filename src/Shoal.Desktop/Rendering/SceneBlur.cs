using System.Numerics;
using Raylib_cs;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// Blurs the scene by drawing it into a small picture and stretching that over the window with
/// bilinear filtering: one cheap pass, which software GL needs, and nothing at all while no camera asks.
/// </summary>
internal sealed class SceneBlur : IDisposable
{
    private RenderTexture2D _target;
    private bool _loaded;

    /// <summary>Starts drawing into the small picture; returns its size, which stands in for the window's.</summary>
    public (int Width, int Height) Begin(int screenWidth, int screenHeight, float radius)
    {
        var factor = Math.Clamp((int)MathF.Round(radius * 0.5f), 2, 8);
        var width = Math.Max(1, screenWidth / factor);
        var height = Math.Max(1, screenHeight / factor);
        if (!_loaded || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            Dispose();
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            _loaded = true;
        }
        Raylib.BeginTextureMode(_target);
        return (width, height);
    }

    public void End(int screenWidth, int screenHeight)
    {
        Raylib.EndTextureMode();
        var texture = _target.Texture;
        // Render textures are stored bottom row first.
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(texture, source, new Rectangle(0, 0, screenWidth, screenHeight), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (!_loaded)
            return;
        Raylib.UnloadRenderTexture(_target);
        _loaded = false;
    }
}
