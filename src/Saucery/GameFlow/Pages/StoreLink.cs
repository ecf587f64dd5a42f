namespace Saucery.GameFlow;

/// <summary>The link to the app's page in the store: the store's page address asked for the app's id.</summary>
public static class StoreLink
{
    public const string IdParameter = "id";

    public static string For(string storePage, string appId)
    {
        if (string.IsNullOrEmpty(appId)) return storePage;
        char joint = storePage.Contains('?') ? '&' : '?';
        return storePage + joint + IdParameter + "=" + Uri.EscapeDataString(appId);
    }
}
