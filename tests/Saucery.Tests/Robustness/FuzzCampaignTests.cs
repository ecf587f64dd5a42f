using System.Globalization;
using Saucery.Tests.Support;
using Xunit.Abstractions;

namespace Saucery.Tests.Robustness;

/// <summary>
/// Fuzzes the files a content author or a player can break: scenes, templates, clips, a material, atlases'
/// property lists, the localization table (shipped and the player's), the save and settings.json. Each case
/// changes one real file once, by a seeded mutation of its bytes or of its structure, then starts the game
/// headless on it, plays the scene that reads it for a few frames, wins the level where there is one, and quits.
/// A case fails when an exception escapes (a crash), when it does not end within the budget (a hang), or when the
/// change is one the game must notice (the file is not sound, or the change is one the game must report) and no
/// warning or error names the file (a silent rejection).
///
/// The default is a fixed seed and a few hundred cases, for CI. For a longer campaign set SAUCERY_FUZZ_SEED (the
/// seed) and SAUCERY_FUZZ_CASES (how many cases); SAUCERY_FUZZ_CASE=N runs case N of the seed alone. The summary
/// prints the seed, and every failure its case number and mutation, so any failure can be repeated.
/// </summary>
public sealed class FuzzCampaignTests(ITestOutputHelper output)
{
    public const int DefaultSeed = 210521;
    public const int DefaultCases = 400;
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(10);

    [Fact]
    public void Mutated_files_neither_crash_nor_hang_the_game_and_every_rejection_is_logged()
    {
        GameAssembly.Register();
        int seed = Setting("SAUCERY_FUZZ_SEED") ?? DefaultSeed;
        int cases = Setting("SAUCERY_FUZZ_CASES") ?? DefaultCases;
        using var workspace = new FuzzWorkspace(GameHost.RepoContent);
        var campaign = new FuzzCampaign(FuzzInputs.All(GameHost.RepoContent), workspace, seed, Budget);

        var report = campaign.Run(cases, Setting("SAUCERY_FUZZ_CASE"));

        var text = report.ToString();
        output.WriteLine(text);
        Assert.True(report.Findings.Count == 0, text);
    }

    private static int? Setting(string name) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;
}
