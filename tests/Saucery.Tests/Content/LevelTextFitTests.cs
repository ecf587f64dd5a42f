using System.Text.RegularExpressions;
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.Content;

/// <summary>The level menus say what really happened: how a level is lost, how it is won, who is in the picture.</summary>
public sealed class LevelTextFitTests
{
    private static readonly Regex TimeWordsRu = new(@"врем|успе|долг|быстр|медлен|расторопн", RegexOptions.IgnoreCase);
    private static readonly Regex TimeWordsEn = new(@"\b(time|quick\w*|fast\w*|slow\w*|long|late)\b", RegexOptions.IgnoreCase);

    /// <summary>The cast as the drawing code names them, and as the texts do in either language (Russian with its endings).</summary>
    private static readonly (string Code, Regex Ru, Regex En)[] Cast =
    [
        ("Bruno", new(@"\bБруно\b"), new(@"\bBruno\b")),
        ("Mila", new(@"\bМил(а|ы|е|у|ой)\b"), new(@"\bMila\b")),
        ("Pip", new(@"\bПип(а|у|ом|е)?\b"), new(@"\bPip\b")),
        ("Tina", new(@"\bТин(а|ы|е|у|ой)\b"), new(@"\bTina\b")),
        ("Dot", new(@"\bДот(а|у|ом|е)?\b"), new(@"\bDot\b")),
    ];

    private static string ArtFolder => Path.Combine(Path.GetDirectoryName(GameHost.RepoContent)!, "tools", "Saucery.ContentTools", "Art");

    [Fact]
    public void A_level_without_a_time_limit_never_says_time_ran_out()
    {
        var untimed = LEVELS.GetLevels().Where(l => l.timeCooper <= 0).ToList();
        Assert.Contains(untimed, l => l.id == "scene-9A");

        Assert.All(untimed, l =>
        {
            Assert.False(TimeWordsRu.IsMatch(l.txt_fail.ru!), $"{l.id}: \"{l.txt_fail.ru}\"");
            Assert.False(TimeWordsEn.IsMatch(l.txt_fail.en!), $"{l.id}: \"{l.txt_fail.en}\"");
        });
    }

    // The pests are won by catching them all or by reaching the exit with some still about.
    [Fact]
    public void The_pests_win_does_not_claim_every_caterpillar_was_caught()
    {
        var finish = LEVELS.GetLevel("scene-10")!.txt_finish;

        Assert.DoesNotMatch(@"\bвсех\b", finish.ru!);
        Assert.DoesNotMatch(@"\ball\b", finish.en!);
    }

    /// <summary>The friends a story picture shows, read from its drawing code (or its level picture's, for one not redrawn).</summary>
    private static HashSet<string> PictureCast(string picture)
    {
        var own = Path.Combine(ArtFolder, "Story", "Story" + picture + ".cs");
        var code = File.Exists(own)
            ? File.ReadAllText(own)
            : string.Join('\n', File.ReadAllLines(Path.Combine(ArtFolder, "LevelPics.cs")).Where(l => l.Contains($"\"pic-{picture}\"")));
        Assert.False(string.IsNullOrWhiteSpace(code), "no drawing of picture " + picture);
        return Cast.Where(c => Regex.IsMatch(code, @"\bC\." + c.Code + @"\b")).Select(c => c.Code).ToHashSet();
    }

    [Fact]
    public void A_picture_level_s_win_names_only_friends_its_picture_shows()
    {
        var pictureRows = LEVELS.GetLevels().Where(l => l.id.EndsWith('A')).ToList();
        Assert.Equal(12, pictureRows.Count);
        var problems = new List<string>();
        foreach (var level in pictureRows)
        {
            var shown = PictureCast(level.id["scene-".Length..]);
            Assert.NotEmpty(shown);
            foreach (var (code, ru, en) in Cast)
            {
                if (shown.Contains(code)) continue;
                if (ru.IsMatch(level.txt_finish.ru!)) problems.Add($"{level.id}: \"{level.txt_finish.ru}\" names {code}, who is not in the picture");
                if (en.IsMatch(level.txt_finish.en!)) problems.Add($"{level.id}: \"{level.txt_finish.en}\" names {code}, who is not in the picture");
            }
        }
        Assert.Empty(problems);
    }
}
