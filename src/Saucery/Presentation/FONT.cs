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
        public readonly List<((string Material, string Base, int SizeBase, string Spaces) Key, BitmapFont Font)> Fonts = [];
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
        var font = getFont(fontMatName, baseMatName, sizeBase, baseMatName);
        return BuildBlock(font, TextLayout.Layout(font, text, new TextBox(size), align, valign, MissingGlyphWarning(font)));
    }

    /// <summary>
    /// The font drawn with one material, measured by a base atlas, with the gaps of wrapped text taken from a
    /// third atlas; kept while those atlases stay loaded.
    /// </summary>
    public static BitmapFont getFont(string fontMatName, string baseMatName, int sizeBase, string spaceAtlasName)
    {
        var state = S;
        if (state.BaseMap is null || state.BaseName != baseMatName)
        {
            state.BaseMap = ResourceManager.getAtlas(baseMatName);
            state.BaseName = baseMatName;
        }
        var glyphAtlasName = ResourceManager.getMaterial(fontMatName)?.MainTexture?.Name;
        var glyphs = glyphAtlasName is null ? null : ResourceManager.getAtlas(glyphAtlasName);
        var spaces = ResourceManager.getAtlas(spaceAtlasName);
        int at = state.Fonts.FindIndex(f => f.Key == (fontMatName, baseMatName, sizeBase, spaceAtlasName));
        if (at >= 0 && state.Fonts[at].Font.Uses(state.BaseMap, glyphs, spaces)) return state.Fonts[at].Font;
        var font = new BitmapFont(fontMatName, state.BaseMap, glyphs, spaces, sizeBase);
        if (at >= 0) state.Fonts[at] = (state.Fonts[at].Key, font);
        else state.Fonts.Add(((fontMatName, baseMatName, sizeBase, spaceAtlasName), font));
        return font;
    }

    /// <summary>A block named "text-data" holding one sprite per placed glyph.</summary>
    public static SceneObject BuildBlock(BitmapFont font, TextLayoutResult layout)
    {
        var block = new SceneObject(BlockName);
        var material = ResourceManager.getMaterial(font.MaterialName);
        var glyphScale = new Vector3(layout.GlyphScale);
        foreach (var placed in layout.Glyphs)
        {
            var glyph = ResourceManager.createSprite(material, font.Find(placed.Character).PicName, null);
            glyph.Transform.SetParent(block.Transform, worldPositionStays: false);
            glyph.Transform.LocalPosition = new Vector3(placed.Position, 0);
            glyph.Transform.LocalScale = glyphScale;
        }
        block.Transform.LocalScale = new Vector3(layout.BlockScale);
        return block;
    }

    /// <summary>Writes the warning for a glyph the font's metrics lack; the text goes on with the gap of '?'.</summary>
    public static Action<char> MissingGlyphWarning(BitmapFont font)
    {
        var log = EngineContext.RequireCurrent().Log;
        return c => log.Warning("FONT.getText error! picName=" + getPicName(c) + " don't exist in fontMatName=" + font.MaterialName + "!");
    }

    /// <summary>Right-aligned lines end at the block's origin, centred ones are centred on it, left ones start at it.</summary>
    public static void shiftRow(List<SceneObject> row, Align align, int rowWidth)
    {
        float shift = TextLayout.RowShift(align, rowWidth);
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
