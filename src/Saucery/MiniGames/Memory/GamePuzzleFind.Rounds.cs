using System.Globalization;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow.Buttons;

namespace Saucery.MiniGames.Memory;

// Rounds: dealing, the showing, the child's taps, mistakes and the finish.
public partial class GamePuzzleFind
{
    [RuntimeOnly] private Action? _next;
    [RuntimeOnly] private float _nextIn;
    [RuntimeOnly] private bool _finishTapped;

    /// <summary>Clears the solved round's cards and deals the next round; a short last round gets what is left.</summary>
    public void StartRound()
    {
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i] is not { active: true } solved) continue;
            Delete(solved.SceneObject);
            items[i] = null;
        }
        foreach (int i in MemoryRules.Deal(itemsIndexList, itemsOpenNumber, random))
            if (Component.IsAlive(items[i])) items[i]!.active = true;
        if (!RoundCards.Any())
        {
            Context.Log.Warning("GamePuzzleFind: no cards to deal; the picture is whole at once");
            GameWinPuzzle();
            return;
        }
        RestartRound();
    }

    /// <summary>The showing: the round's cards turn up; taps are off until they have turned back.</summary>
    public void RestartRound()
    {
        roundStarted = false;
        showing = true;
        itemsOpenCount = 0;
        UpdateColliders();
        playAudio(audioShow);
        foreach (var item in RoundCards) item.OpenItem();
    }

    /// <summary>A tap turns a card: no other card may be tapped until it has turned.</summary>
    public void onItemTap(int id) => UpdateColliders();

    public void onItemOpen(int id)
    {
        if (!started) return;
        var item = getItem(id);
        if (item is null) return;
        if (showing)
        {
            if (++itemsOpenCount < RoundSize) return;
            itemsOpenCount = 0;
            foreach (var card in RoundCards) card.CloseAfter(showTime);
            return;
        }
        if (!roundStarted) return;
        if (item.active) Found();
        else Mistake();
    }

    public void onItemClose(int id)
    {
        // Only the showing's closes count; cards closing after a mistake are no signal to play.
        if (!showing || getItem(id) is null) return;
        if (++itemsOpenCount < RoundSize) return;
        showing = false;
        roundStarted = true;
        itemsOpenCount = 0;
        UpdateColliders();
    }

    private int RoundSize => RoundCards.Count();

    private void Found()
    {
        if (++itemsOpenCount < RoundSize)
        {
            UpdateColliders();
            return;
        }
        itemsOpenCount = 0;
        roundStarted = false;
        UpdateColliders();
        foreach (var card in RoundCards)
            Tween.FadeTo(card.SceneObject, new Dictionary<string, object?> { ["alpha"] = 0f, ["time"] = SolvedFadeTime });
        playAudio(audioCorrect);
        if (itemsIndexList.Count == 0) GameWinPuzzle();
        else After(NextRoundDelay, StartRound);
    }

    /// <summary>A wrong card: the cards found so far count no more, and the whole round is shown again.</summary>
    private void Mistake()
    {
        roundStarted = false;
        itemsOpenCount = 0;
        UpdateColliders();
        playAudio(audioWrong);
        SendMessage(onWrongMessage);
        failCount++;
        interFace?.SetProgressCircle(failCountMax, failCountMax - failCount);
        if (failCount >= failCountMax)
        {
            GameFail();
            return;
        }
        foreach (var card in Remaining.Where(c => c.isOpen).ToArray()) card.CloseItem();
        After(failDelay, RestartRound);
    }

    /// <summary>Runs the step after the seconds of play; the page's step does not run under a menu.</summary>
    private void After(float seconds, Action step)
    {
        _next = step;
        _nextIn = seconds;
    }

    public override void Update_This()
    {
        if (_next is null) return;
        _nextIn -= Time.Delta;
        if (_nextIn > 0) return;
        var step = _next;
        _next = null;
        step();
    }

    /// <summary>The last round is solved: the picture fades in whole, and the win comes now or with the finish button.</summary>
    public void GameWinPuzzle()
    {
        finish = true;
        timePuzzle = Time.Now - startTime;
        starsPuzzle = currStars();
        if (pic is not null) Tween.FadeTo(pic, 1f, PictureFadeTime);
        if (buttonFinish is null)
        {
            GameWin(starsPuzzle, timePuzzle, ResultLine());
            return;
        }
        started = false;
        FinishButton.Show(buttonFinish);
        SendMessage(onFinishMessage);
    }

    public void onTapFinish(int id)
    {
        if (buttonFinish is null || !finish || _finishTapped) return;
        _finishTapped = true;
        FinishButton.Hide(buttonFinish);
        GameWin(starsPuzzle, timePuzzle, ResultLine());
    }

    /// <summary>"mistakes: 2", or the word for "no" without one.</summary>
    private string ResultLine() =>
        Localized(MistakesKey) + ": " + (failCount == 0 ? Localized("no") : failCount.ToString(CultureInfo.InvariantCulture));
}
