using System.ComponentModel;
using Shoal.Engine.Logging;
using Shoal.Engine.Services;

namespace Shoal.Desktop.Services;

/// <summary>
/// Opens web addresses with the desktop's opener (xdg-open). Only absolute http and https addresses are
/// passed, as one argument; anything else (files, other schemes, text that is not an address) is refused.
/// </summary>
public sealed class XdgLinkOpener : ILinkOpener
{
    public const string Opener = "xdg-open";

    private readonly IProcessStarter _starter;
    private readonly Logger _log;

    public XdgLinkOpener(Logger log, IProcessStarter? starter = null)
    {
        _log = log;
        _starter = starter ?? new ProcessStarter();
    }

    public bool Open(string url)
    {
        if (!IsWebAddress(url, out var address))
        {
            _log.Warning($"link refused: only http and https addresses are opened, not '{url}'");
            return false;
        }
        try
        {
            _starter.Start(Opener, [address.AbsoluteUri]);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            _log.Warning($"could not open {address.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    /// <summary>An absolute http or https address with a host.</summary>
    public static bool IsWebAddress(string? url, out Uri address)
    {
        address = null!;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed))
            return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps || parsed.Host.Length == 0)
            return false;
        address = parsed;
        return true;
    }
}
