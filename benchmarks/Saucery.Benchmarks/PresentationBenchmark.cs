using BenchmarkDotNet.Attributes;
using Saucery.Engine;
using Saucery.Presentation;

namespace Saucery.Benchmarks;

/// <summary>Picture changes of a built sprite, and a wrapped text laid out from scratch: with its glyph objects, and the placements alone.</summary>
[MemoryDiagnoser]
public class PresentationBenchmark
{
    private const string Paragraph =
        "Помоги Миле почистить овощи: аккуратно срезай кожуру ножом! Help Mila peel the vegetables: carefully cut off " +
        "the skin with the knife! Put the pieces in place and find out what happens next, then fry, boil and stew.";

    private EngineContext _context = null!;
    private SpriteTextureMap2D _sprite = null!;
    private ObjectText _text = null!;
    private BitmapFont _font = null!;
    private bool _flip;

    [GlobalSetup]
    public void Setup()
    {
        GameAssembly.Register();
        _context = new EngineContext(new EngineOptions { Content = ContentPaths.Locate(), Log = new MemoryLog() });
        _sprite = ResourceManager.createSprite("food", "carrot").GetComponent<SpriteTextureMap2D>()!;
        _sprite.setPictureName("tomato.png");
        var holder = new SceneObject(_context, "label");
        _text = holder.AddComponent<ObjectText>();
        _text.width = 700;
        _text.size = 40;
        _text.setTextAll(Paragraph);
        _context.Step(1f / 60f);
        _font = FONT.getFont(FONT.getMatName(FONT.FontType.BASE), FONT.BASE, FONT.SIZE_BASE, FONT.BASE);
        if (Paragraph.Length < 200) throw new InvalidOperationException("the paragraph should hold 200 characters");
    }

    /// <summary>Alternates two pictures, so every call rebuilds the quad in place.</summary>
    [Benchmark]
    public void RebuildSpriteWithNewPicture()
    {
        _flip = !_flip;
        _sprite.setPictureName(_flip ? "carrot.png" : "tomato.png");
    }

    /// <summary>Lays out a 200-character paragraph wrapped to 700 units and clears the old block.</summary>
    [Benchmark]
    public void LayOutWrappedText()
    {
        _text.redraw();
        _context.Step(1f / 60f); // the replaced block goes at the end of the frame
    }

    /// <summary>The same paragraph's glyph placements from the layout function, without building objects.</summary>
    [Benchmark]
    public int PlaceWrappedTextGlyphs() =>
        TextLayout.Layout(_font, Paragraph, new TextBox(40, 700), FONT.Align.CENTER, FONT.VAlign.TOP).Glyphs.Length;
}
