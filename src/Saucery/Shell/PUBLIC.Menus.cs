using System.Numerics;
using Saucery.Engine;

namespace Saucery.Shell;

// Menus are templates whose root carries a menu component; made menus are kept and reused.
public static partial class PUBLIC
{
    public const float MenuDistance = 10f;

    /// <summary>Cache of menus made by <see cref="GetMenu(string, Transform, float)"/>, newest first; dead entries read as null.</summary>
    public static List<SceneObject?> menuList
    {
        get
        {
            var list = S.MenuList ??= new List<SceneObject?>();
            for (int i = 0; i < list.Count; i++)
                if (list[i] is { IsDestroyed: true }) list[i] = null;
            return list;
        }
    }

    public static SceneObject GetMenu(string objName, Transform trans) => GetMenu(objName, trans, MenuDistance);

    /// <summary>The live menu of that name moved in front of the transform, or a new one from its template.</summary>
    public static SceneObject GetMenu(string objName, Transform trans, float dist)
    {
        var position = InFront(trans, dist);
        var existing = menuList.FirstOrDefault(m => m is not null && m.Name == objName);
        if (existing is not null)
        {
            existing.Transform.Position = position;
            existing.Transform.Rotation = trans.Rotation;
            return existing;
        }
        var template = Context.Resources.Load<SceneObject>(objName)
                       ?? throw new InvalidOperationException("PUBLIC.GetMenu: no template " + objName);
        var menu = SceneObject.Instantiate(template, position, trans.Rotation);
        menu.Name = objName;
        var list = menuList;
        list.RemoveAll(m => m is null);
        list.Insert(0, menu);
        return menu;
    }

    /// <summary>Opens a menu in front of a transform and as its child, and activates it.</summary>
    public static SceneObject OpenMenu(string objName, Transform trans)
    {
        var menu = GetMenu(objName, trans, MenuDistance);
        menu.Transform.SetParent(trans);
        menu.GetComponent<IMenu>()?.Activate();
        return menu;
    }

    /// <summary>Opens a menu in front of the main camera: the form pages use.</summary>
    public static SceneObject OpenMenu(string objName)
    {
        var camera = Context.MainCamera ?? throw new InvalidOperationException("PUBLIC.OpenMenu: no main camera");
        return OpenMenu(objName, camera.Transform);
    }

    /// <summary>Opens the menu, marks it as hiding instead of closing, and switches it off.</summary>
    public static SceneObject OpenMenu(string objName, bool hide)
    {
        var menu = OpenMenu(objName);
        if (menu.GetComponent<IMenu>() is { } m) m.hideble = hide;
        menu.SetActive(false);
        return menu;
    }

    /// <summary>Opens the menu, then sets its z to the camera's z plus <paramref name="dz"/>.</summary>
    public static SceneObject OpenMenu(string objName, float dz)
    {
        var menu = OpenMenu(objName);
        var cameraZ = Context.MainCamera?.Transform.Position.Z ?? 0f;
        var p = menu.Transform.Position;
        menu.Transform.Position = p with { Z = cameraZ + dz };
        return menu;
    }

    public static SceneObject? StartTour(int tourID) => AtRoot("TOUR-INTRO-" + tourID);

    public static SceneObject? StartEndPage() => AtRoot("MENU-END");

    public static SceneObject? createLevelMenu(int setID) => AtRoot("MENU-LEVELS");

    public static SceneObject? createGameIntro() => AtRoot("GAME-INTRO");

    public static SceneObject? createMainMenu() => AtRoot("MENU-MAIN");

    /// <summary>The rating menu, 5 units from "Root" towards the viewer, as a child of "Root".</summary>
    public static SceneObject? createRatingMenu()
    {
        var root = Saucery.Framework.ObjBase.Root;
        var template = Context.Resources.Load<SceneObject>("MENU-RATING");
        if (template is null) return null;
        var origin = root?.Transform.Position ?? Vector3.Zero;
        var menu = SceneObject.Instantiate(template, origin + new Vector3(0, 0, -5), root?.Transform.Rotation ?? Quaternion.Identity);
        if (root is not null) menu.Transform.SetParent(root.Transform);
        return menu;
    }

    /// <summary>A template instantiated at the place of "Root", without a parent.</summary>
    private static SceneObject? AtRoot(string templateName)
    {
        var template = Context.Resources.Load<SceneObject>(templateName);
        if (template is null)
        {
            Context.Log.Error("PUBLIC: no template " + templateName);
            return null;
        }
        var root = Saucery.Framework.ObjBase.Root;
        return SceneObject.Instantiate(template, root?.Transform.Position ?? Vector3.Zero, root?.Transform.Rotation ?? Quaternion.Identity);
    }
}
