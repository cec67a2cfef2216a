using System.Runtime.InteropServices;

namespace Shoal;

/// <summary>
/// Turns SIGTERM and SIGINT into a clean quit, so values still waiting for the disk are saved
/// as they are when the window is closed. A second signal after this is disposed ends the process at once.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly Action _quit;
    private readonly PosixSignalRegistration[] _registrations;

    public QuitSignals(Action quit)
    {
        _quit = quit ?? throw new ArgumentNullException(nameof(quit));
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
        ];
    }

    /// <summary>Runs on a thread of the runtime's: it only asks the frame loop to end.</summary>
    internal void Handle(PosixSignalContext context)
    {
        context.Cancel = true;
        _quit();
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }
}
