/*
 * Turns a single tap on a crop into a harvest: onItemTap finds the crop by id, findNearPerson
 * picks the nearest free person, and that person is sent off. No selection state is kept between
 * taps, so the frame step only orders persons, refills places and checks for the win.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Progress;

namespace Saucery.MiniGames.Craft;

/// <summary>
/// The harvest field where the player taps a ripe crop and the nearest free person walks to it;
/// with nobody free, the scene's message tells so.
/// </summary>
public sealed class GameCraftSimple : CraftPage
{
    public string messageName = "MESSAGE";
    public int countShowSelector = 3;

    [RuntimeOnly] public TouchObject? messageNoFreeCrafters;

    protected override Action<int>? PersonTapHandler => null;

    public override void Init()
    {
        base.Init();
        messageNoFreeCrafters = findWithNameDeep(messageName)?.GetComponent<TouchObject>();
    }

    public override void StartGame()
    {
        base.StartGame();
        var chosen = new HashSet<int>();
        // One crop per block starts ripe, spreading them over the field: 7 crops and 2 persons
        // give places 0 to 3 and 4 to 6. The upper bound is exclusive.
        foreach (var (from, to) in CraftRules.StartBlocks(craftItems.Length, persons.Length))
            chosen.Add(Context.Random.Next(from, to));
        StartCrops(chosen);
    }

    public override void Update_This()
    {
        if (!Playing) return;
        updatePersonsZ();
        Refill();
        if (checkFinish()) GameWin();
    }

    public override void onItemTap(int id)
    {
        var crop = findItem(id);
        if (crop is null) return;
        var person = findNearPerson(crop.Transform.Position);
        if (person is null)
        {
            messageNoFreeCrafters?.activateOnTap();
            return;
        }
        // Only a crop someone walks to waits: one worked in place is already being harvested.
        if (person.GoTo(crop)) crop.waitForCraft = true;
    }

    public PersonGoDo? findNearPerson(Vector3 point)
    {
        // Both arrays follow the current order of persons, so the index found fits that array.
        var positions = persons.Select(p => new Vector2(p.Transform.Position.X, p.Transform.Position.Y)).ToArray();
        var free = persons.Select(p => p.IsAvailable()).ToArray();
        int i = CraftRules.Nearest(positions, free, new Vector2(point.X, point.Y));
        return i < 0 ? null : persons[i];
    }

    /// <summary>
    /// Grants a hint only while no other crop shows one. With enough stars, few fails and
    /// countShowSelector 3, one harvest leaves an opacity of about 0.67.
    /// </summary>
    public override float SelectableAlfa(GameCraftItem.Type type)
    {
        bool shown = craftItems.Any(i => IsPresent(i) && i!.IsSelectorShown());
        var level = currLevel;
        int fails = level is null ? 0 : ACCOUNT.GetFailsInRow(level.id);
        float harvested = panels.Sum(p => Count(p));
        return CraftRules.SimpleHintAlpha(shown, currStars(), fails, harvested, countShowSelector);
    }
}
