namespace Shoal.Game.Shared.Charts;

/// <summary>A value axis from nought to a round top, in round steps (1, 2 or 5 times a power of ten), never finer than one.</summary>
public readonly record struct ChartScale(float Top, float Step)
{
    public static ChartScale For(float largest, int steps = 4)
    {
        if (!(largest > 0f) || !float.IsFinite(largest))
            return new ChartScale(1f, 1f);
        var rough = largest / steps;
        var power = MathF.Pow(10f, MathF.Floor(MathF.Log10(rough)));
        var step = (rough / power) switch
        {
            <= 1f => power,
            <= 2f => 2f * power,
            <= 5f => 5f * power,
            _ => 10f * power,
        };
        step = MathF.Max(1f, step);
        return new ChartScale(MathF.Ceiling(largest / step) * step, step);
    }

    /// <summary>The ticks from nought to the top, both included.</summary>
    public IEnumerable<float> Ticks()
    {
        var count = (int)MathF.Round(Top / Step);
        for (var i = 0; i <= count; i++)
            yield return i * Step;
    }

    public float Fraction(float value) => Math.Clamp(value / Top, 0f, 1f);
}
