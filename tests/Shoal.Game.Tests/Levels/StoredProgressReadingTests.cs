/*
 * Starts a level scene on a store filled beforehand, then compares what the level reads, what the
 * store holds and what was logged. The table-driven test covers one key at a time: Put writes the
 * value in the wanted kind and ReadByGame fetches what the game made of it. The other two tests
 * cover values that depend on each other: limits that follow from the stored level, and a score
 * baseline that turns bad during play. The store must be filled in the LevelScene callback, since
 * the level picks up its progress as the scene starts.
 */
using System.Globalization;
using Shoal.Engine.Storage;
using Shoal.Game.Puzzle.Levels;
using Zumbra = Shoal.Game.Puzzle.Levels.LevelManager.GameStateZumbra;

namespace Shoal.Game.Tests.Levels;

/// <summary>
/// Saved progress of another kind, with stray spaces, or out of range: what the level reads, what the
/// store holds afterwards, and the one warning and kept copy when the value had to be replaced.
/// </summary>
public sealed class StoredProgressReadingTests
{
    // key, kind stored ("text", "int", "float"), stored value, what the game reads, what the store then holds, replaced
    public static TheoryData<string, string, string, string, string, bool> Cases => new()
    {
        { "level", "int", "7", "7", "7", false },
        { "level", "text", " 7", "7", " 7", false },
        { "level", "text", "7 ", "7", "7 ", false },
        { "level", "text", "", "1", "1", false },
        { "level", "text", "abc", "1", "1", true },
        { "level", "text", "-3", "1", "1", true },
        { "level", "text", "0", "1", "1", true },
        { "score", "int", "1500", "1500", "1500", false },
        { "score", "text", "abc", "0", "0", true },
        { "levelTimeToCross", "text", "100", "100", "100", false },
        { "levelTimeToCross", "int", "120", "120", "120", false },
        { "levelTimeToCross", "float", "0", "100", "100", false },
        { "levelTimeToCross", "text", "-50", "100", "100", true },
        { "levelTimeToCross", "float", "-50", "100", "100", true },
        { "levelTimeToCross", "text", "NaN", "100", "100", true },
        { "levelTimeToCross", "float", "NaN", "100", "100", true },
        { "levelTimeToCross", "float", "Infinity", "100", "100", true },
        { "levelTimeToCross", "text", "soon", "100", "100", true },
        { "levelMinValueToCross", "int", "6400", "6400", "6400", false },
        { "levelMinValueToCross", "text", "-100", "6000", "6000", true },
        { "levelMinValueToCross", "text", "0", "6000", "6000", true },
        { "ruby", "int", "-2", "0", "0", true },
        { "ruby", "text", "3", "3", "3", false },
        { "diamond", "text", "abc", "0", "0", true },
    };

    /// <summary>
    /// Text that parses is left as stored: " 7" reads as 7 and stays " 7". An empty level and a
    /// float time of 0 get the default without a warning or a kept copy, as if nothing had been
    /// saved. A text of "0" for the level or the target is out of range and does get replaced. A
    /// new key in the table also needs an arm in ReadByGame, which throws on others.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_stored_value_is_read_without_loss_or_replaced_once_with_a_kept_copy(
        string key, string kind, string stored, string read, string heldAfter, bool replaced)
    {
        var scene = new LevelScene(store =>
        {
            // A returning player's store: the first-run gem grant is behind it.
            store.SetString("rubyfirsttime", "123");
            Put(store, key, kind, stored);
        });
        // The checks come after a frame has run, so a second warning for the same value during
        // that frame would fail the test too.
        scene.Step();

        Assert.Equal(read, ReadByGame(scene, key));
        Assert.Equal(heldAfter, scene.Store.GetString(key));
        var sidecar = ProgressReader.SidecarKey(key);
        // The quotes around the key keep "level" from also matching warnings about
        // "levelTimeToCross" or "levelMinValueToCross".
        var warnings = scene.Warnings.Where(w => w.Contains($"'{key}'", StringComparison.Ordinal)).ToList();
        if (replaced)
        {
            // The kept copy is compared as text whatever kind was stored, so a float of -50 must
            // be kept as "-50".
            Assert.Equal(stored, scene.Store.GetString(sidecar));
            var warning = Assert.Single(warnings);
            Assert.Contains($"('{stored}')", warning, StringComparison.Ordinal);
            Assert.Contains(sidecar, warning, StringComparison.Ordinal);
        }
        else
        {
            // A value that was merely read or defaulted must leave no copy behind, or a later real
            // replacement could not be told apart.
            Assert.False(scene.Store.HasKey(sidecar));
            Assert.Empty(warnings);
        }
    }

    [Fact]
    public void A_target_and_time_limit_that_cannot_be_played_become_the_ones_of_the_stored_level()
    {
        var scene = new LevelScene(store =>
        {
            // The level itself is valid, so the replacements must come from level 3 and not from
            // the level 1 defaults of 6000 and 100.
            store.SetString("level", "3");
            store.SetString("levelMinValueToCross", "-100");
            store.SetFloat("levelTimeToCross", float.PositiveInfinity);
        });

        Assert.Equal(6400, scene.Levels._levelMinValueToCross);
        Assert.Equal(LevelManager.TimeLimitOf(3), scene.Levels._levelTimeToCross);
        // The countdown must start from the repaired limit; one started from the stored infinity
        // would never run out.
        Assert.Equal(scene.Levels._levelTimeToCross, scene.Levels.countdown);
        Assert.Equal("6400", scene.Store.GetString("levelMinValueToCross"));
        // One warning for each of the two replaced values, and none for the level.
        Assert.Equal(2, scene.Warnings.Count);
    }

    [Fact]
    public void A_last_score_that_is_not_a_number_warns_once_and_does_not_win_the_level()
    {
        var scene = new LevelScene(store =>
        {
            // The score of 7000 is already above the target of 6200, so the level stays unwon only
            // while points are counted from a baseline of 7000: 7000 - 7000 = 0. A baseline of 0
            // would give 7000 and pass the target.
            store.SetString("score", "7000");
            store.SetString("level", "2");
            store.SetString("levelMinValueToCross", "6200");
        });
        scene.RunUntilPlaying();

        // The bad value goes in only once play has begun, so it meets the code that runs during
        // the level and not the loading at its start.
        scene.Store.SetString("lastscoreregistered", "abc");
        // A thousand frames show that the warning isn't repeated on each frame.
        scene.Step(1000);

        var warning = Assert.Single(scene.Warnings);
        Assert.Contains("'lastscoreregistered'", warning, StringComparison.Ordinal);
        Assert.Contains("('abc')", warning, StringComparison.Ordinal);
        // The level's gained points still count from the score it started with, not from 0.
        Assert.Equal(2, scene.Levels._levelNumber);
        Assert.NotEqual(Zumbra.WIN, LevelManager._gameStateZumbra);
        Assert.Equal(0, scene.Levels._tempScore);
        // The store is repaired with the score the level started from, which is why later frames
        // find nothing to warn about.
        Assert.Equal("7000", scene.Store.GetString("lastscoreregistered"));
    }

    /// <summary>
    /// Stores the table's text as the named kind. Parsing is culture-invariant, so "NaN" and
    /// "Infinity" become those floats on any machine; a kind other than "int" or "float" is stored
    /// as text.
    /// </summary>
    private static void Put(MemoryStore store, string key, string kind, string value)
    {
        switch (kind)
        {
            case "int": store.SetInt(key, int.Parse(value, CultureInfo.InvariantCulture)); break;
            case "float": store.SetFloat(key, float.Parse(value, CultureInfo.InvariantCulture)); break;
            default: store.SetString(key, value); break;
        }
    }

    private static string ReadByGame(LevelScene scene, string key) => key switch
    {
        "level" => Decimal(scene.Levels._levelNumber),
        "score" => Decimal(scene.Score),
        "levelTimeToCross" => scene.Levels._levelTimeToCross.ToString(CultureInfo.InvariantCulture),
        "levelMinValueToCross" => Decimal(scene.Levels._levelMinValueToCross),
        // The level shows the count and the power-ups spend it: both must agree.
        "ruby" => Agreed(scene.Levels.ruby, scene.Gems.rubyValue),
        "diamond" => Agreed(scene.Levels.diamond, scene.Gems.diamondValue),
        _ => throw new ArgumentOutOfRangeException(nameof(key)),
    };

    /// <summary>
    /// Fails the test when the two counts differ, so a repair that reached only one of the two
    /// holders is caught here.
    /// </summary>
    private static string Agreed(int shown, int held)
    {
        Assert.Equal(shown, held);
        return Decimal(held);
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
