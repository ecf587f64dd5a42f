/*
 * Checks how BuildSettings.Load turns a JSON file and a lookup of environment names into settings
 * values. Most tests write a settings.json into a ContentFolder that is disposed at the end, pass
 * its path with a lookup function and, where messages matter, a MemoryLog, then compare the
 * properties and the logged lines. The lookup is passed in as a function, so the tests supply
 * their own environment values. One test instead reads the settings file found through
 * ContentPaths, so an edit to that file can fail it.
 */
namespace Saucery.Engine.Tests;

public class BuildSettingsTests
{
    /// <summary>
    /// Holds no privacy page, so a value for that property has to come from the environment lookup.
    /// </summary>
    private const string SettingsJson = """
        { "webServer": "https://example.test/api", "storePage": "https://store.test/app",
          "analyticsKeyAndroid": "android-key-1234", "analyticsKeyIos": "ios-key-5678", "testDeviceId": "dev-1", "appId": "test.app.id" }
        """;

    [Fact]
    public void Values_come_from_the_file_and_the_environment_overrides_them()
    {
        using var content = new ContentFolder().File("settings.json", SettingsJson);
        // One name replaces a value the file holds, the other fills one it lacks. For names not
        // listed GetValueOrDefault gives null, which leaves the file's value standing.
        var env = new Dictionary<string, string> { ["SAUCERY_STORE_PAGE"] = "https://other.test/app", ["SAUCERY_PRIVACY_PAGE"] = "https://privacy.test" };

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
        // The log went to the second load alone, so the one error belongs to the broken file.
        Assert.Single(log.Errors);
    }

    // The escapes stay as six chars in the file (\ud800); the parser turns them into half a surrogate pair.
    public static TheoryData<string, string, LogLevel, string[], string> BadFiles => new()
    {
        { "an array", """[ "https://example.test/api" ]""", LogLevel.Error, ["must hold a JSON object", "not an array", "built-in"], "" },
        { "null", "null", LogLevel.Error, ["must hold a JSON object", "not null"], "" },
        { "a number", "0", LogLevel.Error, ["must hold a JSON object", "not a number"], "" },
        { "a string", "\"x\"", LogLevel.Error, ["must hold a JSON object", "not a string"], "" },
        { "broken JSON", "{ not json", LogLevel.Error, ["is broken"], "" },
        { "half a pair in a value", """{ "webServer": "\ud800", "appId": "kept" }""", LogLevel.Warning, ["\"webServer\"", "not valid text"], "kept" },
        { "a pair split the wrong way", """{ "webServer": "\udc00\ud83d", "appId": "kept" }""", LogLevel.Warning, ["\"webServer\"", "not valid text"], "kept" },
        { "half a pair in a key", """{ "\ud800": "x", "appId": "kept" }""", LogLevel.Warning, ["key 1", "not valid text"], "kept" },
        { "a misspelt key", """{ "webserver": "https://example.test/api", "appId": "kept" }""", LogLevel.Warning, ["unknown key \"webserver\"", "webServer"], "kept" },
        { "a number for text", """{ "webServer": 5, "appId": "kept" }""", LogLevel.Warning, ["\"webServer\"", "a number, not text"], "kept" },
    };

    /// <summary>
    /// Faults of the whole file are errors and leave both checked values empty. Faults of one key
    /// or value are warnings, and "kept" in AppId shows that reading went on past them.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_settings_file_or_value_is_refused_with_a_line_naming_the_file(string why, string json, LogLevel level, string[] told, string appId)
    {
        using var content = new ContentFolder().File("settings.json", json);
        var file = Path.Combine(content.Root, "settings.json");
        var log = new MemoryLog();

        var settings = BuildSettings.Load(file, _ => null, log);

        // Counts lines of every level, so a fault told twice, or as both error and warning, fails
        // here.
        var line = Assert.Single(log.Lines);
        Assert.True(line.Level == level, $"{why}: {line}");
        foreach (var fragment in told.Prepend(file))
            Assert.True(line.Message.Contains(fragment, StringComparison.Ordinal), $"{why}: \"{fragment}\" missing from: {line}");
        // WebServer is empty in each row, because its value is refused, sits under a misspelt key
        // or is absent.
        Assert.Equal(("", appId), (settings.WebServer, settings.AppId));
    }

    [Fact]
    public void The_shipped_settings_file_is_read_without_a_word()
    {
        var log = new MemoryLog();

        var settings = BuildSettings.Load(Path.Combine(ContentPaths.Locate().Root, "settings.json"), _ => null, log);

        Assert.Empty(log.Lines);
        Assert.NotEqual("", settings.AppId);
    }

    [Fact]
    public void The_text_form_never_shows_the_analytics_keys()
    {
        using var content = new ContentFolder().File("settings.json", SettingsJson);
        // Replaces the iOS key of the file, so the text form is tested with one key from each
        // source.
        var env = new Dictionary<string, string> { ["SAUCERY_ANALYTICS_KEY_IOS"] = "ios-from-env-9999" };
        var settings = BuildSettings.Load(Path.Combine(content.Root, "settings.json"), env.GetValueOrDefault);

        var text = settings.ToString();

        Assert.Contains("https://example.test/api", text, StringComparison.Ordinal);
        // The last four characters are searched for on their own, so a masked form ending in
        // "1234" would fail too.
        foreach (var secret in new[] { "android-key-1234", "ios-key-5678", "ios-from-env-9999", "1234", "9999" })
            Assert.DoesNotContain(secret, text, StringComparison.Ordinal);
    }
}
