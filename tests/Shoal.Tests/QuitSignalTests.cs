/*
 * Checks that a termination signal becomes an orderly quit. One test hands QuitSignals a signal
 * context directly; the other starts the game as a separate process, waits until its database has
 * rows, sends it SIGTERM and then examines the exit code, the error text and the files left
 * behind.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace Shoal.Tests;

public class QuitSignalTests
{
    [Theory]
    [InlineData(PosixSignal.SIGTERM)]
    [InlineData(PosixSignal.SIGINT)]
    public void A_signal_asks_for_a_clean_quit_instead_of_ending_the_process(PosixSignal signal)
    {
        var asked = 0;
        using var signals = new QuitSignals(() => asked++);
        // A context made by hand lets the handler run without raising a real signal in the test
        // process.
        var context = new PosixSignalContext(signal);

        signals.Handle(context);

        // Cancel tells the runtime to skip the signal's default action, which would end the
        // process.
        Assert.True(context.Cancel);
        Assert.Equal(1, asked);
    }

    [Fact]
    public async Task Sigterm_ends_a_running_game_as_a_quit_that_saves_and_checkpoints()
    {
        using var data = new TempFolder();
        var database = System.IO.Path.Combine(data.Path, "shoal.db");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        // Two billion frames keep the game from finishing by itself before the signal arrives.
        foreach (var arg in new[] { typeof(Launcher).Assembly.Location, "--headless", "--frames", "2000000000", "--data-dir", data.Path })
            start.ArgumentList.Add(arg);
        using var game = Process.Start(start)!;
        // Reading starts before the waits, so the game cannot block on a full error pipe.
        var error = game.StandardError.ReadToEndAsync();
        try
        {
            // Running once its first values are in the file.
            var deadline = DateTime.UtcNow.AddSeconds(60);
            // The wait ends on the first saved row, on an early exit or after 60 seconds; the
            // assertion below tells success from the rest.
            while (RowCount(database) == 0 && !game.HasExited && DateTime.UtcNow < deadline)
                Thread.Sleep(50);
            Assert.True(RowCount(database) > 0, "the game never saved anything");

            // Process.Kill would end the game at once with no chance to save, so the kill command
            // sends SIGTERM instead.
            using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
                kill.WaitForExit();
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not quit");
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
        }

        Assert.Equal(Launcher.ExitOk, game.ExitCode);
        Assert.DoesNotContain("could not be saved", await error);
        // Closing checkpointed: the main file holds everything on its own.
        Assert.True(!File.Exists(database + "-wal") || new FileInfo(database + "-wal").Length == 0);
    }

    private static long RowCount(string database)
    {
        if (!File.Exists(database))
            return 0;
        try
        {
            // Read-only mode keeps the poll from creating the database, and without pooling the
            // file is really closed after each poll.
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT count(*) FROM kv";
            return (long)command.ExecuteScalar()!;
        }
        catch (SqliteException)
        {
            // Not created yet.
            return 0;
        }
    }
}
