using System.Globalization;
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Presentation;

/// <summary>Builds text blocks from bitmap fonts: one glyph sprite per character, laid out in lines.</summary>
public static class FONT
{
    public enum FontType { GLOW_BLACK = 0, GLOW_WHITE = 1, BASE = 2, BOLD = 3, BROWN = 4, ORANGE = 5, BLACK = 6, BOLD_BROWN = 7 }

    public enum Align { CENTER = 0, LEFT = 1, RIGHT = 2 }

    public enum VAlign { MIDDLE = 0, TOP = 1, BOTTOM = 2 }

    public const string GLOW_BLACK = "font-glow-black";
    public const string GLOW_WHITE = "font-glow-white";
    public const string BASE = "font-base";
    public const string BOLD = "font-bold";
    public const string BROWN = "font-base-brown";
    public const string ORANGE = "font-base-orange";
    public const string BLACK = "font-base-black";
    public const string BOLD_BROWN = "font-bold-brown";

    /// <summary>The size at which one glyph pixel is one world unit.</summary>
    public const int SIZE_BASE = 90;

    public const char spaceX = '\u00A0';
    public const string BlockName = "text-data";

    private sealed class State
    {
        public TextureMapPlist? BaseMap;
        public string? BaseName;
    }

    private static State S => EngineContext.RequireCurrent().Statics<State>();

    public static string getMatName(FontType type) => type switch
    {
        FontType.GLOW_BLACK => GLOW_BLACK,
        FontType.GLOW_WHITE => GLOW_WHITE,
        FontType.BOLD => BOLD,
        FontType.BROWN => BROWN,
        FontType.ORANGE => ORANGE,
        FontType.BLACK => BLACK,
        FontType.BOLD_BROWN => BOLD_BROWN,
        _ => BASE,
    };

    /// <summary>"font-" and the character's code, padded to four digits: 'A' is font-0065.png.</summary>
    public static string getPicName(char c) => "font-" + ((int)c).ToString("D4", CultureInfo.InvariantCulture) + ".png";

    public static bool isSpace(char c) => c == ' ' || c == spaceX;

    /// <summary>A line break; a backslash in a text breaks the line too.</summary>
    public static bool isEnter(char c) => c == '\n' || c == '\\';

    /// <summary>The integer nearest to v, halves to the even neighbour.</summary>
    public static int nearest(float v) => (int)MathF.Round(v, MidpointRounding.ToEven);

    public static SceneObject getText(int size, FontType fontType, Align align, VAlign valign, string text) =>
        getText(size, getMatName(fontType), BASE, align, valign, SIZE_BASE, text);

    public static SceneObject getText(int size, string fontMatName, string baseMatName, Align align, VAlign valign, int sizeBase, string? text)
    {
        var block = new SceneObject(BlockName);
        var state = S;
        if (state.BaseMap is null || state.BaseName != baseMatName)
        {
            state.BaseMap = ResourceManager.getAtlas(baseMatName);
            state.BaseName = baseMatName;
        }
        var baseMap = state.BaseMap;
        var log = EngineContext.RequireCurrent().Log;
        int x = 0, y = 0, lh = 0;
        var row = new List<SceneObject>();
        var glyphs = new List<SceneObject>();
        foreach (char c in text ?? "")
        {
            if (isEnter(c))
            {
                shiftRow(row, align, x);
                row.Clear();
                y = nearest(y - 1.15f * lh);
                lh = 0;
                x = 0;
                continue;
            }
            bool space = isSpace(c);
            var metricsName = getPicName(space ? 'i' : c);
            var item = baseMap.getItem(metricsName);
            if (item is null)
            {
                log.Warning("FONT.getText error! picName=" + metricsName + " don't exist in fontMatName=" + fontMatName + "!");
                item = baseMap.getItem(getPicName('?'));
            }
            int advance = nearest(sizeBase / 15f + (item?.GetTextureSize().X ?? 0));
            if (lh == 0) lh = nearest(1.2f * (baseMap.getItem(getPicName('I'))?.spriteSize.Y ?? 0));
            if (!space)
            {
                var glyph = ResourceManager.createSprite(fontMatName, getPicName(c));
                glyph.Transform.Position = new Vector3(advance * 0.5f + x, y, 0);
                glyph.Transform.SetParent(block.Transform);
                row.Add(glyph);
                glyphs.Add(glyph);
            }
            x += advance;
        }
        shiftRow(row, align, x);
        float up = valign switch
        {
            VAlign.MIDDLE => MathF.Abs(y / 2f),
            VAlign.BOTTOM => MathF.Abs(y),
            _ => 0f,
        };
        if (up != 0)
            foreach (var g in glyphs) g.Transform.LocalPosition += new Vector3(0, up, 0);
        block.Transform.LocalScale = new Vector3((float)size / sizeBase);
        return block;
    }

    /// <summary>Right-aligned lines end at the block's origin, centred ones are centred on it, left ones start at it.</summary>
    public static void shiftRow(List<SceneObject> row, Align align, int rowWidth)
    {
        float shift = align switch
        {
            Align.RIGHT => rowWidth,
            Align.CENTER => rowWidth / 2f,
            _ => 0f,
        };
        if (shift == 0) return;
        foreach (var glyph in row) glyph.Transform.LocalPosition -= new Vector3(shift, 0, 0);
    }

    /// <summary>A block at a world position under a parent.</summary>
    public static SceneObject outText(float x0, float y0, float z0, Transform? parent, int size, FontType fontType, Align align, VAlign valign, string text)
    {
        var block = getText(size, fontType, align, valign, text);
        block.Transform.Position = new Vector3(x0, y0, z0);
        if (parent is not null) block.Transform.SetParent(parent);
        return block;
    }

    /// <summary>The size of the glyph 'I' of the base font at this font size: a space's width and a line's height.</summary>
    public static Vector2 getSpaceSize(int size) => getSpaceSize(size, BASE, SIZE_BASE);

    public static Vector2 getSpaceSize(int size, string baseName, int sizeBase)
    {
        var item = ResourceManager.getAtlas(baseName).getItem(getPicName('I'));
        return (item?.spriteSize ?? Vector2.Zero) * size / sizeBase;
    }
}
