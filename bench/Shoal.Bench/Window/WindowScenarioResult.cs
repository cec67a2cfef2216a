using Shoal.Bench.Window.Baselines;

namespace Shoal.Bench.Window;

/// <summary>
/// A window scenario's frame times beside its honest baseline's, and what each shaded per frame; and how many of the
/// game's timed frames, after the first frames' uploads, had a collection in them.
/// </summary>
public sealed record WindowScenarioResult(
    string Name, FrameRecording Recording, FrameTimes Game, FrameTimes Honest, long[] HonestScenePixels, long[] HonestInterfacePixels,
    double TimedGamePixels, int FramesWithCollection, int TimedFrames)
{
    public bool PixelsCounted => Recording.PixelsCounted && HonestScenePixels.Length > 0;

    public double GamePixels => Recording.Frames.Average(f => (double)f.GamePixels);

    public double HonestPixels => HonestScenePixels.Zip(HonestInterfacePixels, (s, i) => (double)(s + i)).DefaultIfEmpty().Average();

    /// <summary>The scene alone, without background and interface, on each side.</summary>
    public double GameScenePixels => Recording.Frames.Average(f => (double)(f.GamePixels - f.GameBackgroundAndInterfacePixels));

    public double HonestScenePixelsWithoutBackground => HonestScenePixels.DefaultIfEmpty().Average() - Recording.BackgroundPixels;

    public double GameInterfacePixels => Recording.Frames.Average(f => (double)(f.GameBackgroundAndInterfacePixels - Recording.BackgroundPixels));

    public double HonestInterfacePixelsMean => HonestInterfacePixels.DefaultIfEmpty().Average();

    public double Quads => Recording.Frames.Average(f => (double)f.Quads.Length);

    public double GameQuads => Recording.Frames.Average(f => (double)f.GameQuads);

    public double Particles => Recording.Frames.Average(f => (double)f.Particles);

    public double Texts => Recording.Frames.Average(f => (double)f.Texts);

    public double Triangles => Recording.Frames.Average(f => (double)f.Meshes.Sum(m => m.Corners.Length / 3));

    /// <summary>Frame time per thousand blended quads, to see whether cost grows faster than the work.</summary>
    public double MillisecondsPerThousandQuads => Quads > 0 ? Game.Median / (Quads / 1000.0) : 0;
}
