using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Shoal.Testing;

/// <summary>
/// A score server that misbehaves on purpose: it listens on a free loopback port, reads each request's
/// head and lets <c>answer</c> write whatever it likes back on the raw connection, given the request line.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Func<Socket, string, Task> _answer;
    private readonly CancellationTokenSource _stopping = new();
    private int _requests;

    public LoopbackServer(Func<Socket, Task> answer)
        : this((socket, _) => answer(socket))
    {
    }

    public LoopbackServer(Func<Socket, string, Task> answer)
    {
        _answer = answer;
        _listener.Start();
        _ = AcceptAsync();
    }

    /// <summary>
    /// A server that takes the request and never answers. The wait hangs on the server's own token, so
    /// the connection stays reachable: a socket nothing refers to is closed by the collector, a reset the client would see.
    /// </summary>
    public static LoopbackServer Silent()
    {
        LoopbackServer? server = null;
        server = new LoopbackServer(_ => Task.Delay(Timeout.Infinite, server!._stopping.Token));
        return server;
    }

    /// <summary>A server that sends these bytes and closes.</summary>
    public static LoopbackServer Sending(string head, byte[]? body = null) => new(async socket =>
    {
        await socket.SendAsync(Encoding.ASCII.GetBytes(head.ReplaceLineEndings("\r\n") + "\r\n"));
        if (body is not null)
            await socket.SendAsync(body);
    });

    public string Address => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    public int Requests => Volatile.Read(ref _requests);

    private async Task AcceptAsync()
    {
        while (true)
        {
            Socket socket;
            try
            {
                socket = await _listener.AcceptSocketAsync();
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = ServeAsync(socket);
        }
    }

    private async Task ServeAsync(Socket socket)
    {
        try
        {
            var head = new List<byte>();
            var buffer = new byte[1024];
            while (!Encoding.ASCII.GetString([.. head]).Contains("\r\n\r\n", StringComparison.Ordinal))
            {
                var read = await socket.ReceiveAsync(buffer);
                if (read == 0)
                    return;
                head.AddRange(buffer.AsSpan(0, read));
            }
            Interlocked.Increment(ref _requests);
            var text = Encoding.ASCII.GetString([.. head]);
            await _answer(socket, text[..text.IndexOf('\r', StringComparison.Ordinal)]);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException or OperationCanceledException)
        {
            // The client gave up first, as it should, or the test is over.
        }
        finally
        {
            socket.Dispose();
        }
    }

    public void Dispose()
    {
        _listener.Stop();
        _stopping.Cancel();
        _stopping.Dispose();
    }
}
