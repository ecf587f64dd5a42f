/*
 * Covers what connects the engine to the world outside: opening links, the system language, the
 * data folder and device id, web requests, and the life of an engine context. Web answers are
 * delivered by stepping the context, so those tests check for silence first and step afterwards.
 * The last three tests settle ownership: a context cleans up what it made, leaves alone what it
 * was handed, and refuses further work once disposed.
 */
namespace Saucery.Engine.Tests;

public class PlatformTests
{
    /// <summary>
    /// Spaces around the address and the case of the scheme do not matter. Other schemes, a missing
    /// scheme, a missing host, an empty text and null are all refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.test/page?a=1", true)]
    [InlineData("  http://example.test  ", true)]
    [InlineData("HTTP://EXAMPLE.ORG/", true)]
    [InlineData("hTtPs://example.test", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://example.test", false)]
    [InlineData("example.test", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_web_addresses_may_be_opened(string? url, bool opened)
    {
        var opener = new RecordingLinkOpener();
        Assert.Equal(opened, opener.Open(url!));
        // A refused address must leave no record at all, besides returning false.
        Assert.Equal(opened ? 1 : 0, opener.Opened.Count);
    }

    /// <summary>
    /// The language code before any "_", "." or "@" decides. A known code gives its language and an
    /// unlisted one such as "de" gives Other, while "C", "POSIX" and no locale at all count as
    /// English.
    /// </summary>
    [Theory]
    [InlineData("ru_RU.UTF-8", SystemLanguage.Russian)]
    [InlineData("uk", SystemLanguage.Ukrainian)]
    [InlineData("be_BY@latin", SystemLanguage.Belarusian)]
    [InlineData("en_GB.UTF-8", SystemLanguage.English)]
    [InlineData("de_DE", SystemLanguage.Other)]
    [InlineData("C.UTF-8", SystemLanguage.English)]
    [InlineData("POSIX", SystemLanguage.English)]
    [InlineData(null, SystemLanguage.English)]
    public void The_system_language_comes_from_the_locale(string? locale, SystemLanguage expected) =>
        Assert.Equal(expected, DesktopPlatform.LanguageFromLocale(locale));

    [Fact]
    public void The_data_folder_override_is_used_and_made_and_the_device_id_is_a_stable_hash()
    {
        // Neither the random folder nor "data" inside it exists yet, so the platform has to make
        // both levels. The cleanup removes the random folder, which is the parent.
        var folder = Path.Combine(Path.GetTempPath(), "saucery-engine-tests", Guid.NewGuid().ToString("N"), "data");
        try
        {
            var platform = new DesktopPlatform(folder);
            Assert.Equal(folder, platform.DataFolder);
            Assert.True(Directory.Exists(folder));
            Assert.Matches("^[0-9a-f]{40}$", platform.DeviceId);
            // A second platform on the same folder must give the same id, so it cannot be random
            // for each instance.
            Assert.Equal(platform.DeviceId, new DesktopPlatform(folder).DeviceId);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);
        }
    }

    [Fact]
    public void Canned_web_answers_arrive_on_a_later_frame_and_unknown_addresses_fail()
    {
        using var host = Hosts.Bare();
        host.Web.Add("https://example.test/news", "fresh");
        var results = new List<WebResult>();

        host.Context.Web.GetText("https://example.test/news", results.Add);
        host.Context.Web.GetText("https://example.test/other", results.Add);
        // Nothing may arrive inside the GetText call itself, so callers can rely on the callback
        // coming later, in a step.
        Assert.Empty(results);
        host.Step();

        // Both answers come in the order asked. The unknown address still calls back, with Ok
        // false and a null text, and is listed among the requests.
        Assert.Equal([(true, "fresh"), (false, null)], results.Select(r => (r.Ok, r.Text)));
        Assert.Equal(["https://example.test/news", "https://example.test/other"], host.Web.Requested);
    }

    [Fact]
    public void A_context_made_without_options_reaches_nothing_outside_the_process()
    {
        string folder;
        // The block form disposes the context before the method ends, which allows the last check
        // that its temporary folder is gone.
        using (var context = new EngineContext())
        {
            using var other = new EngineContext();
            folder = context.Platform.DataFolder;
            Assert.StartsWith(Path.GetTempPath(), folder);
            Assert.True(Directory.Exists(folder));
            // Two contexts alive at once must not share a data folder, or one would delete the
            // other's files on disposal.
            Assert.NotEqual(folder, other.Platform.DataFolder);

            // Open reports true for an acceptable address although no browser starts; the log line
            // is the trace it leaves.
            Assert.True(context.Links.Open("https://example.org/page"));
            Assert.True(((MemoryLog)context.Log).Contains("link not opened, no browser in this run: https://example.org/page"));
            var results = new List<WebResult>();
            context.Web.GetText("https://example.org/news", results.Add);
            context.Step(HeadlessHost.DefaultFrameTime);
            Assert.Equal([(false, OfflineWebRequests.Error)], results.Select(r => (r.Ok, r.Error)));
        }
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void Disposing_a_context_releases_what_it_made_and_leaves_what_it_was_given()
    {
        var folder = Path.Combine(Path.GetTempPath(), "saucery-engine-tests", Guid.NewGuid().ToString("N"));
        DisposableAudio? audio = null;
        DisposableWeb? web = null;
        var log = new DisposableLog();
        // The log and the platform are passed as ready objects and stay the caller's. Audio and
        // web are passed as factories, so the context makes them and has to dispose them.
        var context = new EngineContext(new EngineOptions
        {
            Log = log,
            Platform = new DesktopPlatform(folder),
            Audio = time => audio = new DisposableAudio(time),
            Web = (queue, l) => web = new DisposableWeb(queue, l),
        });
        // Reading the data folder first makes sure it has been asked for before disposal, so the
        // later check can tell that it was left in place.
        _ = context.Platform.DataFolder;
        try
        {
            context.Dispose();
            // The second call must do nothing and must not throw.
            context.Dispose();

            Assert.True(audio!.Disposed);
            Assert.True(web!.Disposed);
            Assert.False(log.Disposed);
            Assert.True(Directory.Exists(folder));
            Assert.Throws<ObjectDisposedException>(() => context.Step(HeadlessHost.DefaultFrameTime));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_disposed_context_makes_no_more_objects()
    {
        using var host = Hosts.Bare();
        // The prototype is made while the context is alive, so the second check fails on the
        // copying and not on making its source.
        var proto = new SceneObject(host.Context, "proto");

        host.Context.Dispose();

        Assert.Throws<ObjectDisposedException>(() => new SceneObject(host.Context, "late"));
        Assert.Throws<ObjectDisposedException>(() => SceneObject.Instantiate(proto));
    }
}
