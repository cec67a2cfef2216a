/*
 * Turns the argument list into one record of settings, or throws a UsageException whose message
 * Launcher.Run prints before it returns exit code 2. Parse first walks the arguments, sending each
 * value through a small checker that returns it or throws, and then compares the options with each
 * other, so their order on the command line does not decide which combinations are refused. --help
 * does not cut the parsing short: a wrong option beside it is still reported. Launcher and
 * GameSession rely on the combinations refused here.
 */
using System.Globalization;

namespace Shoal;

/// <summary>What the command line asked for.</summary>
public sealed record CommandLineOptions
{
    public bool ShowHelp { get; init; }
    public string? Scene { get; init; }
    /// <summary>
    /// Null when not given, and GameSession then seeds from the tick count. A negative seed is
    /// accepted.
    /// </summary>
    public int? Seed { get; init; }
    public DateOnly? Daily { get; init; }
    public DateOnly? DailyGolf { get; init; }
    public string? DataDirectory { get; init; }
    /// <summary>
    /// Null when not given, otherwise at least 1. A count marks the run as scripted: GameSession
    /// then stops when the data folder is in use, where a player's run goes on without saving.
    /// </summary>
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public bool Headless { get; init; }
    public bool Verbose { get; init; }
    public bool ScoresSubmit { get; init; }
    public bool ScoresRestore { get; init; }
    /// <summary>
    /// Null leaves the choice to the address in the online settings; ScoresCommand prefers this one
    /// when it is given.
    /// </summary>
    public string? ScoreServer { get; init; }
    public string? IconsDirectory { get; init; }
    public string? ReplayPath { get; init; }

    /// <summary>A score board operation runs instead of the game.</summary>
    public bool RunsScores => ScoresSubmit || ScoresRestore;

    /// <summary>
    /// Kept by hand: a change to the switch in Parse, to the scene names or to the exit codes in
    /// Launcher has to be repeated here.
    /// </summary>
    public const string Usage = """
        Usage: Shoal [options]

          --scene NAME        open this scene first (Splash); the scenes are Splash, MainMenu,
                              Game1 (tube, tap), Game2 (tube, drag), Game3 (flat, tap), Game4 (flat, drag),
                              Main (golf), Characters (golf characters), Daily (today's daily challenge),
                              DailyGolf (today's daily golf course),
                              Progress (charts of your play)
          --seed N            seed the random source, to replay a run
          --daily YYYY-MM-DD  open the daily challenge of that day, to replay its board
          --daily-golf YYYY-MM-DD
                              open the daily golf course of that day, to play its course again
          --data-dir DIR      keep progress in DIR instead of the user's data folder
          --frames N          draw N frames, then exit
          --screenshot FILE   with --frames: save the last drawn frame to FILE, a .png, then exit
          --headless          with --frames: run the game loop without a window, at 1/60 s a frame,
                              then print how fast it ran; with --replay: play the replay to its end
                              as fast as it goes and print its final score
          --replay FILE       watch a replay (a .shoalreplay file from the data folder's replays/)
          --scores-submit     post the puzzle's score and level to the online score board, then exit
          --scores-restore    read this player's record from the score board into the progress, then exit
          --score-server URL  with --scores-submit or --scores-restore: use this score server, not the
                              one in settings.json
          --write-icons DIR   write the game's icon into DIR as shoal-SIZE.png, 16 to 512 pixels, then exit
          --verbose           print debug traces
          --help              show this help

        Exit codes: 0 done, 1 failed (the message says why), 2 wrong command line or save folder in use,
        3 no display. With --replay and --headless: 0 it ended as recorded, 1 it diverged,
        2 the file is not a replay or was made by another version.
        """;

    /// <summary>Parses the arguments; throws <see cref="UsageException"/> with a one-line reason when they are wrong.</summary>
    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Moves the loop's own index onto the value, so the loop's i++ then steps past it:
            // with "--seed -5", i goes from 0 to 1 here and to 2 in the loop. Only a double dash
            // marks the next argument as an option, so -5 is taken as a value, while "--frames
            // --headless" fails with "--frames needs a value."
            string Value() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                ? args[++i]
                : throw new UsageException($"{arg} needs a value.");
            // Each arm copies the record with one property changed, so when an option is repeated
            // the last value wins: "--frames 5 --frames 9" gives 9. The earlier value must still
            // pass its checker. Names match by exact case.
            options = arg switch
            {
                "--help" or "-h" => options with { ShowHelp = true },
                "--scene" => options with { Scene = SceneName(arg, Value()) },
                "--seed" => options with { Seed = WholeNumber(arg, Value(), int.MinValue) },
                "--daily" => options with { Daily = Day(arg, Value()) },
                "--daily-golf" => options with { DailyGolf = Day(arg, Value()) },
                "--data-dir" => options with { DataDirectory = Utf8Path(arg, NonBlank(arg, Value())) },
                "--frames" => options with { Frames = WholeNumber(arg, Value(), 1) },
                "--screenshot" => options with { ScreenshotPath = Utf8Path(arg, PngPath(arg, Value())) },
                "--headless" => options with { Headless = true },
                "--write-icons" => options with { IconsDirectory = Utf8Path(arg, NonBlank(arg, Value())) },
                "--verbose" => options with { Verbose = true },
                "--replay" => options with { ReplayPath = Utf8Path(arg, NonBlank(arg, Value())) },
                "--scores-submit" => options with { ScoresSubmit = true },
                "--scores-restore" => options with { ScoresRestore = true },
                "--score-server" => options with { ScoreServer = ServerAddress(arg, Value()) },
                _ => throw new UsageException($"Unknown option {Quoted(arg)}. Try --help."),
            };
        }
        if (options.ScreenshotPath is not null && options.Frames is null)
            throw new UsageException("--screenshot needs --frames N.");
        if (options.ReplayPath is not null && (options.Scene is not null || options.Daily is not null))
            throw new UsageException("--replay plays the scene it was recorded in: leave out --scene and --daily.");
        // Launcher.Run hands a headless replay to RunReplay, which takes no frame count, so a
        // limit would be silently ignored. A replay in the window may still have one.
        if (options.ReplayPath is not null && options.Headless && options.Frames is not null)
            throw new UsageException("--replay with --headless plays the replay to its end: leave out --frames.");
        // Launcher.Run reads Frames!.Value for a headless run without a replay; this check is what
        // guarantees that the value is there.
        if (options.Headless && options.Frames is null && options.ReplayPath is null)
            throw new UsageException("--headless needs --frames N or --replay FILE.");
        if (options.Headless && options.ScreenshotPath is not null)
            throw new UsageException("--screenshot draws a window; it cannot be used with --headless.");
        // GameSession picks the daily scene ahead of a named one, so --scene would otherwise be
        // dropped without a word.
        if (options.Daily is not null && options.Scene is not null)
            throw new UsageException("--daily opens the daily challenge: leave out --scene.");
        if (options.DailyGolf is not null && (options.Scene is not null || options.Daily is not null))
            throw new UsageException("--daily-golf opens the daily golf course: leave out --scene and --daily.");
        CheckScores(options);
        // Screenshot and score server are not tested here because earlier checks let them through
        // only with --frames or a score operation, and both of those are tested.
        if (options.IconsDirectory is not null && (options.RunsScores || options.Frames is not null || options.Scene is not null
            || options.Daily is not null || options.DailyGolf is not null || options.Headless || options.DataDirectory is not null || options.Seed is not null
            || options.ReplayPath is not null))
            throw new UsageException("--write-icons only writes the icon: use it alone.");
        return options;
    }

    private static void CheckScores(CommandLineOptions options)
    {
        if (options.ScoresSubmit && options.ScoresRestore)
            throw new UsageException("--scores-submit and --scores-restore cannot be used together.");
        if (options.ScoreServer is not null && !options.RunsScores)
            throw new UsageException("--score-server needs --scores-submit or --scores-restore.");
        // A screenshot needs no test of its own: Parse has already required --frames with it, and
        // --frames is refused here.
        if (options.RunsScores && (options.Frames is not null || options.Scene is not null || options.Daily is not null || options.DailyGolf is not null
            || options.Headless || options.ReplayPath is not null))
        {
            throw new UsageException(
                "--scores-submit and --scores-restore do not run the game: leave out --scene, --daily, --daily-golf, --frames, --headless and --replay.");
        }
    }

    /// <summary>
    /// PostAddress serves only as the test. The text is returned as typed, and ScoresCommand
    /// derives the post and read addresses from it again.
    /// </summary>
    private static string ServerAddress(string option, string text) =>
        Shoal.Game.Shared.Online.ScoreBoard.PostAddress(text) is not null
            ? text
            : throw new UsageException($"{option} takes an http or https address without a query, not {Quoted(text)}.");

    // Checked here, before anything touches the data folder.
    private static string SceneName(string option, string text) =>
        Shoal.Game.ShoalGame.AllSceneNames.Contains(text, StringComparer.Ordinal)
            ? text
            : throw new UsageException($"there is no scene {Quoted(text)} for {option}. Scenes: {string.Join(", ", Shoal.Game.ShoalGame.AllSceneNames)}.");

    // Digits with a minus sign at most, in one form only: no plus sign, no spaces, no thousands separators.
    private static int WholeNumber(string option, string text, int minimum)
    {
        // Takes off one minus sign at most. A lone "-" leaves nothing and is refused as empty; a
        // second minus would stay and fail the digit test.
        var digits = text.StartsWith('-') ? text.AsSpan(1) : text.AsSpan();
        // The digit test comes first because TryParse with AllowLeadingSign would also take "+5".
        // TryParse then catches overflow, such as 2147483648, and the last test applies the
        // option's own minimum: 0 is fine for --seed but refused for --frames.
        if (digits.IsEmpty || digits.ContainsAnyExceptInRange('0', '9')
            || !int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) || value < minimum)
        {
            throw new UsageException(string.Create(CultureInfo.InvariantCulture,
                $"{option} takes a whole number from {minimum} to {int.MaxValue}, in plain digits, not {Quoted(text)}."));
        }
        return value;
    }

    /// <summary>
    /// The exact format wants four, two and two digits and a day that exists, with no spaces around
    /// it: 2026-2-3 and 2026-02-30 are both refused.
    /// </summary>
    private static DateOnly Day(string option, string text) =>
        DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            ? day
            : throw new UsageException($"{option} takes a date as YYYY-MM-DD, such as 2026-12-24, not {Quoted(text)}.");

    // Screenshots are PNG; a wrong name is refused here rather than after every frame has run.
    private static string PngPath(string option, string text) =>
        Path.GetExtension(NonBlank(option, text)).Equals(".png", StringComparison.OrdinalIgnoreCase)
            ? text
            : throw new UsageException($"{option} saves a PNG picture: give a file name ending in .png, not {Quoted(text)}.");

    // A name whose bytes are not UTF-8 reaches the program with them replaced: kept, it would name another file.
    private static string Utf8Path(string option, string text) =>
        text.Contains('\uFFFD')
            ? throw new UsageException($"{option} names a path that is not valid UTF-8; rename it or choose another.")
            : text;

    /// <summary>A value as the error line shows it: in quotes, and cut short when long.</summary>
    private static string Quoted(string text) => text.Length <= QuotedLength ? $"'{text}'" : $"'{text[..QuotedLength]}…' ({text.Length} characters)";

    /// <summary>
    /// The longest text Quoted shows whole. One of 61 characters appears as its first 60, an
    /// ellipsis and "(61 characters)".
    /// </summary>
    private const int QuotedLength = 60;

    /// <summary>
    /// An empty argument gets past Value, since it is present and does not start with two dashes.
    /// It is stopped here with the same message, before Path.GetFullPath could throw on it. Text
    /// that passes is returned untrimmed.
    /// </summary>
    private static string NonBlank(string option, string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new UsageException($"{option} needs a value.") : text;
}
