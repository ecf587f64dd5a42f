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

    private sealed record Spoken(string? Title, string Text);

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
        Assert.Equal(Saucery.Progress.LEVELS.GetLevelsCount() * 6, LevelClips().Distinct().Count());
    }

    [Fact]
    public void Every_narration_clip_on_disk_is_recorded_and_every_record_has_its_clip()
    {
        var recorded = Manifest().Keys.ToHashSet();
        var onDisk = Directory.GetFiles(SoundsDir, "*.ogg", SearchOption.AllDirectories)
            .Select(f => "sounds/" + Path.GetRelativePath(SoundsDir, f).Replace('\\', '/')[..^".ogg".Length])
            .Where(c => !c.StartsWith("sounds/fx/", StringComparison.Ordinal))
            .ToHashSet();

        Assert.Empty(onDisk.Except(recorded).Order());
        Assert.Empty(recorded.Except(onDisk).Order());
    }
}
