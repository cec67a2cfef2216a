/*
 * Loads settings.json from throwaway folders, changes it through OnlineSettings and compares the
 * file on disk with what should be there. One group of tests feeds it files that can't be used
 * and, through AssertUnreadable, checks that the problem is named and nothing is written. The
 * other group checks that a save edits the existing text in place, keeping layout, links and
 * permissions. Save returns null when all went well and a message otherwise. Several tests need a
 * Unix system for pipes, devices and file modes.
 */
using System.Diagnostics;
using Shoal.Engine.Logging;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Engine.UI;
using Shoal.Game.Online;

namespace Shoal.Game.Tests.Online;

public class OnlineSettingsTests
{
    /// <summary>
    /// Answers null for every variable, so the settings come from the file alone, whatever is set
    /// on the machine running the tests.
    /// </summary>
    private static readonly Func<string, string?> NoEnvironment = _ => null;

    [Theory]
    [InlineData("{ \"scoreSecret\": \"s\", \"playerName\": \"Ann\", }", "it has a trailing comma (line 1)")]
    [InlineData("{\n  \"scoreSecret\": \"s\",\n}", "it has a trailing comma (line 3)")]
    [InlineData("", "it is empty")]
    [InlineData(" \n", "it is empty")]
    [InlineData("[\"s\"]", "it holds an array, not an object of settings")]
    [InlineData("\"s\"", "it holds a text, not an object of settings")]
    [InlineData("{ \"playerName\": \"a\", \"playerName\": \"b\" }", "the key \"playerName\" appears twice")]
    [InlineData("{ \"playerName\": \"\\ud800\" }", "lone surrogate")]
    [InlineData("{ \"playerName\": 5 }", "\"playerName\" is not a text in quotes")]
    [InlineData("{ \"playerName\": null }", "\"playerName\" is not a text in quotes")]
    [InlineData("scoreSecret = s", "it is not valid JSON (line 1, byte 1)")]
    [InlineData("{ \"scoreSecret\": \"s\" } }", "it is not valid JSON (line 1, byte 24)")]
    [InlineData("{ \"scoreSecret\": \"s\"", "it is not valid JSON")]
    public void A_file_the_game_cannot_read_says_why_and_is_never_written(string text, string problem)
    {
        using var folder = new SettingsFolder().With(text);
        // Bytes are compared, not text, so a change of encoding or line ends would show as well.
        var before = folder.Bytes;

        AssertUnreadable(folder, problem);

        Assert.Equal(before, folder.Bytes);
    }

    [Fact]
    public void Too_deep_or_too_big_a_file_is_refused_unread()
    {
        // Both texts are valid JSON, so only the limits can refuse them. The first nests 100
        // arrays against a limit of 32; the second has padding as long as the size limit, plus 13
        // bytes around it.
        using var deep = new SettingsFolder().With("{ \"a\": " + new string('[', 100) + new string(']', 100) + " }");
        using var big = new SettingsFolder().With("{ \"pad\": \"" + new string('x', OnlineSettings.MaxFileBytes) + "\" }");

        AssertUnreadable(deep, "it nests deeper than 32 levels");
        AssertUnreadable(big, "it is over 1 MB");
    }

    [Fact]
    public void Something_other_than_a_regular_file_is_refused_without_waiting_on_it()
    {
        using var pipe = new SettingsFolder();
        using var device = new SettingsFolder();
        using var folder = new SettingsFolder();
        using var dangling = new SettingsFolder();
        // Opening a pipe for reading blocks until something writes to it, so a loader that didn't
        // check the kind of file first would hang here.
        using (var mkfifo = Process.Start("mkfifo", pipe.File))
            mkfifo.WaitForExit();
        // Reading this device never reaches an end, and its reported length gives no hint of that.
        // The loader has to judge what the link points to, not the link.
        File.CreateSymbolicLink(device.File, "/dev/zero");
        Directory.CreateDirectory(folder.File);
        // The target lies in the same folder, so a save that wrote through the link would create a
        // second entry and fail the count in AssertUnreadable.
        File.CreateSymbolicLink(dangling.File, Path.Combine(dangling.Path, "gone.json"));

        AssertUnreadable(pipe, "it is not a regular file");
        AssertUnreadable(device, "it is not a regular file");
        AssertUnreadable(folder, "it is a folder");
        AssertUnreadable(dangling, "it is a link to nothing");
    }

    [Fact]
    public void An_unreadable_file_is_one_warning_naming_it()
    {
        using var folder = new SettingsFolder().With("{,}");
        var warnings = new List<string>();
        var log = new Logger();
        log.AddSink((_, line) => warnings.Add(line));

        var settings = OnlineSettings.Load(folder.Path, log);
        // The save is refused as well, but must not add a second warning to the one from loading.
        settings.Save();

        Assert.StartsWith($"Could not read {folder.File}: it is not valid JSON", Assert.Single(warnings));
    }

    [Fact]
    public void A_save_writes_only_what_changed_and_keeps_every_other_byte()
    {
        // Mixes details that parsing and rewriting would lose: Windows line ends, a tab indent,
        // uneven spacing, an escaped letter, an unknown key and the number 2.50.
        const string Text = "{\r\n\t\"scoreSecret\":\"s\",  \"playerName\": \"Zo\\u00eb\",\r\n\t\"extra\": {\"keep\": [1, 2.50]}\r\n}\r\n";
        using var folder = new SettingsFolder().With(Text);
        var settings = OnlineSettings.Load(folder.Path, NoEnvironment);
        // With nothing changed, a save must succeed and leave the text as it was.
        Assert.Null(settings.Save());
        Assert.Equal(Text, File.ReadAllText(folder.File));

        var id = settings.EnsurePlayerId();
        Assert.Null(settings.Save());
        // The new key follows the last one, with a comma after the old value and the file's own
        // line end and tab before it.
        var withId = Text.Replace("2.50]}", $"2.50]}},\r\n\t\"playerId\": \"{id}\"", StringComparison.Ordinal);
        Assert.Equal(withId, File.ReadAllText(folder.File));

        settings.PlayerName = "Tom \"T\" & Zoë\\";
        Assert.Null(settings.Save());
        // Only the quotes and the backslash are escaped; "&" and "ë" are written as they are. The
        // rest of the text, the new id included, stays put.
        Assert.Equal(withId.Replace("\"Zo\\u00eb\"", "\"Tom \\\"T\\\" & Zoë\\\\\"", StringComparison.Ordinal), File.ReadAllText(folder.File));
        var again = OnlineSettings.Load(folder.Path, NoEnvironment);
        Assert.Equal((id, "Tom \"T\" & Zoë\\", "s"), (again.PlayerId, again.PlayerName, again.Secret));
        // No temporary file may remain beside the settings after the saves.
        Assert.Equal(["settings.json"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// A null text means there is no file, and the save creates one ending in a line break.
    /// Otherwise the layout is copied: a one-line object gets the key after ", ", and one with a
    /// key per line gets a new line with the same indent of four spaces.
    /// </summary>
    [Theory]
    [InlineData(null, "{\n  \"playerId\": \"p\"\n}\n")]
    [InlineData("{}", "{\n  \"playerId\": \"p\"\n}")]
    [InlineData("{\"scoreSecret\":\"s\"}", "{\"scoreSecret\":\"s\", \"playerId\": \"p\"}")]
    [InlineData("{\n    \"scoreSecret\": \"s\"\n}", "{\n    \"scoreSecret\": \"s\",\n    \"playerId\": \"p\"\n}")]
    public void A_new_key_goes_in_as_the_file_is_laid_out(string? text, string saved)
    {
        using var folder = new SettingsFolder();
        if (text is not null)
            folder.With(text);
        var settings = OnlineSettings.Load(folder.Path, NoEnvironment);

        settings.PlayerId = "p";

        Assert.Null(settings.Save());
        Assert.Equal(saved, File.ReadAllText(folder.File));
    }

    [Fact]
    public void A_linked_file_stays_a_link_and_keeps_its_permissions()
    {
        using var folder = new SettingsFolder();
        var real = Path.Combine(folder.Path, "real.json");
        File.WriteAllText(real, "{ \"scoreSecret\": \"s\" }");
        // Owner-only access, so a save that made a fresh file with default permissions would
        // normally show up below.
        File.SetUnixFileMode(real, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        File.CreateSymbolicLink(folder.File, real);
        var settings = OnlineSettings.Load(folder.Path, NoEnvironment);

        settings.PlayerId = "p";

        Assert.Null(settings.Save());
        // LinkTarget is null for an ordinary file, so this fails if the save replaced the link
        // instead of writing to its target.
        Assert.NotNull(new FileInfo(folder.File).LinkTarget);
        Assert.Equal("{ \"scoreSecret\": \"s\", \"playerId\": \"p\" }", File.ReadAllText(real));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(real));
    }

    [Fact]
    public void The_card_refuses_both_requests_while_the_file_cannot_be_read()
    {
        using var folder = new SettingsFolder().With("{ \"scoreSecret\": \"s\", \"playerName\": \"Ann\", }");
        var before = folder.Bytes;
        var world = new World(new MemoryStore());
        var card = world.CreateObject("OnlineScoresPanel");
        var outcome = card.AddComponent<Label>();
        var panel = card.AddComponent(new OnlineScoresPanel
        {
            settings = OnlineSettings.Load(folder.Path, NoEnvironment),
            board = card.AddComponent<PostEmailIds>(),
            outcome = outcome,
        });

        foreach (var press in new Action[] { panel.Submit, panel.Restore })
        {
            // Cleared before each press, so the second button can't pass on the message left by
            // the first. No frame is stepped, so the message must appear during the press itself.
            outcome.Text = "";
            press();
            Assert.Equal("Could not read settings.json: it has a trailing comma (line 1). Fix it, then start the game again.", outcome.Text);
        }
        Assert.Equal(before, folder.Bytes);
    }

    /// <summary>
    /// Expects a folder whose only entry is the unusable settings.json, and tries to save over it.
    /// </summary>
    private static void AssertUnreadable(SettingsFolder folder, string problem)
    {
        var settings = OnlineSettings.Load(folder.Path, NoEnvironment);

        // Save has to have something to write, since with no change it would succeed without
        // touching the file and prove nothing.
        settings.PlayerName = "someone";
        settings.EnsurePlayerId();
        var saved = settings.Save();

        Assert.Contains(problem, settings.Problem);
        // Nothing is taken from a bad file, not even a secret that stands before the mistake.
        Assert.Equal(("", ""), (settings.Secret, settings.ServerAddress));
        Assert.Contains("not written", saved);
        // Neither a temporary file nor a replacement may have been added.
        Assert.Single(Directory.EnumerateFileSystemEntries(folder.Path));
    }
}
