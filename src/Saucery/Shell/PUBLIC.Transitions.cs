using System.Numerics;
using Saucery.Engine;

namespace Saucery.Shell;

// The single dimming overlay between pages.
public static partial class PUBLIC
{
    public const string DarknessTemplate = "DARKNESS";

    /// <summary>The overlay, or null before it is made (or once its object is gone).</summary>
    public static Darkness? DARKNESS
    {
        get
        {
            var state = S;
            if (state.Darkness is not null && !Component.IsAlive(state.Darkness)) state.Darkness = null;
            return state.Darkness;
        }
    }

    public static void createDarkness() => createDarkness("-X");

    /// <summary>Makes the overlay in front of the main camera once; later calls switch it on. Either way it is renamed.</summary>
    public static void createDarkness(string nameSuffix)
    {
        var overlay = DARKNESS;
        if (overlay is null)
        {
            var template = Context.Resources.Load<SceneObject>(DarknessTemplate);
            if (template is null)
            {
                Context.Log.Error("PUBLIC.createDarkness: no template " + DarknessTemplate);
                return;
            }
            var camera = Context.MainCamera;
            var obj = camera is null
                ? SceneObject.Instantiate(template)
                : SceneObject.Instantiate(template, camera.Transform.Position + camera.Transform.Forward, camera.Transform.Rotation);
            if (camera is not null) obj.Transform.SetParent(camera.Transform);
            overlay = obj.GetComponent<Darkness>();
            if (overlay is null)
            {
                Context.Log.Error("PUBLIC.createDarkness: template " + DarknessTemplate + " has no Darkness on its root");
                SceneObject.DestroyImmediate(obj);
                return;
            }
            S.Darkness = overlay;
        }
        else
        {
            overlay.SceneObject.SetActive(true);
        }
        overlay.SceneObject.Name = DarknessTemplate + nameSuffix;
    }

    /// <summary>Darkens the screen, then runs the action.</summary>
    public static void riseDarkness(Action? onCompleteAction)
    {
        createDarkness();
        DARKNESS?.fadeUp(onCompleteAction);
    }

    /// <summary>Brightens the screen, runs the action when it is clear, and switches the overlay off a frame later.</summary>
    public static void downDarkness(Action? onCompleteAction) => DARKNESS?.fadeDown(onCompleteAction);

    public static void closeDarkness() => DARKNESS?.SceneObject.SetActive(false);

    /// <summary>Loads a scene additively.</summary>
    public static void StartScene(string visual) => Context.Scenes.Load(visual, LoadMode.Additive);

    /// <summary>The position <paramref name="dist"/> units along a transform's forward direction.</summary>
    internal static Vector3 InFront(Transform trans, float dist) => trans.Position + trans.Forward * dist;
}
