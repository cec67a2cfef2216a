/*
 * Plays many seeded golf rounds one after another and prints statistics over them. TryRun reads
 * the command line and hands over to RunAndPrint, which collects one result per round from
 * GolfRoundRun, prints the totals, and calls PrintByHole for the table by hole number. Every
 * figure comes from the same list of results, so nothing is printed until the last round is over.
 */
using System.Diagnostics;
using System.Globalization;

namespace Shoal.Bench.Golf;

/// <summary>
/// <c>golf-rounds [rounds] [seed] [--no-ramp]</c>: seeded rounds of the scripted golfer, and how long they last: holes
/// per round, the share of holes in one by hole number, and what the reach check's redraws cost.
/// </summary>
public static class GolfRoundsReport
{
    public const string Command = "golf-rounds";
    public const int DefaultRounds = 200;

    // Hole numbers shown one by one; the later ones are pooled.
    private const int HolesShown = 16;

    /// <summary>
    /// Returns false, having done nothing, when the first argument is not this command, so the
    /// caller can go on to others.
    /// </summary>
    public static bool TryRun(string[] args)
    {
        if (args.Length == 0 || args[0] != Command)
            return false;
        // Options are filtered out first, so --no-ramp may stand anywhere after the command:
        // "golf-rounds --no-ramp 50 7" is 50 rounds from seed 7. An argument that is not a whole
        // number makes int.Parse throw.
        var numbers = args.Skip(1).Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToArray();
        RunAndPrint(
            numbers.Length > 0 ? int.Parse(numbers[0], CultureInfo.InvariantCulture) : DefaultRounds,
            numbers.Length > 1 ? int.Parse(numbers[1], CultureInfo.InvariantCulture) : 1,
            ramp: !args.Contains("--no-ramp"));
        return true;
    }

    /// <summary>
    /// Needs at least one round, because the minimum and maximum are read straight from the sorted
    /// array.
    /// </summary>
    public static void RunAndPrint(int rounds, int seed, bool ramp)
    {
        var clock = Stopwatch.StartNew();
        var results = new List<GolfRoundRun.Result>();
        for (var r = 0; r < rounds; r++)
        {
            // Each round has its own seed, so one can be replayed alone: with seed 1, the fourth
            // round is seed 4.
            results.Add(GolfRoundRun.Play(seed + r, ramp));
        }
        clock.Stop();

        var holes = results.Select(r => (double)r.Holes).Order().ToArray();
        Console.WriteLine($"golf rounds {(ramp ? "with" : "without")} the difficulty ramp: {rounds} seeded rounds from seed {seed}, the scripted golfer, in {clock.Elapsed.TotalSeconds:0} s " +
            $"({results.Sum(r => r.GameSeconds) / 60:0} game minutes)");
        Console.WriteLine($"  holes per round: median {Quantile(holes, 0.5):0.#}, quartiles {Quantile(holes, 0.25):0.#} - {Quantile(holes, 0.75):0.#}, " +
            $"min {holes[0]:0}, max {holes[^1]:0}");
        // A round that neither ended nor got stuck must have left the loop at the hole cap.
        Console.WriteLine($"  rounds ended {results.Count(r => r.Ended)}, stopped at the cap of {GolfRoundRun.HoleCap} holes " +
            $"{results.Count(r => !r.Ended && !r.Stuck)}, stuck over {GolfRoundRun.SecondsPerHole / 60:0} game minutes on a hole {results.Count(r => r.Stuck)}; " +
            $"crawling balls stopped {results.Sum(r => r.CrawlsStopped)}");
        var strokes = results.SelectMany(r => r.Strokes).ToArray();
        Console.WriteLine($"  strokes per hole holed: {(strokes.Length == 0 ? 0 : strokes.Average()):0.00}; strikes {results.Sum(r => r.Strikes)}, " +
            $"{results.Sum(r => r.PlainAims)} of them at the plain aim (no strike read would hole)");
        // Holes of nine strokes or more share the key 9, printed as "9+". With no strokes there
        // are no groups, so the division never runs.
        Console.WriteLine($"  strokes a hole took: {string.Join("  ", strokes.GroupBy(s => Math.Min(s, 9)).OrderBy(g => g.Key).Select(g => $"{(g.Key == 9 ? "9+" : g.Key.ToString())}: {(double)g.Count() / strokes.Length:P0}"))}");
        PrintByHole(results);

        var draws = results.SelectMany(r => r.DrawsPerGround).ToArray();
        // Each ground needs one draw, and the rest are redraws: draws of 1, 3 and 1 make 5 - 3 =
        // 2. The array is never empty, as each round adds the ground it stopped on.
        var redraws = draws.Sum() - draws.Length;
        Console.WriteLine($"  reach check: {draws.Length} grounds, {redraws} redrawn ({(double)redraws / draws.Length:0.00} per ground), " +
            $"worst {draws.Max() - 1} redraws on one ground, {results.Sum(r => r.Unreached)} kept unreached");
    }

    private static void PrintByHole(List<GolfRoundRun.Result> results)
    {
        Console.WriteLine("  hole   played  in one  strokes  redraws");
        for (var number = 1; number <= HolesShown; number++)
        {
            var last = number == HolesShown;
            // Index counts from 0, so hole 1 is at index 0. The last row takes its own hole and
            // all later ones.
            var played = results.SelectMany(r => r.Strokes.Index().Where(s => last ? s.Index >= number - 1 : s.Index == number - 1).Select(s => s.Item)).ToArray();
            // A ground is drawn for each hole played and for the one the round stopped on.
            var grounds = results.SelectMany(r => r.DrawsPerGround.Index().Where(d => last ? d.Index >= number - 1 : d.Index == number - 1).Select(d => d.Item)).ToArray();
            // Each round's list starts at hole 1 without gaps, so once no round has a ground for a
            // number, none has one for a later number. A row with grounds but no holed strokes is
            // still printed, with zeros.
            if (grounds.Length == 0)
                break;
            var label = last ? $"{number}+" : $"{number}";
            var aces = played.Length == 0 ? 0 : (double)played.Count(s => s == 1) / played.Length;
            var mean = played.Length == 0 ? 0 : played.Average();
            Console.WriteLine($"  {label,-5} {played.Length,7} {aces,7:P0} {mean,8:0.00} {(double)(grounds.Sum() - grounds.Length) / grounds.Length,8:0.00}");
        }
    }

    /// <summary>
    /// Interpolates between the two nearest values of an ascending, non-empty array. For 2, 4, 6,
    /// 10 and q 0.25 the position is 0.75, which gives 2 + 0.75 * 2 = 3.5. The cap on the upper
    /// index matters at q 1, where the position is already the last.
    /// </summary>
    private static double Quantile(double[] sorted, double q)
    {
        var at = q * (sorted.Length - 1);
        var below = (int)Math.Floor(at);
        var above = Math.Min(sorted.Length - 1, below + 1);
        return sorted[below] + ((at - below) * (sorted[above] - sorted[below]));
    }
}
