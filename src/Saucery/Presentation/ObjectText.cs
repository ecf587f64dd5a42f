using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Presentation;

/// <summary>A bitmap text with an English and a Russian version; it follows the language and can wrap to a width.</summary>
public class ObjectText : ObjBase
{
    public FONT.FontType fontType = FONT.FontType.BASE;
    public FONT.Align align = FONT.Align.CENTER;
    public FONT.VAlign valign = FONT.VAlign.TOP;
    public string text = "text eng";
    public string textRus = "text rus";
    public int size = 30;
    /// <summary>Wrapping width in world units; 0 or less: no wrapping.</summary>
    public int width = -1;

    [RuntimeOnly] public Language language;
    [RuntimeOnly] public SceneObject? textObject;

    protected override void OnCreate()
    {
        // Children already under the object are removed so that only the new block shows; the loop
        // runs over a copy because destroying alters the child list.
        foreach (var child in Transform.Children.ToArray()) SceneObject.Destroy(child.SceneObject);
        redraw();
    }

    protected override void OnUpdate()
    {
        if (language != Localization.Current) redraw();
    }

    // ---- plain setters: the caller redraws ----

    public void setText(StringLocalized? s)
    {
        // A null pair becomes two empty texts, so neither field is left null.
        text = s?.en ?? "";
        textRus = s?.ru ?? "";
    }

    public void setText(string text, string textRus)
    {
        this.text = text;
        this.textRus = textRus;
    }

    public void setText_Rus(string value) => textRus = value;

    public void setTextAll(string value) => text = textRus = value;

    public void setFontType(FONT.FontType value) => fontType = value;

    public void setAlign(FONT.Align value) => align = value;

    public void setVAlign(FONT.VAlign value) => valign = value;

    public void setSize(int value) => size = value;

    public void setWidth(int value) => width = value;

    /// <summary>
    /// Writes the fields directly rather than through the properties, so the whole setup costs a
    /// single redraw.
    /// </summary>
    public void init(int size, FONT.FontType fontType, FONT.Align align, StringLocalized s)
    {
        (this.size, this.fontType, this.align) = (size, fontType, align);
        setText(s);
        redraw();
    }

    public void init(int size, FONT.FontType fontType, FONT.Align align, string s)
    {
        (this.size, this.fontType, this.align) = (size, fontType, align);
        setTextAll(s);
        redraw();
    }

    // ---- values that redraw at once when changed ----

    [RuntimeOnly] public FONT.FontType FontType { get => fontType; set => Change(ref fontType, value); }
    [RuntimeOnly] public FONT.Align FontAlign { get => align; set => Change(ref align, value); }
    [RuntimeOnly] public FONT.VAlign FontVAlign { get => valign; set => Change(ref valign, value); }
    [RuntimeOnly] public int FontSize { get => size; set => Change(ref size, value); }
    [RuntimeOnly] public int TextWidth { get => width; set => Change(ref width, value); }
    [RuntimeOnly] public string Text { get => text; set => Change(ref text, value); }

    [RuntimeOnly]
    public string TextRus
    {
        get => textRus;
        set
        {
            if (value == textRus) return;
            // Outside Russian this text is not on screen, so it is stored without rebuilding the
            // block; the redraw on a language switch picks it up.
            if (Localization.Current != Language.Russian)
            {
                textRus = value;
                return;
            }
            Change(ref textRus, value);
        }
    }

    protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        float? alpha = BlockAlpha();
        ClearNow();
        field = value;
        redraw();
        KeepAlpha(alpha);
    }

    /// <summary>Destroys every child now, with their meshes, and forgets the block.</summary>
    protected void ClearNow()
    {
        foreach (var child in Transform.Children.ToArray()) deleteObj(child.SceneObject);
        textObject = null;
    }

    public void redraw()
    {
        Quaternion? rotation = textObject is { IsDestroyed: false } ? textObject.Transform.Rotation : null;
        float? alpha = BlockAlpha();
        language = Localization.Current;
        var chosen = language == Language.Russian ? textRus : text;
        if (textObject is not null) SceneObject.Destroy(textObject);
        var font = getFont();
        var block = FONT.BuildBlock(font, TextLayout.Layout(font, chosen, new TextBox(size, width), align, valign, FONT.MissingGlyphWarning(font)));
        block.Transform.SetParent(Transform, worldPositionStays: false);
        block.Transform.LocalPosition = Vector3.Zero;
        block.Transform.Rotation = rotation ?? Quaternion.Identity;
        textObject = block;
        SetLayer(SceneObject, SceneObject.Layer);
        KeepAlpha(alpha);
    }

    /// <summary>The alpha the glyphs of the block were given, by a fade or a menu; none without a glyph.</summary>
    private float? BlockAlpha() =>
        textObject is { IsDestroyed: false } block && block.Transform.ChildCount > 0 ? GetAlpha(block.Transform.GetChild(0).SceneObject) : null;

    // A text redrawn in the middle of a fade (a language change, a new value) would otherwise come up
    // fully opaque, and a message faded out would stand on the screen for good.
    private void KeepAlpha(float? alpha)
    {
        if (alpha is { } a && BlockAlpha() is { } fresh && fresh != a) setAlpha(a);
    }

    private static void SetLayer(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        foreach (var child in obj.Transform.Children) SetLayer(child.SceneObject, layer);
    }

    /// <summary>
    /// Builds a separate block and leaves textObject alone; redraw does not come through here, so
    /// overriding this does not change the object's own text.
    /// </summary>
    public virtual SceneObject getText(int size, FONT.FontType fontType, FONT.Align align, FONT.VAlign valign, string text) =>
        FONT.getText(size, fontType, align, valign, text);

    public virtual Vector2 getSpaceSize(int size) => FONT.getSpaceSize(size);

    /// <summary>The font the text is laid out and drawn with; wrapped text takes its gaps from the base font's 'I'.</summary>
    protected virtual BitmapFont getFont() => FONT.getFont(FONT.getMatName(fontType), FONT.BASE, FONT.SIZE_BASE, FONT.BASE);

    /// <summary>
    /// Applies to the glyphs present now. The value is not stored, so the sprites made by a later
    /// redraw do not receive it.
    /// </summary>
    public void setAlpha(float a)
    {
        if (textObject is null) return;
        foreach (var child in textObject.Transform.Children)
        {
            var sprite = child.SceneObject.GetComponent<SpriteTextureMap2D>();
            if (sprite is null) Context.Log.Info(child.SceneObject.Name + " has no SpriteTextureMap2D");
            else sprite.setAlpha(a);
        }
    }

    /// <summary>The product of the local scales of the object and all its ancestors.</summary>
    public Vector3 getScale()
    {
        var s = Vector3.One;
        for (var t = Transform; t is not null; t = t.Parent) s *= t.LocalScale;
        return s;
    }

    /// <summary>The rectangle of a block's glyphs (local positions ± half their frames); x and y scaled by the block, not the size.</summary>
    public static Rect getObjSize(SceneObject block)
    {
        // Without glyphs the extremes below would keep their starting values, so an empty block
        // returns a zero rectangle.
        if (block.Transform.ChildCount == 0) return default;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var child in block.Transform.Children)
        {
            // A child without a sprite counts as a point at its position.
            var half = (child.SceneObject.GetComponent<SpriteTextureMap2D>()?.getSize() ?? Vector2.Zero) / 2;
            var p = child.LocalPosition;
            minX = MathF.Min(minX, p.X - half.X);
            maxX = MathF.Max(maxX, p.X + half.X);
            minY = MathF.Min(minY, p.Y - half.Y);
            maxY = MathF.Max(maxY, p.Y + half.Y);
        }
        var scale = block.Transform.LocalScale;
        // One 20 by 30 glyph at (10, 0) in a block scaled 0.5 spans 0..20 and -15..15, giving X 0,
        // Y -7.5, width 20, height 30; callers needing the scaled size must multiply it
        // themselves.
        return new Rect(minX * scale.X, minY * scale.Y, maxX - minX, maxY - minY);
    }
}
