using System.Numerics;
using Saucery.Behaviours;
using Saucery.Engine;
using Saucery.Shell;

namespace Saucery.MiniGames.Select;

// Dealing a round, the answer to it and the end of the level.
public partial class GameSelect
{
    public const float RightFadeTime = 0.5f;
    public const float OthersFadeTime = 0.475f;
    public const float RightRise = 400f;

    public override void StartGame()
    {
        base.StartGame();
        generateSet();
    }

    public void generateSet()
    {
        foreach (var item in items) item.SetActive(false);
        currItems = [];
        if (types.Length == 0 || places.Length == 0)
        {
            Context.Log.Error("GameSelect: no kind to play or no place to stand on; no round is dealt");
            return;
        }
        var kind = types[random.Next(types.Length)];
        var round = getItemsOfType(kind, places.Length);
        SelectRules.Shuffle(places, random);
        for (int i = 0; i < round.Length; i++)
        {
            var item = round[i];
            Tween.Stop(item);
            item.SetActive(true);
            SetAlpha(item, 1f);
            item.Transform.Position = places[i].Transform.Position;
        }
        currItems = round;
        roundOpen = true;
    }

    /// <summary>The round's items of the kind: the right one first, then look-alikes for the other places.</summary>
    public SceneObject[] getItemsOfType(string kind, int count)
    {
        var ofKind = PUBLIC.SortByIndex(items.Where(i => i.GetComponent<ObjectInfo>()?.type == kind).ToArray());
        return SelectRules.PickRound(ofKind.Length, count, random).Select(k => ofKind[k]).ToArray();
    }

    public void onTapItem(int id)
    {
        if (!started || !roundOpen || currItems is null) return;
        var tapped = currItems.FirstOrDefault(i => i.InstanceId == id);
        if (tapped is null) return;
        // One answer a round: the fade to the next round is not a second chance.
        roundOpen = false;
        count++;
        if (IsRight(tapped)) OnRight(tapped);
        else OnWrong();
        checkFinish();
    }

    private void OnRight(SceneObject tapped)
    {
        playAudio(onOkAudios);
        SendMessage(onOkMessage);
        progressBar?.SetCount(count);
        Tween.MoveTo(tapped, Hash("position", tapped.Transform.Position + new Vector3(0, RightRise, 0), "time", RightFadeTime, "easetype", "linear")!);
        FadeRound(tapped);
    }

    private void OnWrong()
    {
        countWrong++;
        interFace?.SetProgressCircle(maxWrongCount, maxWrongCount - countWrong);
        playAudio(onWrongAudios);
        SendMessage(onWrongMessage);
        progressBar?.SetCross(count - 1);
        FadeRound(currItems![0]);
    }

    /// <summary>The one that ends the round fades a little slower than the rest; its fade deals the next.</summary>
    private void FadeRound(SceneObject last)
    {
        foreach (var item in currItems!.Distinct())
        {
            if (item == last) Tween.FadeTo(item, Hash("alpha", 0f, "time", RightFadeTime, "easetype", "linear", "oncomplete", (Action)NextRound)!);
            else Tween.FadeTo(item, Hash("alpha", 0f, "time", OthersFadeTime, "easetype", "linear")!);
        }
    }

    // After the last answer the board stays clear under the win or fail menu.
    private void NextRound()
    {
        if (started) generateSet();
    }

    public void checkFinish()
    {
        if (SelectRules.IsFailed(countWrong, maxWrongCount)) GameFail();
        else if (SelectRules.IsWon(count, rounds)) GameWin(SelectRules.WinStars(maxWrongCount, countWrong), MistakesKey, countWrong);
    }
}
