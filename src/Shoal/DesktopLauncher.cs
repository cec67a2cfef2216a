using Shoal.Desktop;
using Shoal.Desktop.Services;
using Shoal.Engine.Scenes;

namespace Shoal;

/// <summary>Runs the world in the Raylib window.</summary>
internal static class DesktopLauncher
{
    public static int Run(World world, CommandLineOptions options, TextWriter output, TextWriter error)
    {
        var host = new DesktopHost(new DesktopHostOptions
        {
            FrameLimit = options.Frames,
            ScreenshotPath = options.ScreenshotPath is { } path ? Path.GetFullPath(path) : null,
        });
        // Links open in the player's browser only from the window; headless runs have no opener.
        world.Services.LinkOpener = new XdgLinkOpener(world.Log);
        try
        {
            var result = host.Run(world);
            world.Log.Info($"first frame drawn {result.FirstFrameAfterStart.TotalMilliseconds:0} ms after the process started");
            if (options.ScreenshotPath is not null)
                output.WriteLine($"saved {Path.GetFullPath(options.ScreenshotPath)}");
            return Launcher.ExitOk;
        }
        catch (DisplayUnavailableException e)
        {
            error.WriteLine($"shoal: {e.Message}");
            return Launcher.ExitNoDisplay;
        }
    }
}
