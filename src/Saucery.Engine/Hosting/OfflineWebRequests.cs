namespace Saucery.Engine;

/// <summary>The default web: every request fails on the next frame as if offline, so no run but the desktop game touches the network.</summary>
public sealed class OfflineWebRequests(MainThreadQueue mainThread, ILog log) : IWebRequests
{
    public const string Error = "offline";

    public void GetText(string url, Action<WebResult> done) => Fail(url, done);

    public void GetBytes(string url, Action<WebResult> done) => Fail(url, done);

    private void Fail(string url, Action<WebResult> done)
    {
        log.Info($"web request not sent, no network in this run: {url}");
        var result = new WebResult(url, false, Error, null, null);
        mainThread.Post(() => done(result));
    }
}
