namespace Shoal.Bench.ServerLoad;

/// <summary>What one load run measured. Errors are failed or refused requests; a stale read is one that missed the client's own last post.</summary>
public sealed record LoadFigures(int Requests, double Seconds, double MedianMs, double P99Ms, int Errors, int StaleReads, int RecordsLost, bool TimedOut)
{
    public double RequestsPerSecond => Requests / Seconds;

    public string Line(string name, int clients) =>
        $"  {name,-28} {Requests,6} requests  {clients,3} clients  {RequestsPerSecond,7:0} req/s  median {MedianMs,6:0.00} ms  99th {P99Ms,6:0.00} ms"
        + $"  errors {Errors}  stale reads {StaleReads}  records lost {RecordsLost}{(TimedOut ? "  (stopped at the time limit)" : "")}";
}
