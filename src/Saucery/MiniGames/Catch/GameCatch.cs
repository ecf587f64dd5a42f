using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Catch;

/// <summary>
/// A set of things that each announce themselves with their tap message; the page counts every
/// thing once and sends its finish message when all have been caught. The scene routes that
/// message to the win.
/// </summary>
public class GameCatch : Game
{
    public string? messageToRestart;
    public string? onOkMessage;
    public string? catchSetName;
    public string progressBarName = GameCatchFree.ProgressName;

    [RuntimeOnly] public SceneObject?[] items = [];
    [RuntimeOnly] public string?[] itemsMessages = [];
    [RuntimeOnly] public ProgressBar? progressBar;
    [RuntimeOnly] public int count;

    public override void Init()
    {
        items = catchSetName is { Length: > 0 } ? GetChilds(SceneObject, catchSetName) ?? [] : [];
        if (items.Length == 0) Context.Log.Error("GameCatch: nothing to catch under " + catchSetName);
        itemsMessages = items.Select(AnnouncingMessage).ToArray();
        progressBar = findWithNameDeep(progressBarName)?.GetComponent<ProgressBar>();
        progressBar?.Init(items.Length, 0);
    }

    /// <summary>The last non-empty tap message among the thing's touchable components.</summary>
    private static string? AnnouncingMessage(SceneObject? obj) =>
        obj?.GetComponents<TouchObject>().Select(t => t.onTapMessage).LastOrDefault(m => !string.IsNullOrEmpty(m));

    public static int getStringIndex(string?[] strs, string? str) => Array.IndexOf(strs, str);

    public override void CatchMessage_This(string message)
    {
        if (!string.IsNullOrEmpty(messageToRestart) && message == messageToRestart)
        {
            Close(MESSAGE_RESTART_GAME);
            return;
        }
        if (!ready) return;
        // Things may share a message: each one that arrives counts the next thing not counted yet.
        int i = CatchRules.FirstUncounted(itemsMessages, items.Select(o => o is null).ToArray(), message);
        if (i < 0) return;
        count++;
        progressBar?.SetCount(count);
        items[i] = null;
        if (items.Any(o => o is not null))
        {
            SendMessage(onOkMessage);
            return;
        }
        // Cleared before the finish goes out: the win it brings back must find the count closed.
        ready = false;
        SendMessage(onFinishMessage);
    }
}
