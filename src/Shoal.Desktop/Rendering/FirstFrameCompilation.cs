using System.Runtime.InteropServices;
using Raylib_cs;
using Shoal.Desktop.Windowing;
using Shoal.Engine.Drawing;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// Has the JIT compile, on a worker while the window opens, the library collection code the first frame runs over
/// the renderer's own structs. The ahead-of-time images cannot hold library generics made for another assembly's
/// value types, so the first frame would otherwise stop at each one as it first reaches it, on the window's thread.
/// What is built here is thrown away; one left out only costs what it did before.
/// </summary>
internal static class FirstFrameCompilation
{
    public static void Start() => _ = Task.Run(CompileAhead);

    private static void CompileAhead()
    {
        Map(default(TextImageKey), (default(TextImage), 0));
        Map((FontStyle.Bold, 0), (default(Font), 0L));
        Map((FontStyle.Bold, 0), default(Font));
        Map((FontStyle.Bold, 0), Task.FromResult<FontRaster?>(null));
        Map((MaskKind.Fill, 0, 0), (default(Rectangle), (byte)0));
        Map(new PixelImage(1, 1), default(AtlasRegion));
        Line(default(DrawItem));
        Line(default(DrawOrder));
        Line(default(InterfaceQuad));
        Line(default(TextImageKey));
        Line(default(Texture2D));
        Line(default(Rectangle));
        Line(default(GlyphQuad));
        Line(default(WindowBounds));
        // Enough orders that the sort partitions as well as inserting.
        new DrawOrder[64].AsSpan().Sort();
    }

    private static void Map<TKey, TValue>(TKey key, TValue value) where TKey : notnull
    {
        var map = new Dictionary<TKey, TValue>();
        map.Add(key, value);
        map[key] = value;
        map.TryGetValue(key, out _);
        _ = map.ContainsKey(key);
        map.EnsureCapacity(16);
        foreach (var _ in map)
        {
        }
        foreach (var _ in map.Values)
        {
        }
        map.Remove(key, out _);
        map.Clear();
    }

    private static void Line<T>(T item)
    {
        var list = new List<T> { item };
        for (var i = 0; i < 8; i++)
            list.Add(item);
        list[0] = list[^1];
        foreach (var _ in list)
        {
        }
        CollectionsMarshal.AsSpan(list).CopyTo(new T[list.Count]);
        list.Clear();
    }
}
