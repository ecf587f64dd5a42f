using System.Numerics;
using Saucery.Engine;
using Saucery.Presentation;
using Saucery.Progress;
using Saucery.Services;

using Saucery.Framework;

namespace Saucery.Shell;

// Languages, device and sizes.
public static partial class PUBLIC
{
    /// <summary>Russian for a Belarusian, Russian or Ukrainian device, else English.</summary>
    public static Language getSystemLanguage() => Context.Platform.SystemLanguage switch
    {
        SystemLanguage.Belarusian or SystemLanguage.Russian or SystemLanguage.Ukrainian => Language.Russian,
        _ => Language.English,
    };

    public static Language ParseLanguage(string? language) => language is "russian" or "rus" ? Language.Russian : Language.English;

    /// <summary>The device's own id on Android; elsewhere the build's test device id.</summary>
    public static string getDeviceID() => Context.Platform.IsAndroid ? Context.Platform.DeviceId : Context.Settings.TestDeviceId;

    /// <summary>Width and height of the object's atlas sprite, or zero.</summary>
    public static Vector2 getSpriteSize(SceneObject? obj) => obj?.GetComponent<SpriteTextureMap2D>()?.getSize() ?? Vector2.Zero;

    /// <summary>The sprite's size, replaced by a box collider's, replaced by a sphere collider's diameter.</summary>
    public static Vector3 getObjectSize(SceneObject? obj)
    {
        if (obj is null) return Vector3.Zero;
        var size = Vector3.Zero;
        if (obj.GetComponent<SpriteTextureMap2D>() is { } sprite) size = new Vector3(sprite.getSize(), 0);
        if (obj.GetComponent<BoxCollider>() is { } box) size = box.Size;
        if (obj.GetComponent<SphereCollider>() is { } sphere) size = new Vector3(2 * sphere.Radius);
        return size;
    }

    /// <summary>A 4:3 screen in either orientation.</summary>
    public static bool isiPadScreen()
    {
        var screen = Context.Screen;
        if (screen.Height == 0) return false;
        float ratio = (float)screen.Width / screen.Height;
        return ratio == 0.75f || ratio == 1.3333334f;
    }

    /// <summary>Makes sure "Root" exists and broadcasts under it.</summary>
    public static void SendMessageDown(string? message) => Saucery.Framework.ObjBase.SendMessageDown(message);

    /// <summary>Ends the application (the analytics session closes with it).</summary>
    public static void QuitGame()
    {
        FLURRY.close();
        Context.RequestQuit();
    }
}
