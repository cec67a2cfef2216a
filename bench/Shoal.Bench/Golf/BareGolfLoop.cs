/*
 * Draws a captured GolfFrame over and over with direct Raylib and rlgl calls, and returns each
 * frame's time with the pixels shaded in the first. Setup opens the window, uploads each distinct
 * picture once and groups the background quads by picture. Each pass then draws back to front: sky
 * in screen space, then backgrounds, grounds and particles through the camera. The scene data
 * never changes between passes, so the times hold drawing work and no game logic.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Shoal.Bench.Window;
using Shoal.Bench.Window.Baselines;

namespace Shoal.Bench.Golf;

/// <summary>
/// The golf baseline: the sky picture over the screen, then through the same orthographic view the
/// background tiles and fills, the grounds' triangles (both faces) and the falling particles, drawn
/// by a plain hand-written Raylib-cs loop.
/// </summary>
public static class BareGolfLoop
{
    public static (double[] FrameMilliseconds, long Pixels) Run(GolfFrame frame, int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "golf baseline");
        // Zero lifts Raylib's frame cap, so no waiting for a target rate enters the times.
        Raylib.SetTargetFPS(0);
        var images = frame.Backgrounds.Select(q => q.Image).Append(frame.Sky).Append(frame.ParticleImage).Distinct();
        // Must follow InitWindow, as textures need its graphics context. Distinct is needed too,
        // because ToDictionary throws on a repeated key.
        var textures = images.ToDictionary(i => i, BareRaylibLoop.Upload);
        var groups = frame.Backgrounds.GroupBy(q => q.Image).ToList();
        var sky = textures[frame.Sky];
        var dot = textures[frame.ParticleImage];
        var position = frame.CameraPosition;
        // Looks straight down negative Z. With an orthographic projection the fourth argument is
        // the height of the view in world units, not an angle.
        var view = new Camera3D(position, position - Vector3.UnitZ, Vector3.UnitY, frame.ViewHeight, CameraProjection.Orthographic);
        // The first frame is counted, untimed as the first frames are: the pixels this loop shades.
        var counter = SamplesPassedQuery.TryCreate();
        long pixels = 0;
        var times = new double[frames];
        var clock = new Stopwatch();
        for (var f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
        {
            clock.Restart();
            Raylib.BeginDrawing();
            if (f == 0)
                counter?.Begin();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.DrawTexturePro(sky, new Rectangle(0, 0, sky.Width, sky.Height), new Rectangle(0, 0, 1280, 720), Vector2.Zero, 0, Color.White);
            Raylib.BeginMode3D(view);
            Rlgl.DisableBackfaceCulling();
            foreach (var group in groups)
            {
                Rlgl.SetTexture(textures[group.Key].Id);
                Rlgl.Begin(DrawMode.Quads);
                foreach (var quad in group)
                    BareRaylibLoop.Quad(quad.Corners, quad.Tint);
                Rlgl.End();
                Rlgl.SetTexture(0);
            }
            // The texture was reset to 0 after the last group, so the ground triangles show their
            // vertex colour alone.
            Rlgl.Begin(DrawMode.Triangles);
            foreach (var (a, b, c, tint) in frame.Triangles)
            {
                Rlgl.Color4f(tint.R, tint.G, tint.B, tint.A);
                Rlgl.Vertex3f(a.X, a.Y, a.Z);
                Rlgl.Vertex3f(b.X, b.Y, b.Z);
                Rlgl.Vertex3f(c.X, c.Y, c.Z);
            }
            Rlgl.End();
            Rlgl.SetTexture(dot.Id);
            Rlgl.Begin(DrawMode.Quads);
            foreach (var particle in frame.Particles)
            {
                var p = particle.Centre;
                var h = particle.Size / 2f;
                Rlgl.Color4f(particle.Tint.R, particle.Tint.G, particle.Tint.B, particle.Tint.A);
                // The corners run anticlockwise from the top left. V grows downwards while world Y
                // grows upwards, so V 0 goes with p.Y + h. A particle of size 0.5 at (2, 3) spans
                // 1.75 to 2.25 by 2.75 to 3.25.
                Rlgl.TexCoord2f(0, 0); Rlgl.Vertex3f(p.X - h, p.Y + h, p.Z);
                Rlgl.TexCoord2f(0, 1); Rlgl.Vertex3f(p.X - h, p.Y - h, p.Z);
                Rlgl.TexCoord2f(1, 1); Rlgl.Vertex3f(p.X + h, p.Y - h, p.Z);
                Rlgl.TexCoord2f(1, 0); Rlgl.Vertex3f(p.X + h, p.Y + h, p.Z);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
            Rlgl.EnableBackfaceCulling();
            Raylib.EndMode3D();
            if (f == 0 && counter is not null)
            {
                // rlgl holds vertices back in a batch. Without this flush, those still waiting
                // would be drawn after the query had ended and would be missing from the count.
                Rlgl.DrawRenderBatchActive();
                pixels = counter.End();
            }
            Raylib.EndDrawing();
            times[f] = clock.Elapsed.TotalMilliseconds;
        }
        BareRaylibLoop.Close(textures.Values, counter);
        // If the window is closed early, the entries of the frames not drawn stay 0. The pixel
        // count is 0 when no query could be created.
        return (times, pixels);
    }
}
