using System.Text.Json;
using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.Progress;

namespace Saucery.Tests.Robustness;

/// <summary>
/// The campaign's inputs: real scenes, templates, clips, a material and atlases from the content folder, the
/// localization table and a save as the game itself writes them, and settings.json.
/// </summary>
internal static class FuzzInputs
{
    /// <summary>The level whose win the save records, the level whose loss it records, and the scene that plays templates, tables and saves.</summary>
    public const string WonLevel = "scene-1A";
    public const string LostLevel = "scene-2A";

    public static IReadOnlyList<FuzzTarget> All(string content)
    {
        var scene = JsonContentFormat.Scene(template: false);
        var template = JsonContentFormat.Scene(template: true);
        var clip = JsonContentFormat.Clip();
        var plist = new PlistFormat();
        var localization = new LocalizationFormat();
        var table = LocalizationTable();
        var save = new SaveFormat();
        var saveBytes = Save();
        var settingsBytes = File.ReadAllBytes(Path.Combine(content, "settings.json"));
        var settings = new SettingsFormat(JsonDocument.Parse(settingsBytes).RootElement.EnumerateObject().Select(p => p.Name).ToHashSet(StringComparer.Ordinal));

        FuzzTarget InContent(string kind, string name, IFileFormat format, string file, string playedIn, params string[] names) =>
            new(kind, name, format, File.ReadAllBytes(Path.Combine(content, file)), InputPlace.Content, file, names.Length > 0 ? names : [name], playedIn);

        return
        [
            InContent("scene", "scene-1A", scene, "scenes/scene-1A.json", "scene-1A"),
            InContent("scene", "scene-1", scene, "scenes/scene-1.json", "scene-1"),
            InContent("scene", "riddles", scene, "scenes/riddles.json", "riddles"),
            InContent("scene", "main", scene, "scenes/main.json", "main"),
            InContent("scene", "index", scene, "scenes/index.json", "index"),
            InContent("template", "MENU-WIN", template, "resources/MENU-WIN.json", WonLevel),
            InContent("template", "INTERFACE", template, "resources/INTERFACE.json", WonLevel),
            InContent("clip", "anim/tina-walk", clip, "resources/anim/tina-walk.anim", "scene-1"),
            InContent("clip", "anim/arrow-bob", clip, "resources/anim/arrow-bob.anim", "scene-1"),
            InContent("material", "materials/interface", JsonContentFormat.Material(), "resources/materials/interface.json", WonLevel),
            InContent("atlas", "interface", plist, "resources/interface.plist", WonLevel),
            InContent("atlas", "cards", plist, "resources/cards.plist", "scene-3A"),
            InContent("atlas", "bg-field", plist, "resources/bg-field.plist", "scene-1"),
            InContent("atlas", "font-bold", plist, "resources/font-bold.plist", WonLevel),
            new("localization", "shipped table", localization, table, InputPlace.Content, "resources/xml/" + RecordLocalization.FILE_NAME, ["xml/0-localizations"], WonLevel),
            new("localization", "player's table", localization, table, InputPlace.DataFolder, RecordLocalization.FILE_NAME, [RecordLocalization.FILE_NAME], WonLevel),
            new("save", "read by the map", save, saveBytes, InputPlace.DataFolder, ACCOUNT.FILE_NAME, [ACCOUNT.FILE_NAME], "index"),
            new("save", "read and written by a win", save, saveBytes, InputPlace.DataFolder, ACCOUNT.FILE_NAME, [ACCOUNT.FILE_NAME], WonLevel),
            new("settings", "read by the notice", settings, settingsBytes, InputPlace.Content, "settings.json", ["settings.json"], "gdrp"),
            new("settings", "read by the start page", settings, settingsBytes, InputPlace.Content, "settings.json", ["settings.json"], "main"),
        ];
    }

    /// <summary>
    /// A save written by the game: a level won and another lost, played on the real content. Its filler bytes are
    /// drawn afresh at every save, so it is coded again with fixed filler, and the campaign repeats exactly.
    /// </summary>
    private static byte[] Save()
    {
        using var host = new HeadlessHost(Support.GameHost.RepoContent);
        foreach (var (level, win) in new[] { (WonLevel, true), (LostLevel, false) })
        {
            Game.currLevel = LEVELS.GetLevel(level);
            host.LoadScene(level);
            host.Step(CasePlay.FramesBeforeWin);
            var page = Game.currGame ?? throw new InvalidOperationException(level + " has no page");
            if (win) page.GameWin();
            else page.GameFail();
            host.Step(2);
        }
        var xml = SaveFormat.Decode(File.ReadAllBytes(Path.Combine(host.DataFolder, ACCOUNT.FILE_NAME)))!;
        if (!xml.Contains("<scene_id>" + WonLevel + "</scene_id>", StringComparison.Ordinal) || !xml.Contains("<scene_id>" + LostLevel + "</scene_id>", StringComparison.Ordinal))
            throw new InvalidOperationException("the save does not hold the win and the loss: " + xml);
        return SaveFormat.Code(xml, new Random(0));
    }

    /// <summary>The game's built-in strings, written by the game as a table in the data folder.</summary>
    private static byte[] LocalizationTable()
    {
        using var host = new HeadlessHost(Support.GameHost.RepoContent);
        XMLStoreClass.SaveToXml(RecordLocalization.record.strsHardcoded, RecordLocalization.FILE_NAME);
        return File.ReadAllBytes(Path.Combine(host.DataFolder, RecordLocalization.FILE_NAME));
    }
}
