namespace Shoal.Bench.Power;

/// <summary>Processor time per second of wall time, in percent of one core, and the frames drawn in that time.</summary>
public readonly record struct PowerFigures(double ProcessPercent, double MainThreadPercent, double FramesPerSecond)
{
    public static PowerFigures Of(ProcessorTime used, double seconds, int frames) =>
        new(100 * used.Process / seconds, 100 * used.MainThread / seconds, frames / seconds);
}
