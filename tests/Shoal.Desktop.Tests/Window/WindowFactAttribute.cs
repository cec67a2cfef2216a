namespace Shoal.Desktop.Tests.Window;

/// <summary>A test that opens a window: skipped, with the reason, where no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> Problem = new(DisplayProbe.FindProblem);

    public WindowFactAttribute()
    {
        if (Problem.Value is { } problem)
            Skip = problem;
    }
}
