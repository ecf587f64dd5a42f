/*
 * Fetches text or bytes from a web address without holding up the caller. Both public calls end in
 * Fetch, which turns away what Links.IsWebLink rejects, does the transfer on a pool task and folds
 * success or failure into one WebResult. The callback goes through the MainThreadQueue on either
 * path, so it does not run on the pool thread. The requests of one instance share its HttpClient,
 * which lives until Dispose.
 */
namespace Saucery.Engine;

/// <summary>Web requests over HttpClient; completions are posted to the main thread.</summary>
public sealed class HttpWebRequests : IWebRequests, IDisposable
{
    /// <summary>
    /// 16,777,216 bytes; a longer body makes GetAsync throw HttpRequestException, which ends as a
    /// failed result.
    /// </summary>
    private const long MaxBytes = 16 * 1024 * 1024;

    /// <summary>A request that has not finished by then fails: a page waiting on a dead server must not wait long.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    private readonly HttpClient _client;
    private readonly MainThreadQueue _mainThread;
    private readonly ILog _log;

    public HttpWebRequests(MainThreadQueue mainThread, ILog log, TimeSpan? timeout = null)
    {
        _mainThread = mainThread;
        _log = log;
        _client = new HttpClient { Timeout = timeout ?? DefaultTimeout, MaxResponseContentBufferSize = MaxBytes };
    }

    public void GetText(string url, Action<WebResult> done) => Fetch(url, text: true, done);

    public void GetBytes(string url, Action<WebResult> done) => Fetch(url, text: false, done);

    private void Fetch(string url, bool text, Action<WebResult> done)
    {
        if (!Links.IsWebLink(url, out var uri))
        {
            _mainThread.Post(() => done(new WebResult(url, false, "not an http or https address", null, null)));
            return;
        }
        _ = Task.Run(async () =>
        {
            WebResult result;
            try
            {
                // GetAsync returns only once the whole body is buffered, so the time-out and size
                // limit cover the download too, and the reads below work from memory.
                using var response = await _client.GetAsync(uri).ConfigureAwait(false);
                if (!response.IsSuccessStatusCode)
                    result = new WebResult(url, false, $"HTTP {(int)response.StatusCode}", null, null);
                else if (text)
                    result = new WebResult(url, true, null, await response.Content.ReadAsStringAsync().ConfigureAwait(false), null);
                else
                    result = new WebResult(url, true, null, null, await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false));
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException or IOException)
            {
                // A time-out arrives here as TaskCanceledException, so the caller gets Ok false
                // instead of an exception.
                result = new WebResult(url, false, e.Message, null, null);
            }
            if (!result.Ok) _log.Warning($"web request failed: {url}: {result.Error}");
            _mainThread.Post(() => done(result));
        });
    }

    public void Dispose() => _client.Dispose();
}
