/*
 * Sends scene-changing messages to the dispatcher in a private content folder that lacks the scene
 * asked for. With a marker "index" scene present, the level map must open in its place; without it
 * nothing may load. Each test sets up the root, sends the message and steps once, since the
 * outcome is read after that frame.
 */
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.Shell;

/// <summary>A scene the dispatcher is asked for that the content does not hold.</summary>
public sealed class MissingSceneTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(GameMessages.MESSAGE_OTHER_APPS, "other-apps")]
    [InlineData(GameMessages.MESSAGE_NEXT_GAME, "end")] // after the last level
    public void Any_missing_scene_opens_the_level_map_and_says_so(string message, string missing)
    {
        _game.AddMarkerScene("index");
        ObjBase.initROOT();
        // Standing on the last level leaves no next one, which is what makes the next-game message
        // ask for "end".
        Game.currLevel = LEVELS.GetLevel(LEVELS.GetLevelsCount() - 1);

        ObjBase.SendMessageUp(message);
        _game.Host.Step();

        Assert.Equal(1, _game.LoadedCount("index"));
        Assert.Contains(_game.Host.Log.Errors, e => e.Contains($"no scene \"{missing}\"", StringComparison.Ordinal) && e.Contains("level map", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(GameMessages.MESSAGE_OTHER_APPS)]
    [InlineData(GameMessages.MESSAGE_MAIN_MENU)]
    public void Without_the_level_map_either_it_says_so_once_and_opens_nothing(string message)
    {
        ObjBase.initROOT();
        // Counted before the message, so the check holds whatever number of scenes is loaded at
        // the start.
        int scenes = _game.Context.Scenes.LoadedScenes.Count;

        ObjBase.SendMessageUp(message);
        _game.Host.Step();

        Assert.Equal(scenes, _game.Context.Scenes.LoadedScenes.Count);
        Assert.Single(_game.Host.Log.Errors, e => e.Contains("no scene \"index\"", StringComparison.Ordinal));
    }
}
