/*
 * Binds one map item to a level record and draws its state from the stars in ACCOUNT. Init stores
 * the record and the tap callback and calls Redraw, which looks the child parts up once, fills in
 * number and picture, and decides whether the level is open. A closed level is shown faded and has
 * its colliders off, and that is what keeps taps away from it, since onTapAction itself makes no
 * check.
 */
using System.Globalization;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Presentation;
using Saucery.Progress;

namespace Saucery.GameFlow;

/// <summary>One level on the map: its picture, number and stars; open levels answer a tap.</summary>
public class GameIndexItem : TouchObject
{
    public const string TxtLockedName = "txt-locked";
    public const string PicName = "pic";
    public const string TxtNumberName = "txt-number";
    public const string StarPrefix = "star-";
    public const string StarFull = MenuStartEndGame.StarFull;
    public const string StarEmpty = MenuStartEndGame.StarEmpty;
    public const float OpenAlpha = 1f;
    public const float ClosedAlpha = 0.3f;
    public const int StarCount = 3;

    [RuntimeOnly] public RecordLevel? recordLevel;
    [RuntimeOnly] public Action<string?>? onTap;
    [RuntimeOnly] public SceneObject? txtLockObj;
    [RuntimeOnly] public SpriteTextureMap2D? pic;

    // The picture's object fades even where it has no sprite yet.
    private SceneObject? _picObj;

    private bool _partsFound;

    public void Init(RecordLevel? recordLevel, Action<string?>? onTap)
    {
        this.recordLevel = recordLevel;
        this.onTap = onTap;
        Redraw();
    }

    public override void onTapAction() => onTap?.Invoke(recordLevel?.id);

    public void Redraw()
    {
        if (!_partsFound)
        {
            txtLockObj = findWithNameDeep(TxtLockedName);
            _picObj = findWithNameDeep(PicName);
            pic = _picObj?.GetComponent<SpriteTextureMap2D>();
            _partsFound = true;
        }
        // An item without a level keeps its parts and colliders as they were; a tap on it passes a
        // null id, which GameIndex.onTapItem ignores.
        if (recordLevel is null) return;
        int index = LEVELS.GetLevelIndex(recordLevel.id);
        MenuClass.SetText(SceneObject, TxtNumberName, (index + 1).ToString(CultureInfo.InvariantCulture));
        _picObj?.SetActive(true);
        pic?.setPictureName(recordLevel.pic + ResourceManager.PngSuffix);
        txtLockObj?.SetActive(false);

        var previous = LEVELS.GetLevel(index - 1);
        // The level with index 3 opens once the one with index 2 has a star; index 0 is open
        // whatever the stars.
        bool open = LevelMapPaging.IsOpen(index, previous is null ? 0 : ACCOUNT.GetStars(previous.id));
        SetAlpha(_picObj, open ? OpenAlpha : ClosedAlpha);
        foreach (var collider in SceneObject.GetComponents<Collider>()) collider.Enabled = open;
        setStars(ACCOUNT.GetStars(recordLevel.id));
    }

    /// <summary>No stars hides all three; otherwise full ones for the stars won and empty ones for the rest.</summary>
    public void setStars(int stars)
    {
        for (int k = 1; k <= StarCount; k++)
        {
            var star = findWithNameDeep(StarPrefix + k);
            if (star is null) continue;
            star.SetActive(stars > 0);
            if (stars <= 0) continue;
            // Two stars give full pictures for star-1 and star-2 and an empty one for star-3.
            star.GetComponent<SpriteTextureMap2D>()?.setPictureName(k <= stars ? StarFull : StarEmpty);
        }
    }
}
