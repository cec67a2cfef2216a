namespace Shoal.Bench.Power;

/// <summary>
/// Processor seconds used so far, by the whole process and by its main thread, as Linux counts them in
/// /proc (user and system time together). The main thread's id is the process's own.
/// </summary>
public readonly record struct ProcessorTime(double Process, double MainThread)
{
    // The kernel's clock ticks for these counters: USER_HZ, 100 on every Linux the game runs on.
    private const double TicksPerSecond = 100.0;

    public static bool Available => File.Exists("/proc/self/stat");

    public static ProcessorTime Now()
    {
        var id = Environment.ProcessId;
        return new ProcessorTime(Seconds("/proc/self/stat"), Seconds($"/proc/self/task/{id}/stat"));
    }

    public static ProcessorTime operator -(ProcessorTime a, ProcessorTime b) => new(a.Process - b.Process, a.MainThread - b.MainThread);

    // Fields 14 and 15 (utime, stime), counted after the name, which may itself hold spaces and brackets.
    private static double Seconds(string path)
    {
        var text = File.ReadAllText(path);
        var fields = text[(text.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11]) + long.Parse(fields[12])) / TicksPerSecond;
    }
}
