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

    /// <summary>
    /// Reads the file (missing: all empty), then applies the environment. A file that is not a JSON object
    /// is refused whole, a value that is not text or a key the game does not know alone; each with a line naming the file.
    /// </summary>
    public static BuildSettings Load(string? file, Func<string, string?>? environment = null, ILog? log = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var values = file is not null && File.Exists(file) ? ReadFile(file, log) : new Dictionary<string, string>(StringComparer.Ordinal);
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

    private static Dictionary<string, string> ReadFile(string file, ILog? log)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(File.ReadAllText(file));
        }
        catch (JsonException e)
        {
            log?.Error($"settings file {file} is broken: {e.Message}; the built-in settings are used");
            return values;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                log?.Error($"settings file {file} must hold a JSON object {{ \"key\": \"text\", ... }}, not {Describe(doc.RootElement.ValueKind)}; the built-in settings are used");
                return values;
            }
            int index = 0;
            foreach (var prop in doc.RootElement.EnumerateObject())
            {
                index++;
                // Half a surrogate pair escaped ("\ud800") parses, but cannot be read back as text.
                if (!TryText(() => prop.Name, out var key))
                {
                    log?.Warning($"settings file {file}: key {index} is not valid text (half a surrogate pair?) and is skipped");
                    continue;
                }
                if (!Names.Any(n => n.Json == key))
                {
                    log?.Warning($"settings file {file}: unknown key \"{key}\" is skipped; the keys are {string.Join(", ", Names.Select(n => n.Json))}");
                    continue;
                }
                if (prop.Value.ValueKind != JsonValueKind.String)
                    log?.Warning($"settings file {file}: \"{key}\" is {Describe(prop.Value.ValueKind)}, not text, and is skipped");
                else if (!TryText(() => prop.Value.GetString()!, out var value))
                    log?.Warning($"settings file {file}: \"{key}\" is not valid text (half a surrogate pair?) and is skipped");
                else
                    values[key] = value;
            }
        }
        return values;
    }

    private static bool TryText(Func<string> read, out string text)
    {
        try
        {
            text = read();
            return true;
        }
        catch (InvalidOperationException)
        {
            text = "";
            return false;
        }
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "an array",
        JsonValueKind.Null => "null",
        JsonValueKind.Number => "a number",
        JsonValueKind.String => "a string",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Object => "an object",
        _ => kind.ToString(),
    };

    /// <summary>For logs: secrets show only whether they are set.</summary>
    public override string ToString() =>
        $"BuildSettings {{ WebServer = {WebServer}, StorePage = {StorePage}, PrivacyPage = {PrivacyPage}, " +
        $"AnalyticsKeyAndroid = {Mask(AnalyticsKeyAndroid)}, AnalyticsKeyIos = {Mask(AnalyticsKeyIos)}, TestDeviceId = {TestDeviceId}, AppId = {AppId} }}";

    private static string Mask(string secret) => secret.Length == 0 ? "(not set)" : "(set)";
}
