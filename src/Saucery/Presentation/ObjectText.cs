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
        ClearNow();
        field = value;
        redraw();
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
        language = Localization.Current;
        var chosen = language == Language.Russian ? textRus : text;
        if (textObject is not null) SceneObject.Destroy(textObject);
        var block = width >= 1 ? WrappedBlock(chosen ?? "") : getText(size, fontType, align, valign, chosen ?? "");
        block.Name = FONT.BlockName;
        block.Transform.SetParent(Transform, worldPositionStays: false);
        block.Transform.LocalPosition = Vector3.Zero;
        block.Transform.Rotation = rotation ?? Quaternion.Identity;
        textObject = block;
        SetLayer(SceneObject, SceneObject.Layer);
    }

    private static void SetLayer(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        foreach (var child in obj.Transform.Children) SetLayer(child.SceneObject, layer);
    }

    public virtual SceneObject getText(int size, FONT.FontType fontType, FONT.Align align, FONT.VAlign valign, string text) =>
        FONT.getText(size, fontType, align, valign, text);

    public virtual Vector2 getSpaceSize(int size) => FONT.getSpaceSize(size);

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
        if (block.Transform.ChildCount == 0) return default;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var child in block.Transform.Children)
        {
            var half = (child.SceneObject.GetComponent<SpriteTextureMap2D>()?.getSize() ?? Vector2.Zero) / 2;
            var p = child.LocalPosition;
            minX = MathF.Min(minX, p.X - half.X);
            maxX = MathF.Max(maxX, p.X + half.X);
            minY = MathF.Min(minY, p.Y - half.Y);
            maxY = MathF.Max(maxY, p.Y + half.Y);
        }
        var scale = block.Transform.LocalScale;
        return new Rect(minX * scale.X, minY * scale.Y, maxX - minX, maxY - minY);
    }

    // ---- wrapping ----

    private SceneObject WrappedBlock(string chosen)
    {
        var space = getSpaceSize(size);
        var paragraphs = chosen.Split(chosen.Contains('\\') ? '\\' : '\n');
        if (paragraphs.Length == 1) return createAbzac(paragraphs[0], space).Paragraph;
        var block = new SceneObject(FONT.BlockName);
        float h = 0;
        foreach (var p in paragraphs)
        {
            var (paragraph, height) = createAbzac(p, space);
            paragraph.Transform.Position = block.Transform.Position - new Vector3(0, h, 0);
            MoveChildren(paragraph, block);
            deleteObj(paragraph);
            h += height;
        }
        return block;
    }

    /// <summary>One paragraph: words laid into lines of the width; full lines are justified.</summary>
    private (SceneObject Paragraph, float Height) createAbzac(string str, Vector2 space)
    {
        var words = new List<SceneObject>();
        foreach (var word in str.Split(' '))
        {
            var w = getText(size, fontType, align, valign, word);
            w.Name = "txt-word=" + word;
            words.Add(w);
        }
        var paragraph = new SceneObject("text-abzac");
        float y = 0, lw = 0;
        var line = new List<SceneObject>();
        foreach (var word in words)
        {
            float ww = getObjSize(word).Width * word.Transform.LocalScale.X;
            if (lw > 0 && space.X + lw + ww >= width)
            {
                PlaceLine(createLine(line, space.X, forced: true), paragraph, y);
                y += 1.6f * space.Y;
                line.Clear();
                lw = 0;
            }
            line.Add(word);
            lw = lw == 0 ? ww : lw + space.X + ww;
        }
        PlaceLine(createLine(line, space.X, forced: false), paragraph, y);
        y += 1.6f * space.Y;
        return (paragraph, y);
    }

    private static void PlaceLine(SceneObject line, SceneObject paragraph, float y)
    {
        line.Transform.SetParent(paragraph.Transform, worldPositionStays: false);
        line.Transform.LocalPosition = new Vector3(0, -y, 0);
        MoveChildren(line, paragraph);
        deleteObj(line);
    }

    /// <summary>Words side by side from 0; a stretched line spreads them to exactly the width.</summary>
    private SceneObject createLine(List<SceneObject> words, float gap, bool forced)
    {
        var line = new SceneObject("text-line");
        if (words.Count == 0) return line;
        float sum = words.Sum(w => getObjSize(w).Width * w.Transform.LocalScale.X);
        bool stretched = forced || (sum / width > 0.8f && words.Count >= 2);
        if (stretched) gap = Math.Max(0, (width - sum) / (words.Count - 1));
        float scale = words[0].Transform.LocalScale.X;
        line.Transform.LocalScale = words[0].Transform.LocalScale;
        float x = 0;
        foreach (var word in words)
        {
            float unscaled = getObjSize(word).Width;
            word.Transform.SetParent(line.Transform, worldPositionStays: false);
            word.Transform.LocalScale = Vector3.One;
            word.Transform.LocalPosition = new Vector3(x + unscaled / 2, 0, 0);
            MoveChildren(word, line);
            deleteObj(word);
            x += unscaled + (scale == 0 ? 0 : gap / scale);
        }
        return line;
    }

    private static void MoveChildren(SceneObject from, SceneObject to)
    {
        foreach (var child in from.Transform.Children.ToArray()) child.SetParent(to.Transform, worldPositionStays: true);
    }
}
