using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Craft;

/// <summary>What a player sees of a harvest page, read from its scene tree.</summary>
public static class CraftField
{
    public static List<GameCraftItem> RipeCrops(CraftPage page) =>
        Components<GameCraftItem>(page, page.craftContainerName).Where(c => c.IsSelectable()).ToList();

    public static List<PersonGoDo> FreePersons(CraftPage page) =>
        Components<PersonGoDo>(page, page.personsContainerName).Where(p => p.IsAvailable()).ToList();

    /// <summary>The page is there and not won yet; play may still be waiting for its intro menu to close.</summary>
    public static bool Open(CraftPage page) => Component.IsAlive(page) && !page.finish;

    /// <summary>Play runs: started, no menu open.</summary>
    public static bool Running(CraftPage page) => Open(page) && page.started && Saucery.GameFlow.Game.pauseCount == 0;

    public static PersonGoDo NearestTo(IEnumerable<PersonGoDo> persons, GameCraftItem crop) =>
        persons.OrderBy(p => Vector3.Distance(p.Transform.Position, crop.Transform.Position)).First();

    /// <summary>Fractions of a collider's size tried, centre first, for a point the object is hit at.</summary>
    private static readonly float[] Spots = [0f, 0.35f, -0.35f];

    /// <summary>
    /// A world point of the object's collider where a tap reaches it and not something in front of
    /// it (a person at work stands half behind its crop); null when it is covered all over.
    /// </summary>
    public static Vector3? TapPoint(PlayerHands hands, SceneObject obj)
    {
        var (centre, size) = obj.GetComponent<Collider>() switch
        {
            BoxCollider b => (b.Center, b.Size),
            BoxCollider2D b => (new Vector3(b.Offset, 0), new Vector3(b.Size, 0)),
            _ => (Vector3.Zero, Vector3.Zero),
        };
        var scale = obj.Transform.LossyScale;
        foreach (float fy in Spots)
            foreach (float fx in Spots)
            {
                var p = obj.Transform.Position + new Vector3((centre.X + fx * size.X) * scale.X, (centre.Y + fy * size.Y) * scale.Y, 0);
                if (hands.ScreenPoint(p) is { } screen && TouchObject.hitObject(screen) == obj) return p;
            }
        return null;
    }

    private static IEnumerable<T> Components<T>(CraftPage page, string containerName) where T : Component =>
        (ObjBase.GetChildsList(ObjBase.findWithNameDeep(page.SceneObject, containerName)) ?? [])
            .Where(o => o.ActiveInHierarchy).Select(o => o.GetComponent<T>()).OfType<T>().Where(Component.IsAlive);
}
