namespace Saucery.Engine;

public enum LoadMode
{
    /// <summary>Every loaded scene is destroyed first; the new one becomes the active scene.</summary>
    Replace,
    /// <summary>The new scene joins the loaded ones.</summary>
    Additive,
}
