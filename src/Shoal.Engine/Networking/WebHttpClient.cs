/*
 * Fetches a small text over HTTP and turns the outcome into an HttpAnswer, with failures worded
 * for a person to read. A request passes through fixed stages: address check, headers, redirect
 * check, bounded body read, decoding, status check; the first stage that fails decides the answer.
 * One deadline token runs through the headers and the body. The HttpClient is shared by all
 * requests of an instance and lives until Dispose.
 */
using System.Globalization;
using System.Text;

namespace Shoal.Engine.Networking;

/// <summary>
/// <see cref="IHttpClient"/> over the platform's <see cref="HttpClient"/>, for small plain-text answers
/// from a server that is not trusted. It follows no redirect (an answer must come from the address
/// asked), reads at most <see cref="MaxAnswerBytes"/>, and gives up the whole request, body included,
/// after <see cref="Timeout"/>.
/// </summary>
public sealed class WebHttpClient : IHttpClient, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    public const int MaxAnswerBytes = 64 * 1024;

    private readonly HttpClient _client;

    public WebHttpClient(TimeSpan? timeout = null)
    {
        Timeout = timeout ?? DefaultTimeout;
        var handler = new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false };
        // The client's own timeout is off because, with ResponseHeadersRead, it would stop
        // counting once the headers are in; the deadline in GetAsync covers the body too.
        _client = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    public TimeSpan Timeout { get; }

    public async Task<HttpAnswer> GetAsync(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return HttpAnswer.Failed("the address is not an http or https address");
        using var deadline = new CancellationTokenSource(Timeout);
        try
        {
            // Returning at the headers leaves the body unread, so ReadBodyAsync can enforce the
            // size limit instead of the client buffering everything first.
            using var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (status is >= 300 and < 400)
                return HttpAnswer.Failed(Redirected(response), status);
            var body = await ReadBodyAsync(response.Content, deadline.Token).ConfigureAwait(false);
            if (body is null)
            {
                return HttpAnswer.Failed(string.Create(CultureInfo.InvariantCulture,
                    $"the answer is longer than {MaxAnswerBytes / 1024} KB, far more than a score server sends: check the server address"), status);
            }
            var charset = response.Content.Headers.ContentType?.CharSet;
            // Decode returns null only for a charset that was named, so charset is not null in
            // this message.
            if (Decode(body, charset) is not { } text)
                return HttpAnswer.Failed($"the answer is in a character set this game does not know ('{AnswerExcerpt.Of(charset!)}')", status);
            if (!response.IsSuccessStatusCode)
            {
                var reason = AnswerExcerpt.Of(response.ReasonPhrase ?? "");
                // The excerpt keeps only the first line, so leading line breaks must go first:
                // "\nNot found" would otherwise give an empty text.
                var said = AnswerExcerpt.Of(text.TrimStart());
                return HttpAnswer.Failed(string.Create(CultureInfo.InvariantCulture,
                    $"the server answered HTTP {status} {reason}{(said.Length > 0 ? ": " + said : "")}"), status);
            }
            return HttpAnswer.Ok(text);
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            return HttpAnswer.Failed(string.Create(CultureInfo.InvariantCulture,
                $"no answer from {uri.Authority} within {Timeout.TotalSeconds:0.#} s: check the server address, or try again later"));
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            return HttpAnswer.Failed(HttpFailureText.Of(e, uri));
        }
    }

    private static string Redirected(HttpResponseMessage response)
    {
        var to = response.Headers.Location is { } location ? " to " + AnswerExcerpt.Of(location.OriginalString) : "";
        return string.Create(CultureInfo.InvariantCulture,
            $"the server answered HTTP {(int)response.StatusCode}, a redirect{to}, and a score server must answer itself: check the server address");
    }

    // Null when the body is longer than the limit; a declared length over it is refused before any of it is read.
    private static async Task<byte[]?> ReadBodyAsync(HttpContent content, CancellationToken token)
    {
        // A missing length is null, which compares as false, so such a body goes on to the counted
        // read.
        if (content.Headers.ContentLength > MaxAnswerBytes)
            return null;
        using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        // The one byte beyond the limit tells a full body from one too long: 65536 bytes pass,
        // while 65537 fill the buffer, end the loop and give null.
        var buffer = new byte[MaxAnswerBytes + 1];
        var length = 0;
        int read;
        // A read may bring fewer bytes than asked for, so the loop goes on until the stream
        // returns 0 or the buffer is full.
        while (length < buffer.Length && (read = await stream.ReadAsync(buffer.AsMemory(length), token).ConfigureAwait(false)) > 0)
            length += read;
        return length > MaxAnswerBytes ? null : buffer[..length];
    }

    // Null for a character set the platform cannot decode; an answer that names none is read as UTF-8.
    private static string? Decode(byte[] body, string? charset)
    {
        // A UTF-8 byte order mark outranks the named charset and is skipped, so it does not end up
        // as a character at the start of the text.
        var bom = Encoding.UTF8.Preamble;
        if (body.AsSpan().StartsWith(bom))
            return Encoding.UTF8.GetString(body, bom.Length, body.Length - bom.Length);
        // The header may carry the name in quotes, which GetEncoding would not recognise.
        var name = charset?.Trim().Trim('"');
        if (string.IsNullOrEmpty(name))
            return Encoding.UTF8.GetString(body);
        try
        {
            return Encoding.GetEncoding(name).GetString(body);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    public void Dispose() => _client.Dispose();
}
