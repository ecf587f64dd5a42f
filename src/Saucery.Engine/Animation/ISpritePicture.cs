namespace Saucery.Engine;

/// <summary>A component that shows a named picture; clip animations with picture keys drive it.</summary>
public interface ISpritePicture
{
    void SetPicture(string pictureName);
}

/// <summary>A component whose alpha clip animations drive (otherwise the material colour of the renderer is used).</summary>
public interface IAlphaTarget
{
    void SetAnimatedAlpha(float alpha);
}
