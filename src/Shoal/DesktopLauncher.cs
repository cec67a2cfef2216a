using Shoal.Desktop;
using Shoal.Desktop.Services;
using Shoal.Desktop.Windowing;
using Shoal.Engine.Drawing;
using Shoal.Engine.Logging;
using Shoal.Engine.Scenes;
using Shoal.Game.Shared.Art;

namespace Shoal;

/// <summary>Runs the game in the Raylib window.</summary>
internal static class DesktopLauncher
{
    // All halved from one painting.
    private static readonly int[] WindowIconSizes = [16, 32, 64, 128];

    public static int Run(CommandLineOptions options, Logger log, TextWriter output, TextWriter error)
    {
        // Painted on a worker once the host first asks, after the first frame: while the window opens, every
        // core it would take is one the window and the world need. The task bar shows whichever size suits it.
        Task<IReadOnlyList<PixelImage>>? icon = null;
        var host = new DesktopHost(new DesktopHostOptions
        {
            Icon = () => (icon ??= Task.Run(() => IconArt.CreateSet(WindowIconSizes))).IsCompletedSuccessfully ? icon.Result : null,
            FrameLimit = options.Frames,
            // A scripted run fits the screen but neither follows nor moves the player's own window.
            Placement = options.Frames is null ? WindowPlacement.Remembered : WindowPlacement.FitScreen,
            ScreenshotPath = options.ScreenshotPath is { } path ? Path.GetFullPath(path) : null,
        });
        // The store opens and the first scene is built on a worker while the main thread opens the window.
        var opening = Task.Run(() => GameSession.Open(options, log, error));
        try
        {
            var result = host.Run(log, () => Prepared(opening.Result.Session));
            if (result is null)
                return opening.Result.ExitCode;
            log.Info($"first frame drawn {result.FirstFrameAfterStart.TotalMilliseconds:0} ms after the process started");
            if (options.ScreenshotPath is not null)
                output.WriteLine($"saved {Path.GetFullPath(options.ScreenshotPath)}");
            return Launcher.ExitOk;
        }
        catch (DisplayUnavailableException e)
        {
            // A store that could not be opened would have been reported before the window was tried.
            if (opening.Result.Session is null)
                return opening.Result.ExitCode;
            error.WriteLine($"shoal: {e.Message}");
            return Launcher.ExitNoDisplay;
        }
        finally
        {
            // Waits for the worker when the window never opened, so the store is closed before the process ends.
            opening.Result.Session?.Dispose();
        }
    }

    private static World? Prepared(GameSession? session)
    {
        // Links open in the player's browser only from the window; headless runs have no opener.
        if (session is not null)
            session.World.Services.LinkOpener = new XdgLinkOpener(session.World.Log);
        return session?.World;
    }
}
