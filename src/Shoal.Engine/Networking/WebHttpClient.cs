/*
 * Turns the outcome of a GET into an HttpAnswer: the address is checked first, then one shared
 * client sends the request, and an error status, a transport fault or a timeout becomes failure
 * text.
 */
using System.Globalization;

namespace Shoal.Engine.Networking;

/// <summary>
/// <see cref="IHttpClient"/> over the platform's <see cref="HttpClient"/>. A request that takes longer
/// than the timeout fails rather than leaving its caller waiting for ever.
/// </summary>
public sealed class WebHttpClient : IHttpClient, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private readonly HttpClient _client;

    public WebHttpClient(TimeSpan? timeout = null)
    {
        Timeout = timeout ?? DefaultTimeout;
        _client = new HttpClient { Timeout = Timeout };
    }

    public TimeSpan Timeout { get; }

    public async Task<HttpAnswer> GetAsync(string url)
    {
        // Refused here because HttpClient throws other exception types for relative addresses and
        // unsupported schemes, which neither catch below handles.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return HttpAnswer.Failed("the address is not an http or https address");
        try
        {
            using var response = await _client.GetAsync(uri).ConfigureAwait(false);
            // Read inside the try, so a connection lost midway through the body also becomes a
            // failed answer.
            var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            return response.IsSuccessStatusCode
                ? HttpAnswer.Ok(text)
                : HttpAnswer.Failed(string.Create(CultureInfo.InvariantCulture, $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}"));
        }
        catch (HttpRequestException e)
        {
            return HttpAnswer.Failed(e.Message);
        }
        catch (TaskCanceledException)
        {
            // HttpClient signals its own timeout as a cancellation; 2.5 seconds reads "no answer
            // within 2.5 s".
            return HttpAnswer.Failed(string.Create(CultureInfo.InvariantCulture, $"no answer within {Timeout.TotalSeconds:0.#} s"));
        }
    }

    public void Dispose() => _client.Dispose();
}
