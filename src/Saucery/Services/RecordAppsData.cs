namespace Saucery.Services;

/// <summary>One of the maker's apps as the list file describes it; every field is an element of its name.</summary>
[Serializable]
public class RecordAppsData
{
    public string? app_id;
    public string? app_name;
    /// <summary>An absolute http or https address, or a name relative to the server's folder.</summary>
    public string? icon_url;
    public string? about;
    public string? appstore;
    public string? googleplay;

    public RecordAppsData() { }

    public RecordAppsData(string app_id, string app_name, string icon_url, string about, string appstore, string googleplay)
    {
        this.app_id = app_id;
        this.app_name = app_name;
        this.icon_url = icon_url;
        this.about = about;
        this.appstore = appstore;
        this.googleplay = googleplay;
    }
}
