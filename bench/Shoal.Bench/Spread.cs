namespace Shoal.Bench;

/// <summary>Median, high percentile, maximum and mean of a set of figures.</summary>
public readonly record struct Spread(int Count, double Mean, double Median, double P99, double Max)
{
    public static Spread Of(ReadOnlySpan<double> values)
    {
        if (values.IsEmpty)
            return default;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return new Spread(sorted.Length, sorted.Average(), sorted[sorted.Length / 2],
            sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)], sorted[^1]);
    }
}
