using System.Text.Json;

namespace Saucery.Engine;

/// <summary>
/// Settings of the build, shipped in content/settings.json; each may be overridden by an environment
/// variable (SAUCERY_WEB_SERVER, SAUCERY_STORE_PAGE, SAUCERY_PRIVACY_PAGE, SAUCERY_ANALYTICS_KEY_ANDROID,
/// SAUCERY_ANALYTICS_KEY_IOS, SAUCERY_TEST_DEVICE_ID, SAUCERY_APP_ID). The analytics keys are secrets: never logged.
/// </summary>
public sealed record BuildSettings
{
    public string WebServer { get; init; } = "";
    public string StorePage { get; init; } = "";
    public string PrivacyPage { get; init; } = "";
    public string AnalyticsKeyAndroid { get; init; } = "";
    public string AnalyticsKeyIos { get; init; } = "";
    public string TestDeviceId { get; init; } = "";

    /// <summary>The app's identifier in the store; the store page is opened for it.</summary>
    public string AppId { get; init; } = "";

    private static readonly (string Json, string Env)[] Names =
    [
        ("webServer", "SAUCERY_WEB_SERVER"),
        ("storePage", "SAUCERY_STORE_PAGE"),
        ("privacyPage", "SAUCERY_PRIVACY_PAGE"),
        ("analyticsKeyAndroid", "SAUCERY_ANALYTICS_KEY_ANDROID"),
        ("analyticsKeyIos", "SAUCERY_ANALYTICS_KEY_IOS"),
        ("testDeviceId", "SAUCERY_TEST_DEVICE_ID"),
        ("appId", "SAUCERY_APP_ID"),
    ];

    /// <summary>Reads the file (missing: all empty), then applies the environment.</summary>
    public static BuildSettings Load(string? file, Func<string, string?>? environment = null, ILog? log = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (file is not null && File.Exists(file))
        {
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(file));
                foreach (var prop in doc.RootElement.EnumerateObject())
                {
                    if (prop.Value.ValueKind == JsonValueKind.String) values[prop.Name] = prop.Value.GetString()!;
                    else log?.Warning($"settings: \"{prop.Name}\" is not a string");
                }
            }
            catch (JsonException e)
            {
                log?.Error($"settings file {file} is broken: {e.Message}");
            }
        }
        foreach (var (json, env) in Names)
            if (environment(env) is { Length: > 0 } overridden) values[json] = overridden;
        string Get(string key) => values.GetValueOrDefault(key, "");
        return new BuildSettings
        {
            WebServer = Get("webServer"),
            StorePage = Get("storePage"),
            PrivacyPage = Get("privacyPage"),
            AnalyticsKeyAndroid = Get("analyticsKeyAndroid"),
            AnalyticsKeyIos = Get("analyticsKeyIos"),
            TestDeviceId = Get("testDeviceId"),
            AppId = Get("appId"),
        };
    }

    /// <summary>For logs: secrets show only whether they are set.</summary>
    public override string ToString() =>
        $"BuildSettings {{ WebServer = {WebServer}, StorePage = {StorePage}, PrivacyPage = {PrivacyPage}, " +
        $"AnalyticsKeyAndroid = {Mask(AnalyticsKeyAndroid)}, AnalyticsKeyIos = {Mask(AnalyticsKeyIos)}, TestDeviceId = {TestDeviceId}, AppId = {AppId} }}";

    private static string Mask(string secret) => secret.Length == 0 ? "(not set)" : "(set)";
}
