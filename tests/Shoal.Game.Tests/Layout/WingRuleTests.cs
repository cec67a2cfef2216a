/*
 * Holds the game's namespaces to the rule in Wings.MayName by two separate readings: the type
 * references of the compiled assembly, and the namespaces named in the source text. Both gather
 * violations as readable strings and assert that the list is empty, so a failure prints the
 * offenders. The last two tests feed each reader known cases, since an empty list would also come
 * from a reader that sees nothing.
 */
using Shoal.Game.Puzzle.Board;
using Shoal.Game.Scenes;
using Vantry;

namespace Shoal.Game.Tests.Layout;

/// <summary>
/// The puzzle and the golf wing never name each other, the shared core names neither, no wing names the
/// scene builders, and the builders name all three: read from the compiled types and from the source files.
/// </summary>
public sealed class WingRuleTests
{
    static readonly GameSource Source = GameSource.Files;

    [Fact]
    public void Every_file_declares_the_namespace_of_its_folder()
    {
        // A folder "Puzzle/Board" must give Shoal.Game.Puzzle.Board and an empty folder plain
        // Shoal.Game; a file in Vantry passes whatever its folder.
        var astray = Source.All
            .Where(f => f.Namespace != "Vantry" && f.Namespace != "Shoal.Game" + (f.Folder.Length == 0 ? "" : "." + f.Folder.Replace('/', '.')))
            .Select(f => $"{f.Path}: {f.Namespace}");
        Assert.Empty(astray);
    }

    [Fact]
    public void No_compiled_type_names_a_type_its_wing_may_not()
    {
        // Types without a wing are dropped first, which is what lets the later WingOf(t)!.Value be
        // read without a null check.
        var crossings = typeof(ShoalGame).Assembly.GetTypes()
            .Where(t => WingOf(t) is not null)
            .SelectMany(t => TypeReferences.Of(t)
                .Where(r => r.Assembly == t.Assembly && WingOf(r) is { } to && !Wings.MayName(WingOf(t)!.Value, to))
                .Select(r => $"{t.FullName} ({WingOf(t)}) names {r.FullName} ({WingOf(r)})"))
            .Distinct();
        Assert.Empty(crossings);
    }

    [Fact]
    public void No_source_file_names_a_namespace_its_wing_may_not()
    {
        var crossings = Source.All.SelectMany(f => Crossings(f.Wing, f.Text).Select(name => $"{f.Path} ({f.Wing}) names {name}"));
        Assert.Empty(crossings);
    }

    /// <summary>
    /// In the Mode.Golf case the wing's name is only a member of something else, so it must not
    /// count as a namespace.
    /// </summary>
    [Theory]
    [InlineData(Wing.Puzzle, "using Shoal.Game.Golf;", true)]
    [InlineData(Wing.Puzzle, "var coins = Find(\"Coins\")?.GetComponent<Golf.CoinCounter>();", true)]
    [InlineData(Wing.Golf, "const string Next = Shoal.Game.Puzzle.Levels.LevelManager.ObjectName;", true)]
    [InlineData(Wing.Shared, "using static Shoal.Game.Puzzle.Panels.ShowPanels;", true)]
    [InlineData(Wing.Shared, "if (scene != Scenes.MainMenuSceneBuilder.SceneName)", true)]
    [InlineData(Wing.Golf, "using Shoal.Game.Shared.Sound;\nusing Vantry;", false)]
    [InlineData(Wing.Puzzle, "World.Scenes.Load(name); var kind = Mode.Golf.ToString();", false)]
    [InlineData(Wing.Builders, "using Shoal.Game.Golf;\nusing Shoal.Game.Puzzle.Board;", false)]
    public void The_source_reader_sees_a_name_across_the_rule(Wing wing, string text, bool crosses) =>
        Assert.Equal(crosses, Crossings(wing, text).Any());

    [Fact]
    public void The_type_reader_sees_what_method_bodies_name()
    {
        // The puzzle scene builder names the grid only inside its methods.
        Assert.Contains(typeof(Grid), TypeReferences.Of(typeof(PuzzleSceneBuilder)));
        Assert.Equal(Wing.Golf, WingOf(typeof(ScreenshotSharer)));
    }

    static IEnumerable<string> Crossings(Wing from, string text) =>
        NamedNamespaces.In(text).Where(name => Wings.OfNamespace(name) is { } to && !Wings.MayName(from, to)).Distinct();

    static Wing? WingOf(Type type)
    {
        // A nested type belongs to the wing of its outermost type.
        while (type.DeclaringType is { } outer)
            type = outer;
        // Reflection names a generic type with its arity, as in "Pool`1", so the name is cut at
        // the backtick before the lookup. A Vantry type missing from the map counts as Shared.
        return type.Namespace == "Vantry"
            ? Source.VantryWings.TryGetValue(type.Name.Split('`')[0], out var wing) ? wing : Wing.Shared
            : Wings.OfNamespace(type.Namespace);
    }
}
