using System.Text.RegularExpressions;

namespace Shoal.Game.Tests.Layout;

/// <summary>
/// The game namespaces a source text names, each perhaps with the type it names after it: in its using lines, in fully qualified names, and in names
/// qualified from inside the game's namespace ("Golf.CoinCounter"). This sees what the compiled code
/// cannot: a constant is copied into the code that reads it, and an unneeded using names a namespace.
/// </summary>
internal static partial class NamedNamespaces
{
    public static IEnumerable<string> In(string text)
    {
        foreach (Match m in UsingLine().Matches(text))
            yield return m.Groups[1].Value;
        foreach (Match m in FullName().Matches(text))
            yield return m.Groups[1].Value;
        foreach (Match m in GameRelativeName().Matches(text))
            yield return "Shoal.Game." + m.Groups[1].Value;
    }

    [GeneratedRegex(@"^using\s+(?:static\s+)?(?:\w+\s*=\s*)?(?:global::)?([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex UsingLine();

    [GeneratedRegex(@"(?<![\w.])(?:global::)?(Shoal\.Game(?:\.\w+)+)")]
    private static partial Regex FullName();

    [GeneratedRegex(@"(?<![\w.])(Puzzle|Golf|Shared|Scenes)\.[A-Z]")]
    private static partial Regex GameRelativeName();
}
