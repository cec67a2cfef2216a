using System.Globalization;

namespace Shoal.Bench.ServerLoad;

/// <summary>The bench's score server command: server-load [requests] [clients].</summary>
public static class ServerLoadCommand
{
    public const string Name = "server-load";

    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        if (args.Length == 0 || args[0] != Name)
            return false;
        var requests = Number(args, 1, ServerLoadRun.DefaultRequests);
        var clients = Number(args, 2, ServerLoadRun.DefaultClients);
        if (requests < 1 || clients < 1)
        {
            Console.Error.WriteLine($"{Name}: requests and clients must be 1 or more");
            exitCode = 2;
            return true;
        }
        ServerLoadRun.RunAndPrintAsync(requests, clients).GetAwaiter().GetResult();
        return true;
    }

    // A value that is not a whole number reads as -1, which the command refuses.
    private static int Number(string[] args, int index, int absent)
    {
        if (args.Length <= index)
            return absent;
        return int.TryParse(args[index], NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : -1;
    }
}
