namespace Saucery.MiniGames.Craft;

/// <summary>
/// The harvest field where the player taps a free person, then a ripe crop: the chosen person walks
/// over and harvests it. Won when every panel is full.
/// </summary>
public sealed class GameCraft : CraftPage
{
    public enum State { NONE = 0, PERSON_SELECT = 1, TARGET_SELECT = 2 }

    [Saucery.Engine.RuntimeOnly] public State state = State.NONE;

    protected override Action<int>? PersonTapHandler => onPersonTap;

    public override void StartGame()
    {
        base.StartGame();
        int k = craftItems.Length == 0 ? -1 : Context.Random.Next(craftItems.Length);
        StartCrops(new HashSet<int> { k });
    }

    public override void Update_This()
    {
        if (!Playing) return;
        updatePersonsZ();
        // Asked every frame, so they are looked up without building lists.
        bool avail = AnyAvailableItem();
        Refill();
        if (state != State.TARGET_SELECT)
        {
            if (avail && AnyAvailablePerson())
            {
                foreach (var person in persons)
                    if (person.IsAvailable()) person.SetSelectable(true);
                state = State.PERSON_SELECT;
            }
            else if (!avail && state == State.PERSON_SELECT)
            {
                foreach (var person in persons) person.SetSelectable(false);
                state = State.NONE;
            }
        }
        if (state == State.TARGET_SELECT && !avail)
        {
            foreach (var person in persons)
            {
                person.SetSelectable(false);
                person.SetSelector(false);
                person.SetColliderOn(true);
            }
            state = State.NONE;
        }
        if (checkFinish()) GameWin();
    }

    public void onPersonTap(int id)
    {
        if (state == State.TARGET_SELECT)
        {
            var person = findPerson(id);
            // Only a free person can take over the choice: a busy one would be sent off mid-work.
            if (person is null || currPerson is null || (person != currPerson && !person.IsAvailable())) return;
            currPerson.SetSelector(false);
            currPerson.SetColliderOn(true);
            if (person == currPerson)
            {
                currPerson = null;
                state = State.NONE;
                return;
            }
            currPerson = person;
            currPerson.SetSelector(true);
            return;
        }
        if (state != State.PERSON_SELECT) return;
        foreach (var p in persons) p.SetSelectable(false);
        var avail = getAvailableItems();
        if (avail is null) return;
        currPerson = findPerson(id);
        if (currPerson is null) return;
        currPerson.SetColliderOn(false);
        foreach (var item in avail) item.SetSelectable(true, 0);
        currPerson.SetSelector(true);
        state = State.TARGET_SELECT;
    }

    public override void onItemTap(int id)
    {
        if (state != State.TARGET_SELECT) return;
        foreach (var item in craftItems)
            if (IsPresent(item)) item!.SetSelectable(false, 0);
        foreach (var person in persons) person.SetSelector(false);
        var crop = findItem(id);
        if (crop is not null && currPerson is not null)
        {
            currPerson.SetColliderOn(true);
            // Only a crop someone walks to waits: one worked in place is already being harvested.
            if (currPerson.GoTo(crop)) crop.WaitForCraft();
        }
        state = State.NONE;
    }

    public override float SelectableAlfa(GameCraftItem.Type type) =>
        getPanel(type) is { } panel ? CraftRules.HintAlphaByCount(Count(panel)) : 0f;
}
