/*
 * Turns the exception of a failed request into one sentence that names the server and what to
 * check. The chain of inner exceptions is searched first for a socket error and then for an HTTP
 * error kind, since the cause often sits below a wrapper. When neither picks a sentence, the
 * innermost message is quoted, cut to one line.
 */
using System.Net.Sockets;

namespace Shoal.Engine.Networking;

/// <summary>Why a request got no answer, said so that the reader knows what to check.</summary>
internal static class HttpFailureText
{
    public static string Of(Exception e, Uri uri)
    {
        var where = uri.Authority;
        var socket = Inner<SocketException>(e);
        // Socket codes are asked first: a refused connection has no arm in the switch below and
        // would end in its general sentence.
        if (socket?.SocketErrorCode == SocketError.ConnectionRefused)
            return $"the connection to {where} was refused: check the server address and that the server is running";
        if (socket?.SocketErrorCode is SocketError.ConnectionReset or SocketError.ConnectionAborted
            || Error(e) is HttpRequestError.ResponseEnded)
        {
            return $"the connection to {where} was reset before the answer was complete: check the server address";
        }
        return Error(e) switch
        {
            HttpRequestError.NameResolutionError => $"the server name '{uri.Host}' could not be found: check the server address",
            HttpRequestError.SecureConnectionError => $"the secure connection to {where} failed: check the server address and whether it is http or https",
            HttpRequestError.InvalidResponse => $"the answer from {where} is not HTTP: check the server address",
            HttpRequestError.ProxyTunnelError => $"the proxy refused the connection to {where}: check the proxy settings",
            _ => $"the request to {where} failed ({AnswerExcerpt.Of(Innermost(e).Message)}): check the server address",
        };
    }

    /// <summary>
    /// The outermost HTTP exception in the chain decides, and nothing below it is looked at. Null,
    /// when the chain holds none, lands in the general arm of the switch.
    /// </summary>
    private static HttpRequestError? Error(Exception e) => e switch
    {
        HttpRequestException request => request.HttpRequestError,
        HttpIOException io => io.HttpRequestError,
        _ => e.InnerException is { } inner ? Error(inner) : null,
    };

    private static T? Inner<T>(Exception? e) where T : Exception
    {
        for (; e is not null; e = e.InnerException)
        {
            if (e is T found)
                return found;
        }
        return null;
    }

    private static Exception Innermost(Exception e) => e.InnerException is { } inner ? Innermost(inner) : e;
}
