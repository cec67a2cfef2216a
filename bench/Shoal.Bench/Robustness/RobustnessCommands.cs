/*
 * Matches the first argument to a robustness run, fills in numbers left out, and tells the caller
 * through the return value whether the command was handled.
 */
using System.Globalization;

namespace Shoal.Bench.Robustness;

/// <summary>The bench's robustness commands: the crash run, its child, the monkey run and the memory run.</summary>
public static class RobustnessCommands
{
    public static bool TryRun(string[] args, out int exitCode)
    {
        // The crash and monkey runs keep this 0 whatever they count; the crash child and the
        // memory run replace it.
        exitCode = 0;
        if (args.Length == 0)
            return false;
        switch (args[0])
        {
            case CrashChild.Command:
                exitCode = CrashChild.Run(args[1], Number(args, 2, 0));
                return true;
            case "crash":
                CrashRun.RunAndPrint(Number(args, 1, CrashRun.DefaultRuns), Number(args, 2, 1));
                return true;
            case "monkey":
                MonkeyRun.RunAndPrint(Number(args, 1, MonkeyRun.DefaultEvents), Number(args, 2, 1));
                return true;
            case "memory":
                exitCode = MemoryRun.RunAndPrint(Number(args, 1, MemoryRun.DefaultLevels), args.Length > 2 ? args[2] : "Game1");
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The default covers only a missing argument, so "monkey 5000" uses seed 1, while text that is
    /// no integer throws.
    /// </summary>
    private static int Number(string[] args, int index, int absent) =>
        args.Length > index ? int.Parse(args[index], CultureInfo.InvariantCulture) : absent;
}
