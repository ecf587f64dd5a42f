namespace Saucery.Services;

/// <summary>The list of the maker's apps, as the server gives it and the data folder keeps it.</summary>
[Serializable]
public class RecordApps
{
    public RecordAppsData[]? apps;

    /// <summary>What the page shows when neither the server nor the cache has a list; this app is one of them.</summary>
    public static RecordAppsData[] appsLocal =>
    [
        new("vude.quillbury.saucery", "Saucery",
            "icons/saucery.png",
            "Cook with five friends: from the garden to the big pie.",
            "https://apps.apple.com/app/id6400000001",
            "https://play.google.com/store/apps/details?id=vude.quillbury.saucery"),
        new("vude.quillbury.gardenpuzzles", "Garden Puzzles",
            "icons/gardenpuzzles.png",
            "Jigsaws of the garden and its animals for little hands.",
            "https://apps.apple.com/app/id6400000002",
            "https://play.google.com/store/apps/details?id=vude.quillbury.gardenpuzzles"),
        new("vude.quillbury.sleepysongs", "Sleepy Songs",
            "icons/sleepysongs.png",
            "Quiet lullabies and a night sky full of stars to tap.",
            "https://apps.apple.com/app/id6400000003",
            "https://play.google.com/store/apps/details?id=vude.quillbury.sleepysongs"),
    ];
}
