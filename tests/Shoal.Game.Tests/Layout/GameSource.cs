/*
 * Reads the game project's C# sources once, when Files is first used, and works out each file's
 * folder, namespace and wing. FindProject climbs from the test output folder until it meets the
 * project, the constructor loads the files outside the top-level obj and bin folders, and
 * SourceFile derives the rest from path and text on request.
 */
using System.Text.RegularExpressions;

namespace Shoal.Game.Tests.Layout;

/// <summary>The game project's source files, each with its folder and the namespace it declares.</summary>
internal sealed partial class GameSource
{
    public static readonly GameSource Files = new(FindProject());

    public IReadOnlyList<SourceFile> All { get; }

    /// <summary>The wing of each type in the namespace that names no folder, by the folder of its file.</summary>
    public IReadOnlyDictionary<string, Wing> VantryWings { get; }

    GameSource(string project)
    {
        All = [.. Directory.EnumerateFiles(project, "*.cs", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(project, path).Replace('\\', '/'))
            .Where(path => !path.StartsWith("obj/", StringComparison.Ordinal) && !path.StartsWith("bin/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(path => new SourceFile(path, File.ReadAllText(Path.Combine(project, path))))];
        VantryWings = All.Where(f => f.Namespace == "Vantry")
            .SelectMany(f => TypeDeclaration().Matches(f.Text).Select(m => (Name: m.Groups[1].Value, f.Wing)))
            .DistinctBy(t => t.Name)
            .ToDictionary(t => t.Name, t => t.Wing);
    }

    static string FindProject()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var project = Path.Combine(folder.FullName, "src", "Shoal.Game");
            if (Directory.Exists(project))
                return project;
        }
        throw new DirectoryNotFoundException("src/Shoal.Game above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"^\s*(?:(?:public|internal|sealed|static|abstract|partial|readonly|file)\s+)*(?:class|struct|enum|interface|record)\s+(\w+)", RegexOptions.Multiline)]
    private static partial Regex TypeDeclaration();
}

internal sealed partial record SourceFile(string Path, string Text)
{
    public string Folder => Path.Contains('/') ? Path[..Path.LastIndexOf('/')] : "";

    public string? Namespace => NamespaceLine().Match(Text) is { Success: true } m ? m.Groups[1].Value : null;

    /// <summary>
    /// The folder decides for the Vantry namespace or when none is declared. Otherwise the
    /// namespace does, and one that maps to no wing counts as Builders.
    /// </summary>
    public Wing Wing => Namespace == "Vantry" || Namespace is null ? Wings.OfFolder(Folder) : Wings.OfNamespace(Namespace) ?? Wing.Builders;

    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();
}
