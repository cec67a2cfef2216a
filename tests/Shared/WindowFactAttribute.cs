using System.Runtime.CompilerServices;
using Shoal.Desktop;

namespace Shoal.Testing;

/// <summary>
/// A test that opens a window: skipped where no display can be had. The reason goes into the test's
/// name too, because at its usual verbosity <c>dotnet test</c> prints a skipped test's name but not why.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    // Probed once per test run: a display that does not answer costs a wait each time it is asked.
    private static readonly Lazy<string?> Problem = new(DisplayProbe.FindProblem);

    public WindowFactAttribute([CallerMemberName] string test = "")
        : this(Problem.Value, test)
    {
    }

    internal WindowFactAttribute(string? problem, string test)
    {
        if (problem is null)
            return;
        Skip = problem;
        DisplayName = $"{test} ({problem})";
    }
}
