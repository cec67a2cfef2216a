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
        Map(size => default(TextImageKey) with { Text = "", FontSize = size }, (default(TextImage), 0));
        Map(size => (FontStyle.Bold, size), (default(Font), 0L));
        Map(size => (FontStyle.Bold, size), default(Font));
        Map(size => (FontStyle.Bold, size), Task.FromResult<FontRaster?>(null));
        Map(radius => (MaskKind.Fill, radius, 0), (default(Rectangle), (byte)0));
        Map(_ => new PixelImage(1, 1), default(AtlasRegion));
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

    // Enough keys that the map grows, as the renderer's do in their first frame.
    private static void Map<TKey, TValue>(Func<int, TKey> keyOf, TValue value) where TKey : notnull
    {
        foreach (var map in new[] { new Dictionary<TKey, TValue>(), new Dictionary<TKey, TValue>(4) })
        {
            for (var i = 0; i < 16; i++)
                map.Add(keyOf(i), value);
            var key = keyOf(0);
            map[key] = value;
            map.TryGetValue(key, out _);
            _ = map.ContainsKey(key);
            _ = map.Count;
            map.EnsureCapacity(64);
            foreach (var _ in map)
            {
            }
            foreach (var _ in map.Values)
            {
            }
            map.Remove(key, out _);
            map.Remove(keyOf(1));
            map.Clear();
        }
    }

    private static void Line<T>(T item)
    {
        foreach (var list in new[] { new List<T>(), new List<T>(4) })
        {
            for (var i = 0; i < 8; i++)
                list.Add(item);
            list[0] = list[^1];
            _ = list.Count;
            foreach (var _ in list)
            {
            }
            ReadOnlySpan<T> span = CollectionsMarshal.AsSpan(list);
            span.Slice(1, 2).CopyTo(new T[list.Count]);
            list.Clear();
        }
    }
}
