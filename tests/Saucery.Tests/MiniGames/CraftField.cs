/*
 * Builds the field that harvest page tests play on, and gives them taps and a clock. The
 * constructor makes the page object and three empty groups; the Add methods fill the groups with
 * persons, crops and panels, and Start adds the page component and runs one frame. Fill the field
 * before calling Start, because the page looks for its contents then. Dispose passes on to the
 * GameHost, which owns the running scene.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.MiniGames.Craft;
using Saucery.Presentation;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames;

/// <summary>
/// A small harvest field built in code: persons, crops 100 units wide and panels under a page of
/// either kind, with no interface and no level, so play starts on the first frame.
/// </summary>
internal sealed class CraftField : IDisposable
{
    public const float CropSize = 100;
    public const float PersonSize = 80;

    public GameHost Game { get; } = new();
    public SceneObject Root { get; }
    public SceneObject Persons { get; }
    public SceneObject Crops { get; }
    public SceneObject Panels { get; }

    public CraftField()
    {
        Saucery.Tests.GameFlow.MenuTemplates.AddLevelMenus(Game);
        // Static, so a level left by another test has to be cleared for play to start without one.
        Saucery.GameFlow.Game.currLevel = null;
        Root = Game.Make("page");
        Persons = Game.Make("PERSONS", Root);
        Crops = Game.Make("CRAFT", Root);
        Panels = Game.Make("PANELS", Root);
    }

    public HeadlessHost Host => Game.Host;

    public float Now => Game.Context.Time.Now;

    public PersonGoDo AddPerson(float x, float y, Vector2 harvestPoint = default, float goSpeed = 300, float doTime = 3)
    {
        // The count is read before the new child exists, so names run person-0, person-1 and so
        // on.
        var obj = Game.Make("person-" + Persons.Transform.ChildCount, Persons);
        obj.Transform.Position = new Vector3(x, y, 0);
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(PersonSize, PersonSize);
        // The three named children are made before PersonGoDo is added, so they are already there
        // when it looks for them.
        Game.Make(PersonGoDo.AnimeName, obj);
        Game.Make(PersonGoDo.SelectableName, obj);
        Game.Make(PersonGoDo.SelectorName, obj);
        var person = obj.AddComponent<PersonGoDo>();
        person.harvestPoint = harvestPoint;
        person.goSpeed = goSpeed;
        person.doTime = doTime;
        return person;
    }

    public GameCraftItem AddCrop(float x, float y, GameCraftItem.Type type = GameCraftItem.Type.CARROT, bool refillable = true)
    {
        var obj = Game.Make("crop-" + Crops.Transform.ChildCount, Crops);
        obj.Transform.Position = new Vector3(x, y, 0);
        // Each crop has its own material, so a change to one does not show on the others.
        obj.AddComponent<MeshRenderer>().SharedMaterial = new Material("crops");
        obj.AddComponent<MeshFilter>();
        obj.AddComponent<SpriteTextureMap2D>().pictureName = "crop-carrot-0.png";
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(CropSize, CropSize);
        // The marker has its own renderer and material, apart from the crop's, and is in place
        // before GameCraftItem is added.
        var marker = Game.Make(GameCraftItem.SelectorName, obj);
        marker.AddComponent<MeshRenderer>().SharedMaterial = new Material("hint");
        var item = obj.AddComponent<GameCraftItem>();
        item.itemType = type;
        item.refillable = refillable;
        return item;
    }

    public ProgressBarCraftItem AddPanel(GameCraftItem.Type type, int maxCount)
    {
        // Named after its type, so two panels of one type would share a name.
        var bar = Game.Make("panel-" + type, Panels).AddComponent<ProgressBarCraftItem>();
        bar.craftType = type;
        bar.maxCount = maxCount;
        return bar;
    }

    /// <summary>Adds the page last, so it finds its persons, crops and panels at set-up.</summary>
    public T Start<T>(Action<T>? setUp = null) where T : CraftPage, new()
    {
        var page = Root.AddComponent<T>();
        page.interfaceOn = false;
        // Runs before the first frame and after the default above, so a test can still override
        // interfaceOn.
        setUp?.Invoke(page);
        Host.Step();
        return page;
    }

    /// <summary>
    /// Uses the position at the moment of the call, so a walking person is tapped where it stands
    /// now.
    /// </summary>
    public void Tap(SceneObject obj) => Host.ClickWorld(obj.Transform.Position);

    public void Dispose() => Game.Dispose();
}
