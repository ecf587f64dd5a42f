/*
 * Checks the spoken narration by comparing the level table, the manifest narration.json, the .ogg
 * files on disk and the ObjectInfo components of the scenes. A clip is identified by one string,
 * its resource path without the extension, such as sounds/en/x, so the sources can be compared as
 * plain keys. Manifest, LevelClips and SceneInfos read the sources and the tests join them. The
 * tests that go clip by clip gather their problems in a list and assert at the end, so one run
 * names them all.
 */
using System.Text.Json;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Tests.Support;

namespace Saucery.Tests.Content;

/// <summary>
/// The level menus' narration against the level table: every row's three clips in both languages,
/// each still spoken from the text the table holds now. The content tools record beside the clips
/// (sounds/narration.json) the title and text each clip was spoken from; a text changed in the table
/// without rebuilding the sounds leaves a clip that says the old one, and this test names it.
/// </summary>
public sealed class NarrationContentTests
{
    private static readonly string SoundsDir = Path.Combine(GameHost.RepoContent, "resources", "sounds");

    /// <summary>Where the game loads a clip of each language from, under the resources.</summary>
    public static readonly (string Language, string Prefix)[] Languages = [("ru", "sounds/"), ("en", "sounds/en/")];

    /// <summary>
    /// Being a record, it compares by value, which the != of the level test and the Distinct of its
    /// count rely on. Title is null for a clip recorded without one.
    /// </summary>
    private sealed record Spoken(string? Title, string Text);

    /// <summary>
    /// Names in the file are relative to the sounds folder, so en/x becomes sounds/en/x. A missing
    /// title gives null, while a missing text throws. The dictionary is filled before the document
    /// is disposed and holds plain strings, so it outlives it.
    /// </summary>
    private static Dictionary<string, Spoken> Manifest()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(SoundsDir, "narration.json")));
        return doc.RootElement.EnumerateObject().ToDictionary(
            p => "sounds/" + p.Name,
            p => new Spoken(p.Value.TryGetProperty("title", out var t) ? t.GetString() : null, p.Value.GetProperty("text").GetString()!));
    }

    private static IEnumerable<(string Clip, Spoken Expected)> LevelClips()
    {
        foreach (var level in Saucery.Progress.LEVELS.GetLevels())
        {
            foreach (var (language, prefix) in Languages)
            {
                // A text missing in the table counts as empty, but a missing title stays null, to
                // equal a record that has no title.
                string Of(StringLocalized s) => (language == "ru" ? s.ru : s.en) ?? "";
                yield return (prefix + level.audio_intro, new Spoken(language == "ru" ? level.txt_title.ru : level.txt_title.en, Of(level.txt_intro)));
                yield return (prefix + level.audio_finish, new Spoken(null, Of(level.txt_finish)));
                yield return (prefix + level.audio_fail, new Spoken(null, Of(level.txt_fail)));
            }
        }
    }

    [Fact]
    public void Every_level_clip_exists_in_both_languages_and_says_the_tables_current_text()
    {
        using var game = new GameHost(withCamera: false, realContent: true);
        var manifest = Manifest();
        var problems = new List<string>();
        foreach (var (clip, expected) in LevelClips())
        {
            if (!game.Context.Resources.Exists(typeof(AudioClip), clip)) problems.Add($"{clip}: no clip");
            if (!manifest.TryGetValue(clip, out var recorded)) problems.Add($"{clip}: no record of its text");
            else if (recorded != expected) problems.Add($"{clip}: spoken from \"{recorded.Title}\" \"{recorded.Text}\", the table says \"{expected.Title}\" \"{expected.Text}\"");
        }
        Assert.Empty(problems);
        // Three clips in two languages make six per level. A clip name shared by two rows with the
        // same title and text would collapse in Distinct and make the count too small.
        Assert.Equal(Saucery.Progress.LEVELS.GetLevelsCount() * 6, LevelClips().Distinct().Count());
    }

    [Fact]
    public void Every_narration_clip_on_disk_is_recorded_and_every_record_has_its_clip()
    {
        var recorded = Manifest().Keys.ToHashSet();
        // The extension and Windows separators go, so en\x.ogg becomes sounds/en/x. Clips under fx
        // are left out and need no record.
        var onDisk = Directory.GetFiles(SoundsDir, "*.ogg", SearchOption.AllDirectories)
            .Select(f => "sounds/" + Path.GetRelativePath(SoundsDir, f).Replace('\\', '/')[..^".ogg".Length])
            .Where(c => !c.StartsWith("sounds/fx/", StringComparison.Ordinal))
            .ToHashSet();

        Assert.Empty(onDisk.Except(recorded).Order());
        Assert.Empty(recorded.Except(onDisk).Order());
    }

    /// <summary>Every ObjectInfo of every scene, as the file holds it: the field values by name.</summary>
    private static IEnumerable<(string Scene, Dictionary<string, string?> Fields)> SceneInfos()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(GameHost.RepoContent, "scenes"), "*.json").Order(StringComparer.Ordinal))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var info in Components(doc.RootElement, nameof(Saucery.Behaviours.ObjectInfo)))
                yield return (Path.GetFileNameWithoutExtension(file), info);
        }
    }

    /// <summary>
    /// Walks the whole JSON tree and goes on below a match, so a component nested in another is
    /// found too. Fields that are not strings are dropped, and the caller later reads them as null.
    /// </summary>
    private static IEnumerable<Dictionary<string, string?>> Components(JsonElement e, string type)
    {
        if (e.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in e.EnumerateArray())
                foreach (var c in Components(item, type)) yield return c;
        }
        if (e.ValueKind != JsonValueKind.Object) yield break;
        if (e.TryGetProperty("type", out var t) && t.ValueKind == JsonValueKind.String && t.GetString() == type)
            yield return e.EnumerateObject().Where(p => p.Value.ValueKind == JsonValueKind.String).ToDictionary(p => p.Name, p => p.Value.GetString());
        foreach (var p in e.EnumerateObject())
            foreach (var c in Components(p.Value, type)) yield return c;
    }

    [Fact]
    public void Every_named_thing_of_the_scenes_is_spoken_in_both_languages_from_its_own_name()
    {
        using var game = new GameHost(withCamera: false, realContent: true);
        var manifest = Manifest();
        var infos = SceneInfos().ToList();
        var problems = new List<string>();
        foreach (var (scene, fields) in infos)
        {
            foreach (var (clipField, textField, prefix) in new[] { ("audio_rus", "txt_rus", "sounds/"), ("audio_eng", "txt_eng", "sounds/en/") })
            {
                string? clip = fields.GetValueOrDefault(clipField), text = fields.GetValueOrDefault(textField);
                string what = $"{scene}: {fields.GetValueOrDefault("txt_eng")} {clipField}";
                // The checks form a chain, so a clip is reported for its first problem only; a
                // field that is absent stops here as null.
                if (clip is null || !clip.StartsWith(prefix, StringComparison.Ordinal)) problems.Add($"{what}: \"{clip}\" is not a clip under {prefix}");
                else if (!game.Context.Resources.Exists(typeof(AudioClip), clip)) problems.Add($"{what}: no clip {clip}");
                else if (!manifest.TryGetValue(clip, out var spoken)) problems.Add($"{what}: no record of {clip}");
                else if (spoken.Text != text) problems.Add($"{what}: {clip} says \"{spoken.Text}\", the scene names it \"{text}\"");
            }
        }
        Assert.Empty(problems);
        // Without this the test would pass on finding no ObjectInfo at all.
        Assert.NotEmpty(infos);
    }
}
