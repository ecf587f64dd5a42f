/*
 * Looks each URL up in a dictionary filled through Add and posts the callback to the main-thread
 * queue, so done runs when that queue is drained and not inside GetText or GetBytes. Requests are
 * recorded in order, whether or not an answer exists.
 */
using System.Text;

namespace Saucery.Engine;

/// <summary>Answers web requests from a table, on the next frame; anything else fails as if offline.</summary>
public sealed class CannedWebRequests(MainThreadQueue mainThread) : IWebRequests
{
    private readonly Dictionary<string, byte[]> _responses = new(StringComparer.Ordinal);
    private readonly List<string> _requested = new();

    public IReadOnlyList<string> Requested => _requested;

    public void Add(string url, string text) => _responses[url] = Encoding.UTF8.GetBytes(text);

    public void Add(string url, byte[] bytes) => _responses[url] = bytes;

    public void GetText(string url, Action<WebResult> done) => Answer(url, done, text: true);

    public void GetBytes(string url, Action<WebResult> done) => Answer(url, done, text: false);

    private void Answer(string url, Action<WebResult> done, bool text)
    {
        _requested.Add(url);
        // The lookup happens at request time, so a response added before the callback runs does
        // not change this result.
        var result = _responses.TryGetValue(url, out var body)
            ? new WebResult(url, true, null, text ? Encoding.UTF8.GetString(body) : null, text ? null : body)
            : new WebResult(url, false, OfflineWebRequests.Error, null, null);
        mainThread.Post(() => done(result));
    }
}
