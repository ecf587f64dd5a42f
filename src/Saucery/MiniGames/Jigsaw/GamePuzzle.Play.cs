using System.Numerics;
using Saucery.Behaviours.Drag;
using Saucery.Engine;
using Saucery.GameFlow.Buttons;
using Saucery.Presentation;
using Saucery.Progress;
using Saucery.Shell;

namespace Saucery.MiniGames.Jigsaw;

// Shuffling, picking up and dropping tiles, and the finish.
public partial class GamePuzzle
{
    /// <summary>A new random layout (never the solved one), or the tiles put on the home places the indices name.</summary>
    public void remixItems(int[]? sortIxs)
    {
        if (sortIxs is not null)
        {
            for (int i = 0; i < items.Length; i++) PlaceTile(i, itemsStartPos[sortIxs[i]]);
        }
        else
        {
            // A shuffle that comes out solved would win before the child has touched anything.
            int[] swaps;
            do swaps = JigsawRules.ShuffleSwaps(items.Length, random);
            while (items.Length > 1 && JigsawRules.IsIdentity(JigsawRules.ApplySwaps(swaps)));
            for (int i = 0; i < items.Length; i++)
            {
                SetCollider(items[i], true);
                var a = items[i].Transform.LocalPosition;
                var b = items[swaps[i]].Transform.LocalPosition;
                PlaceTile(i, b);
                PlaceTile(swaps[i], a);
            }
        }
        StoreLayout();
    }

    private void PlaceTile(int i, Vector3 local)
    {
        items[i].Transform.LocalPosition = local;
        items[i].basePosition = local;
    }

    public int[] getSordIndexes() => JigsawRules.Arrangement(BasePlaces(), itemsStartPos);

    public bool isFinish() => items.Length > 0 && JigsawRules.IsSolved(BasePlaces(), itemsStartPos);

    private Vector3[] BasePlaces() => items.Select(i => i.basePosition).ToArray();

    /// <summary>A tile is picked up: once per press, however many frames the finger rests on it.</summary>
    public void onItemTap(int id)
    {
        if (currentItemId != 0) return;
        int i = IndexOf(id);
        if (i < 0) return;
        currentItemId = id;
        var t = items[i].Transform;
        t.LocalPosition -= new Vector3(0, 0, LiftDepth);
        for (int k = 0; k < items.Length; k++)
            if (k != i) SetCollider(items[k], false);
        playAudio(audioTap);
    }

    /// <summary>A tile is let go: it trades places with the tile it was dropped on, else it goes back.</summary>
    public void onItemRelease(int id)
    {
        currentItemId = 0;
        int i = IndexOf(id);
        if (i >= 0)
        {
            int k = JigsawRules.SwapPartner(i, items[i].Transform.LocalPosition, BasePlaces(), TileSize());
            if (k >= 0)
            {
                var mine = items[i].basePosition;
                items[i].setBasePosition(items[k].basePosition);
                items[k].setBasePosition(mine);
            }
        }
        playAudio(audioRelease);
        if (!checkFinish())
            foreach (var item in items) SetCollider(item, true);
        if (!finish) StoreLayout();
    }

    /// <summary>The first tile's picture size; a tile without a picture is as big as its touch box.</summary>
    private Vector2 TileSize()
    {
        var tile = items[0].SceneObject;
        var size = PUBLIC.getSpriteSize(tile);
        if (size != Vector2.Zero || tile.GetComponent<BoxCollider>() is not { } box) return size;
        return new Vector2(box.Size.X, box.Size.Y);
    }

    private int IndexOf(int id)
    {
        for (int i = 0; i < items.Length; i++)
            if (items[i].SceneObject.InstanceId == id) return i;
        return -1;
    }

    public bool checkFinish()
    {
        if (finish || !isFinish()) return finish;
        foreach (var item in items) SetCollider(item, false);
        if (container is not null) Tween.FadeTo(container, 0f, fadeTime);
        if (pic is not null) Tween.FadeTo(pic, 1f, fadeTime);
        finish = true;
        // The picture is whole: the next jigsaw must not start from this one's layout.
        SaveLayout(null);
        SendMessage(onFinishMessage);
        GameWinPuzzle();
        return finish;
    }

    public void GameWinPuzzle()
    {
        if (buttonFinish is null)
        {
            GameWin();
            return;
        }
        started = false;
        timePuzzle = Time.Now - startTime;
        starsPuzzle = currStars();
        FinishButton.Show(buttonFinish);
        playAudio(audioPuzzleComplete);
    }

    public void onTapFinish(int id)
    {
        if (buttonFinish is null) return;
        FinishButton.Hide(buttonFinish);
        GameWin(starsPuzzle, timePuzzle);
    }

    /// <summary>The reshuffle button: a new layout, and the picture broken up again if it was whole.</summary>
    public void restartGame()
    {
        remixItems(null);
        foreach (var item in items) item.basePosition = item.Transform.LocalPosition;
        if (!finish) return;
        if (container is not null) Tween.FadeTo(container, 1f, fadeTime);
        if (pic is not null) Tween.FadeTo(pic, 0f, fadeTime);
        finish = false;
    }

    private void StoreLayout() => SaveLayout(getSordIndexes());

    private static void SaveLayout(int[]? layout) =>
        AccountSaving.SaveOrLog("GamePuzzle", "the jigsaw's layout was not saved", () =>
        {
            ACCOUNT.SetPuzzle(layout);
            ACCOUNT.Save();
        });
}
