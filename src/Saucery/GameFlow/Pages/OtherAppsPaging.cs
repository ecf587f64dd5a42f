using Saucery.Engine;
using Saucery.Services;

namespace Saucery.GameFlow;

/// <summary>Which of the maker's apps the other-apps page lists, and how its pages turn.</summary>
public static class OtherAppsPaging
{
    /// <summary>
    /// The positions of the apps worth a slot, in list order: not this app itself, and only with a store
    /// link the browser may open (http or https), since a tap opens nothing else.
    /// </summary>
    public static int[] Listed(IReadOnlyList<RecordAppsData?> apps, string ownAppId)
    {
        var listed = new List<int>();
        for (int i = 0; i < apps.Count; i++)
        {
            var app = apps[i];
            if (app is null || string.Equals(app.app_id?.Trim(), ownAppId, StringComparison.Ordinal)) continue;
            if (Links.IsWebLink(app.googleplay, out _)) listed.Add(i);
        }
        return listed.ToArray();
    }

    public static bool LeftShown(int currIndex) => currIndex != 0;

    public static bool RightShown(int currIndex, int onPage, int count) => onPage + currIndex < count;

    public static int Left(int currIndex, int onPage) => currIndex >= onPage ? Math.Max(0, currIndex - onPage) : currIndex;

    public static int Right(int currIndex, int onPage, int count) => RightShown(currIndex, onPage, count) ? currIndex + onPage : currIndex;
}
