using System.Diagnostics;
using Raylib_cs;
using Shoal.Engine.Logging;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// The system's TrueType faces (found through fontconfig), rasterised on first use. World text, whose
/// size changes with the camera, is drawn from the nearest larger of a few sizes; interface text is
/// rasterised at (nearly) the size it is drawn, so it stays crisp. Raylib's built-in font stands in
/// when no face is found.
/// Font textures are premultiplied (the coverage in both grey and alpha), so text shares the blend
/// mode of sprites and panels and a frame never switches blending for it.
/// The world text sizes can be rasterised in the background (<see cref="Prepare"/>) and uploaded
/// between frames (<see cref="UploadPrepared"/>), so the first text of a burst loads nothing; so can
/// interface sizes known ahead (<see cref="PrepareExact"/>), which their first use then only uploads.
/// </summary>
public sealed unsafe class FontLibrary : IDisposable
{
    public static IReadOnlyList<int> Sizes { get; } = [24, 48, 96];

    /// <summary>Interface text above this is drawn enlarged from this size.</summary>
    public const int LargestExactSize = 160;

    // Interface sizes follow the window, so a resize can ask for many: keep the most recent few.
    private const int ExactSizeBound = 24;

    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly Logger _log;
    private readonly Func<string, string?> _findFile;
    private readonly Dictionary<(FontStyle Style, int Size), Font> _loaded = new();
    private readonly Dictionary<FontStyle, Task<string?>> _files = new();
    private readonly Dictionary<(FontStyle Style, int Size), Task<FontRaster?>> _prepared = new();
    private readonly Dictionary<(FontStyle Style, int Size), (Font Font, long LastUse)> _exact = new();
    private readonly Dictionary<(FontStyle Style, int Size), Task<FontRaster?>> _preparedExact = new();
    private long _exactUses;
    private Font? _fallback;

    /// <param name="findFontFile">Turns a fontconfig pattern into a font file; defaults to running fc-match.</param>
    public FontLibrary(Logger log, Func<string, string?>? findFontFile = null)
    {
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _findFile = findFontFile ?? FindWithFontconfig;
    }

    /// <summary>Starts finding the face's file in the background, so that can overlap other start-up work.</summary>
    public void BeginLookup(FontStyle style)
    {
        if (_files.ContainsKey(style))
            return;
        var pattern = style == FontStyle.Bold ? "DejaVu Sans:bold" : "DejaVu Sans";
        _files.Add(style, Task.Run(() => Usable(_findFile(pattern))));
    }

    /// <summary>Starts rasterising the face at every world text size on worker threads; needs no window.</summary>
    public void Prepare(FontStyle style)
    {
        BeginLookup(style);
        foreach (var size in Sizes)
        {
            if (!_loaded.ContainsKey((style, size)) && !_prepared.ContainsKey((style, size)))
                _prepared.Add((style, size), RasteriseAhead(style, size));
        }
    }

    /// <summary>
    /// Starts rasterising the interface size <see cref="GetExact"/> would pick for <paramref name="pixelHeight"/>
    /// on a worker thread; needs no window. A size asked for twice, or loaded already, is rasterised once.
    /// </summary>
    public void PrepareExact(FontStyle style, float pixelHeight)
    {
        var size = ExactSize(pixelHeight);
        if (_exact.ContainsKey((style, size)) || _preparedExact.ContainsKey((style, size)))
            return;
        BeginLookup(style);
        _preparedExact.Add((style, size), RasteriseAhead(style, size));
    }

    // On a worker, once the face's file is found; BeginLookup has run for the style.
    private Task<FontRaster?> RasteriseAhead(FontStyle style, int size) =>
        _files[style].ContinueWith(found => Rasterise(found.Result, size), TaskScheduler.Default);

    /// <summary>Uploads one prepared size whose rasterising has finished, if any; never waits. Call between frames.</summary>
    public void UploadPrepared()
    {
        foreach (var (key, raster) in _prepared)
        {
            if (raster.IsCompleted)
            {
                Get(key.Style, key.Size);
                return;
            }
        }
    }

    /// <summary>The font to draw text <paramref name="pixelHeight"/> pixels tall with. Needs an open window.</summary>
    public Font Get(FontStyle style, float pixelHeight)
    {
        var size = PickSize(pixelHeight);
        if (_loaded.TryGetValue((style, size), out var font))
            return font;
        if (_prepared.Remove((style, size), out var prepared))
            font = Finish(style, size, Prepared(prepared));
        else
            font = Load(style, size);
        _loaded.Add((style, size), font);
        return font;
    }

    /// <summary>The font to draw interface text <paramref name="pixelHeight"/> pixels tall with, at about that size. Needs an open window.</summary>
    public Font GetExact(FontStyle style, float pixelHeight)
    {
        var size = ExactSize(pixelHeight);
        _exactUses++;
        if (_exact.TryGetValue((style, size), out var known))
        {
            _exact[(style, size)] = (known.Font, _exactUses);
            return known.Font;
        }
        if (_exact.Count >= ExactSizeBound)
        {
            var oldest = _exact.MinBy(static pair => pair.Value.LastUse);
            Unload(oldest.Value.Font);
            _exact.Remove(oldest.Key);
        }
        var font = _preparedExact.Remove((style, size), out var prepared)
            ? Finish(style, size, Prepared(prepared))
            : Load(style, size);
        _exact.Add((style, size), (font, _exactUses));
        return font;
    }

    /// <summary>The size interface text of <paramref name="pixelHeight"/> is rasterised at: whole pixels while small, steps of four above 48.</summary>
    public static int ExactSize(float pixelHeight)
    {
        if (!(pixelHeight > 0f))
            return 8;
        if (pixelHeight <= 48f)
            return Math.Max(8, (int)MathF.Round(pixelHeight));
        return Math.Min(LargestExactSize, 4 * (int)MathF.Round(pixelHeight / 4f));
    }

    /// <summary>The face file used for <paramref name="style"/>, or null when the built-in font stands in.</summary>
    public string? FileFor(FontStyle style)
    {
        BeginLookup(style);
        try
        {
            return _files[style].GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            _log.Debug($"looking up the {style} font failed: {e.Message}");
            return null;
        }
    }

    /// <summary>The smallest loaded size at least <paramref name="pixelHeight"/>, else the largest.</summary>
    public static int PickSize(float pixelHeight)
    {
        // By index: a foreach over the read-only list would box its enumerator for every text, every frame.
        for (var i = 0; i < Sizes.Count; i++)
        {
            if (Sizes[i] >= pixelHeight)
                return Sizes[i];
        }
        return Sizes[^1];
    }

    /// <summary>Asks fc-match for the file of <paramref name="pattern"/>; null when fontconfig is missing or answers nothing.</summary>
    public static string? FindWithFontconfig(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null)
                return null;
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(2000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 && output.Result.Trim() is { Length: > 0 } file ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var prepared in _prepared.Values)
            Prepared(prepared)?.Dispose();
        _prepared.Clear();
        foreach (var prepared in _preparedExact.Values)
            Prepared(prepared)?.Dispose();
        _preparedExact.Clear();
        foreach (var font in _loaded.Values)
            Unload(font);
        foreach (var (font, _) in _exact.Values)
            Unload(font);
        _loaded.Clear();
        _exact.Clear();
        // The built-in font's glyphs belong to Raylib; only the premultiplied copy of its texture is ours.
        if (_fallback is { } fallback)
            Raylib.UnloadTexture(fallback.Texture);
        _fallback = null;
    }

    private void Unload(Font font)
    {
        if (_fallback is null || font.Texture.Id != _fallback.Value.Texture.Id)
            Raylib.UnloadFont(font);
    }

    private static string? Usable(string? file)
    {
        // Raylib reads only TrueType and OpenType files.
        if (file is null || !File.Exists(file))
            return null;
        var extension = Path.GetExtension(file);
        return extension.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || extension.Equals(".otf", StringComparison.OrdinalIgnoreCase)
            ? file
            : null;
    }

    private Font Load(FontStyle style, int size) => Finish(style, size, Rasterise(FileFor(style), size));

    private Font Finish(FontStyle style, int size, FontRaster? raster)
    {
        if (raster is not null)
            return raster.Upload();
        _log.Debug($"no usable TrueType face for {style} text at {size} px; using the built-in font");
        return Fallback();
    }

    private FontRaster? Prepared(Task<FontRaster?> raster)
    {
        try
        {
            return raster.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            _log.Debug($"rasterising a font failed: {e.Message}");
            return null;
        }
    }

    private FontRaster? Rasterise(string? file, int size)
    {
        var data = file is null ? null : ReadFace(file);
        return data is null ? null : FontRaster.TryRasterise(data, size, Codepoints);
    }

    private byte[]? ReadFace(string file)
    {
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Debug($"could not read font '{file}': {e.Message}");
            return null;
        }
    }

    private Font Fallback()
    {
        if (_fallback is { } known)
            return known;
        var font = Raylib.GetFontDefault();
        font.Texture = Premultiplied(font.Texture);
        _fallback = font;
        return font;
    }

    private static Texture2D Premultiplied(Texture2D straight)
    {
        var image = Raylib.LoadImageFromTexture(straight);
        Raylib.ImageAlphaPremultiply(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private static int[] BuildCodepoints()
    {
        var points = new List<int>();
        for (var c = 32; c <= 126; c++)
            points.Add(c);
        for (var c = 160; c <= 255; c++)
            points.Add(c);
        // Punctuation and symbols a game's labels tend to use.
        points.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2699, 0x266A, 0x2713, 0x2715]);
        return points.ToArray();
    }
}
