using System.Diagnostics;

namespace Shoal.Desktop.Services;

/// <summary>Starts a program directly, each argument passed as it is: no shell sees them.</summary>
public sealed class ProcessStarter : IProcessStarter
{
    public void Start(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        // The browser outlives the call; nothing waits for it.
        using var process = Process.Start(start);
    }
}
