using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Craft;

/// <summary>
/// What both harvest pages share: the persons, crops and panels found at set-up, the refill of
/// removed places, the counting, the draw order of the persons and the win when every panel is full.
/// </summary>
public abstract class CraftPage : Game
{
    public string personsContainerName = "PERSONS";
    public float personsMaxZ = 50;
    public string craftContainerName = "CRAFT";
    public string panelsContainerName = "PANELS";

    [RuntimeOnly] public SceneObject? craftContainer;
    [RuntimeOnly] public PersonGoDo[] persons = [];
    [RuntimeOnly] public PersonGoDo? currPerson;
    [RuntimeOnly] public GameCraftItem?[] craftItems = [];
    [RuntimeOnly] public Vector3[] craftItemsPlaces = [];
    [RuntimeOnly] public ProgressBarCraftItem[] panels = [];
    [RuntimeOnly] public bool finish;

    public override void Init()
    {
        persons = Components<PersonGoDo>(personsContainerName);
        foreach (var person in persons) person.Init(PersonTapHandler);
        panels = Components<ProgressBarCraftItem>(panelsContainerName);
        craftContainer = findWithNameDeep(craftContainerName);
        var crops = GetChildsList(craftContainer) ?? [];
        craftItems = crops.Select(c => c.GetComponent<GameCraftItem>()).ToArray();
        craftItemsPlaces = crops.Select(c => c.Transform.Position).ToArray();
        foreach (var item in craftItems)
        {
            if (item is null) continue;
            InitItem(item);
            item.state = GameCraftItem.State.PAUSE;
        }
    }

    /// <summary>The persons' tap handler: none where persons do not react to taps.</summary>
    protected abstract Action<int>? PersonTapHandler { get; }

    private T[] Components<T>(string containerName) where T : Component =>
        (GetChildsList(findWithNameDeep(containerName)) ?? []).Select(c => c.GetComponent<T>()).OfType<T>().ToArray();

    private void InitItem(GameCraftItem item) => item.Init(onItemTap, onItemCraft, onItemLost, SelectableAlfa);

    /// <summary>Makes every crop visible-to-be, ripening those of <paramref name="ripe"/> at once.</summary>
    protected void StartCrops(ISet<int> ripe)
    {
        for (int i = 0; i < craftItems.Length; i++)
        {
            if (!IsPresent(craftItems[i])) continue;
            var item = craftItems[i]!;
            item.SceneObject.SetActive(true);
            item.SetState(ripe.Contains(i) ? GameCraftItem.State.LIVE : GameCraftItem.State.OFF);
        }
    }

    /// <summary>The shared part of the per-frame step; false when play does not run.</summary>
    protected bool Playing => started && !finish && pauseCount == 0;

    public abstract void onItemTap(int id);

    public abstract float SelectableAlfa(GameCraftItem.Type type);

    public void onItemCraft(GameCraftItem.Type type) => addCount(type, true);

    public void onItemLost(GameCraftItem.Type type) { }

    public void addCount(GameCraftItem.Type type, bool add)
    {
        var panel = getPanel(type);
        if (panel is null || panel.IsFull()) return;
        if (add) panel.AddCount();
        else panel.DecCount();
        if (panel.IsFull()) KillKind(type);
    }

    private void KillKind(GameCraftItem.Type type)
    {
        foreach (var item in getCraftItems(type) ?? []) item.ToKill();
    }

    public bool checkFinish()
    {
        finish = panels.All(p => p.IsFull());
        return finish;
    }

    public void updatePersonsZ()
    {
        CraftRules.SortByHeight(persons, p => p.Transform.Position.Y);
        for (int i = 0; i < persons.Length; i++)
        {
            var local = persons[i].Transform.LocalPosition;
            persons[i].Transform.Position = new Vector3(local.X, local.Y, personsMaxZ / persons.Length * i);
        }
    }

    public void Refill()
    {
        foreach (var panel in panels)
            if (panel.IsFull()) KillKind(panel.craftType);
        if (Array.TrueForAll(craftItems, IsPresent)) return; // nothing to refill: the usual frame
        var templates = getRefilableItems();
        if (templates is null || craftContainer is null) return;
        for (int i = 0; i < craftItems.Length; i++)
        {
            if (IsPresent(craftItems[i])) continue;
            var template = templates[Context.Random.Next(templates.Count)];
            var copy = SceneObject.Instantiate(template.SceneObject, craftItemsPlaces[i], template.Transform.Rotation, craftContainer.Transform);
            copy.Name = template.SceneObject.Name;
            var item = copy.GetComponent<GameCraftItem>()!;
            craftItems[i] = item;
            InitItem(item);
        }
    }

    /// <summary>A slot's crop that has not been removed.</summary>
    public static bool IsPresent(GameCraftItem? item) => Component.IsAlive(item);

    private IEnumerable<GameCraftItem> Present => craftItems.Where(IsPresent).Select(i => i!);

    public PersonGoDo? findPerson(int id) => persons.FirstOrDefault(p => Component.IsAlive(p) && p.SceneObject.InstanceId == id);

    public GameCraftItem? findItem(int id) => Present.FirstOrDefault(i => i.SceneObject.InstanceId == id);

    public ProgressBarCraftItem? getPanel(GameCraftItem.Type type) => panels.FirstOrDefault(p => p.craftType == type);

    public List<GameCraftItem>? getCraftItems(GameCraftItem.Type type) => NoneWhenEmpty(Present.Where(i => i.itemType == type));

    public List<GameCraftItem>? getAvailableItems() => NoneWhenEmpty(Present.Where(i => i.IsSelectable()));

    public bool AnyAvailableItem()
    {
        foreach (var item in craftItems)
            if (IsPresent(item) && item!.IsSelectable()) return true;
        return false;
    }

    public bool AnyAvailablePerson() => Array.Exists(persons, p => p.IsAvailable());

    public List<PersonGoDo>? getAvailablePersons() => NoneWhenEmpty(persons.Where(p => p.IsAvailable()));

    public List<GameCraftItem>? getRefilableItems() =>
        NoneWhenEmpty(Present.Where(i => i.refillable && !i.toKill && Tween.Count(i.SceneObject) == 0));

    private static List<T>? NoneWhenEmpty<T>(IEnumerable<T> items)
    {
        var list = items.ToList();
        return list.Count == 0 ? null : list;
    }

    /// <summary>The harvested count of a panel, an untouched panel counting nothing.</summary>
    protected static float Count(ProgressBar panel) => Math.Max(0, panel.currCount);

    // The persons are frozen by name as the crops are: a plain container between them and the page
    // would stop the page's freeze from reaching them, and they would walk and finish work under a menu.
    public override void onPauseStart()
    {
        foreach (var item in Present) item.freeze();
        foreach (var person in persons) person.freeze();
        freeze();
    }

    public override void onPauseEnd()
    {
        foreach (var item in Present) item.unfreeze();
        foreach (var person in persons) person.unfreeze();
        unfreeze();
    }
}
