/*
 * Checks how build settings are combined from a JSON file and a lookup of environment names, and
 * what their text form reveals. Each test writes settings.json into a throw-away folder and hands
 * Load a dictionary or a lambda in place of the process environment.
 */
namespace Saucery.Engine.Tests;

public class BuildSettingsTests
{
    private const string SettingsJson = """
        { "webServer": "https://example.test/api", "storePage": "https://store.test/app",
          "analyticsKeyAndroid": "android-key-1234", "analyticsKeyIos": "ios-key-5678", "testDeviceId": "dev-1", "appId": "test.app.id" }
        """;

    [Fact]
    public void Values_come_from_the_file_and_the_environment_overrides_them()
    {
        using var content = new ContentFolder().File("settings.json", SettingsJson);
        // The store page is also in the file, so it tests overriding; the privacy page is not, so
        // it tests a value that only the environment supplies.
        var env = new Dictionary<string, string> { ["SAUCERY_STORE_PAGE"] = "https://other.test/app", ["SAUCERY_PRIVACY_PAGE"] = "https://privacy.test" };

        // GetValueOrDefault returns null for a name the dictionary lacks, and the file's value
        // then stands, as WebServer shows.
        var settings = BuildSettings.Load(Path.Combine(content.Root, "settings.json"), env.GetValueOrDefault);

        Assert.Equal("https://example.test/api", settings.WebServer);
        Assert.Equal("https://other.test/app", settings.StorePage);
        Assert.Equal("https://privacy.test", settings.PrivacyPage);
        Assert.Equal("android-key-1234", settings.AnalyticsKeyAndroid);
        Assert.Equal("dev-1", settings.TestDeviceId);
        Assert.Equal("test.app.id", settings.AppId);
    }

    [Fact]
    public void A_missing_file_gives_empty_values_and_a_broken_one_is_logged()
    {
        using var content = new ContentFolder().File("settings.json", "{ not json");
        var log = new MemoryLog();

        Assert.Equal("", BuildSettings.Load(Path.Combine(content.Root, "none.json"), _ => null).WebServer);
        Assert.Equal("", BuildSettings.Load(Path.Combine(content.Root, "settings.json"), _ => null, log).WebServer);
        // Only the load of the broken file was given this log, so the one error belongs to it.
        Assert.Single(log.Errors);
    }

    [Fact]
    public void The_text_form_never_shows_the_analytics_keys()
    {
        using var content = new ContentFolder().File("settings.json", SettingsJson);
        var env = new Dictionary<string, string> { ["SAUCERY_ANALYTICS_KEY_IOS"] = "ios-from-env-9999" };
        var settings = BuildSettings.Load(Path.Combine(content.Root, "settings.json"), env.GetValueOrDefault);

        var text = settings.ToString();

        Assert.Contains("https://example.test/api", text, StringComparison.Ordinal);
        // The bare endings 1234 and 9999 are listed too, so a masked form that still shows a key's
        // last digits fails.
        foreach (var secret in new[] { "android-key-1234", "ios-key-5678", "ios-from-env-9999", "1234", "9999" })
            Assert.DoesNotContain(secret, text, StringComparison.Ordinal);
    }
}
