/*
 * Checks which sound file MenuStartEndGame.NarrationClip picks for a name and a language. The
 * constructor lays out one clip with an English version and one without, and the theory tells the
 * choice by the path of the clip returned; an unknown or empty name gives null.
 */
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.Tests.Support;

namespace Saucery.Tests.GameFlow;

public sealed class NarrationTests : IDisposable
{
    private readonly GameHost _game = new();

    public NarrationTests()
    {
        foreach (var clip in new[] { "sounds/both.ogg", "sounds/en/both.ogg", "sounds/russian-only.ogg" })
        {
            var file = Path.Combine(_game.ContentRoot, "resources", clip);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            // The same recording serves for all three clips, as only their paths are compared.
            File.Copy(Path.Combine(GameHost.RepoContent, "resources", "sounds", "loading.ogg"), file);
        }
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("both", Language.English, "sounds/en/both.ogg")]
    [InlineData("both", Language.Russian, "sounds/both.ogg")]
    [InlineData("russian-only", Language.English, "sounds/russian-only.ogg")]
    [InlineData("missing", Language.English, null)]
    [InlineData("", Language.English, null)]
    public void The_narration_is_in_the_players_language_and_falls_back_to_the_russian_recording(string name, Language language, string? file)
    {
        var clip = MenuStartEndGame.NarrationClip(_game.Context.Resources, name, language);

        if (file is null) Assert.Null(clip);
        else Assert.EndsWith(file.Replace('/', Path.DirectorySeparatorChar), clip!.File);
    }
}
