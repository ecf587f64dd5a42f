using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Craft;

/// <summary>What a player sees of a harvest page, read from its scene tree.</summary>
public static class CraftField
{
    /// <summary>Ripe crops a child can see: grown in far enough to notice and not hidden behind a friend.</summary>
    public static List<GameCraftItem> RipeCrops(CraftPage page, PlayerHands hands) =>
        Components<GameCraftItem>(page, page.craftContainerName).Where(c => c.IsSelectable() && hands.Sees(c.SceneObject)).ToList();

    public static List<PersonGoDo> FreePersons(CraftPage page, PlayerHands hands) =>
        Components<PersonGoDo>(page, page.personsContainerName).Where(p => p.IsAvailable() && hands.Sees(p.SceneObject)).ToList();

    /// <summary>The page is there and not won yet; play may still be waiting for its intro menu to close.</summary>
    public static bool Open(CraftPage page) => Component.IsAlive(page) && !page.finish;

    /// <summary>Play runs: started, no menu open.</summary>
    public static bool Running(CraftPage page) => Open(page) && page.started && Saucery.GameFlow.Game.pauseCount == 0;

    public static PersonGoDo NearestTo(IEnumerable<PersonGoDo> persons, GameCraftItem crop) =>
        persons.OrderBy(p => Vector3.Distance(p.Transform.Position, crop.Transform.Position)).First();

    private static IEnumerable<T> Components<T>(CraftPage page, string containerName) where T : Component =>
        (ObjBase.GetChildsList(ObjBase.findWithNameDeep(page.SceneObject, containerName)) ?? [])
            .Where(o => o.ActiveInHierarchy).Select(o => o.GetComponent<T>()).OfType<T>().Where(Component.IsAlive);
}
