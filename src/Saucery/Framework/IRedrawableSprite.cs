namespace Saucery.Framework;

/// <summary>A sprite component that can rebuild its quad; the atlas sprite comes before the whole-texture one.</summary>
public interface IRedrawableSprite
{
    /// <summary>Lower redraws first when an object holds several sprite kinds (atlas sprite 0, texture sprite 1).</summary>
    int RedrawOrder { get; }

    void Redraw();
}
