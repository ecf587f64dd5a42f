using System.Collections;
using System.Globalization;
using Saucery.Engine;
using Saucery.Progress;
using Saucery.Services;
using Saucery.Shell;

namespace Saucery.GameFlow;

// Win, fail and closing the page.
public abstract partial class Game
{
    public const float WinMenuDelay = 1f;

    /// <summary>Stars from the playing time, with the time as the result line.</summary>
    public void GameWin()
    {
        float t = Time.Now - startTime;
        var level = currLevel;
        if (level is null || level.timeCooper <= 0)
        {
            GameWin(1, t, null);
            return;
        }
        GameWin(StarsForWin(t, level.timeGold, level.timeSilver), t, TimeResult(t));
    }

    public void GameWin(int stars, float dt) => GameWin(stars, dt, TimeResult(dt));

    /// <summary>The result line is a localized word and a number, or the word for "no" when it is 0: "mistakes: no".</summary>
    public void GameWin(int stars, string strLocKey, int val)
    {
        var count = val == 0 ? Localized("no") : val.ToString(CultureInfo.InvariantCulture);
        GameWin(stars, Time.Now - startTime, Localized(strLocKey) + ": " + count);
    }

    public void GameWin(int stars, string? strRes) => GameWin(stars, Time.Now - startTime, strRes);

    public void GameWin(int stars, float time, string? strRes)
    {
        started = false;
        var level = currLevel;
        if (level is not null)
        {
            FLURRY.levelComplete(level.id, stars, time);
            StoreResult(level.id, stars);
        }
        playAudio(soundWin);
        SendMessage(onWinMessage);
        StartCoroutine(WinMenuLater(stars, strRes));
    }

    private IEnumerator WinMenuLater(int stars, string? strRes)
    {
        yield return new WaitSeconds(WinMenuDelay);
        outMenuWin(stars, strRes);
    }

    public void GameFail()
    {
        started = false;
        var level = currLevel;
        if (level is not null)
        {
            FLURRY.levelFailed(level.id);
            StoreResult(level.id, 0);
        }
        playAudio(soundFail);
        outMenuFail();
        SendMessage(onFailMessage);
    }

    private static string TimeResult(float t) => Localized("time") + ": " + getTimeMinSec(t, false);

    // A full disk must not take the child's win menu away: the result stays in memory and the next save tries again.
    private static void StoreResult(string id, int stars) =>
        Buttons.AccountSaving.SaveOrLog("Game", "the result of " + id + " was not saved", () => ACCOUNT.AddResults(id, stars));

    /// <summary>Darkens the screen and then deletes the page; without an overlay it is deleted at once.</summary>
    public void Close()
    {
        closing = true;
        PUBLIC.riseDarkness(Kill);
        if (PUBLIC.DARKNESS is null) Kill();
    }

    public void Close(string? onKillMessage)
    {
        this.onKillMessage = onKillMessage;
        Close();
    }

    /// <summary>Plays the level's video after the next button, then says what opens next and deletes the page.</summary>
    public void Kill()
    {
        if (IsDestroyed || SceneObject.IsDestroyed || killing) return;
        Context.Log.Info("------- Scene.Kill: name=" + SceneObject.Name);
        if (playVideo && currLevel?.video is { Length: > 0 } video)
        {
            // The player calls back when the video is over, skipped or cannot be shown (then at once).
            killing = true;
            Context.Video.PlayFullScreen(video, _ => Leave());
            return;
        }
        Leave();
    }

    /// <summary>The video, if any, is asked for: a second close meanwhile does not play it again.</summary>
    [RuntimeOnly] public bool killing;

    private void Leave()
    {
        if (IsDestroyed || SceneObject.IsDestroyed) return;
        SendMessage(onKillMessage);
        Delete();
    }
}
