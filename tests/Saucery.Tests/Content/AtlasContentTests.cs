using Saucery.Engine;
using Saucery.Presentation;
using Saucery.Tests.Support;

namespace Saucery.Tests.Content;

/// <summary>The committed atlases, read with the game's own reader.</summary>
public sealed class AtlasContentTests
{
    public static TheoryData<string> Atlases()
    {
        var data = new TheoryData<string>();
        // Sorted, because the file system promises no order and the test cases should keep theirs.
        foreach (var file in Directory.GetFiles(Path.Combine(GameHost.RepoContent, "resources"), "*.plist").Order())
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Atlases))]
    public void Every_atlas_parses_and_its_frames_lie_inside_its_texture(string atlasName)
    {
        using var game = new GameHost(withCamera: false, realContent: true);
        var texture = game.Context.Resources.Load<Texture>(atlasName);
        Assert.NotNull(texture);
        Assert.True(IsPowerOfTwo(texture.Width) && IsPowerOfTwo(texture.Height), $"{atlasName} is {texture.Width}x{texture.Height}");

        var atlas = ResourceManager.getAtlas(atlasName);
        var items = atlas.getItemList();

        // Looked at after the atlas has been read, so errors logged while loading or parsing it
        // fail the test.
        Assert.Empty(game.Host.Log.Errors);
        Assert.NotNull(items);
        foreach (var item in items)
        {
            var r = item.textureRect;
            // The rectangle keeps the upright size, so a rotated 30x50 frame covers 50x30 in the
            // texture.
            var extent = item.textureRotated ? (r.Height, r.Width) : (r.Width, r.Height);
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + extent.Item1 <= texture.Width && r.Y + extent.Item2 <= texture.Height,
                $"{atlasName}: {item.picName} at {r} leaves the {texture.Width}x{texture.Height} texture");
            Assert.True(item.spriteSize.X > 0 && item.spriteSize.Y > 0, $"{atlasName}: {item.picName} has no size");
            // Lookups add the extension to the name, so an item without it would never be found.
            Assert.EndsWith(".png", item.picName);
        }
    }

    [Theory]
    [MemberData(nameof(Atlases))]
    public void Every_atlas_has_a_material_of_its_name_drawing_its_texture(string atlasName)
    {
        using var game = new GameHost(withCamera: false, realContent: true);
        var material = ResourceManager.getMaterial(atlasName);
        Assert.NotNull(material);
        Assert.Equal(atlasName, material.MainTexture?.Name);
    }

    /// <summary>
    /// Subtracting one flips the lowest set bit and those below it: 64 &amp; 63 is 0, but 96 &amp;
    /// 95 is 64. Zero would pass that test, so it is excluded first.
    /// </summary>
    private static bool IsPowerOfTwo(int n) => n > 0 && (n & (n - 1)) == 0;

    /// <summary>
    /// The rain is laid tile by tile over the screen: a frame trimmed of a clear edge would be drawn
    /// smaller or off centre, and the tiles would no longer meet.
    /// </summary>
    [Theory]
    [InlineData("rain-1.png")]
    [InlineData("rain-2.png")]
    public void The_rain_frames_keep_their_whole_tile(string frame)
    {
        using var game = new GameHost(withCamera: false, realContent: true);
        var item = ResourceManager.getAtlas("effects").getItem(frame);
        Assert.NotNull(item);
        var tile = new System.Numerics.Vector2(512, 384);
        Assert.Equal(tile, item.spriteSourceSize);
        Assert.Equal(tile, item.spriteSize);
        Assert.Equal(System.Numerics.Vector2.Zero, item.spriteOffset);
    }

    [Fact]
    public void The_interface_atlas_holds_what_the_framework_draws()
    {
        using var game = new GameHost(withCamera: false, realContent: true);
        var atlas = ResourceManager.getAtlas(ResourceManager.InterfaceMaterial);
        var needed = new List<string> { "star-full", "star-empty", "icon-close", "progress-circle", "item-frame" };
        foreach (var prefix in new[] { "num-", "numWhite-", "numBrown-" })
            needed.AddRange(Enumerable.Range(0, 10).Select(d => prefix + d));
        needed.AddRange(Saucery.Progress.LEVELS.GetLevels().Select(l => l.pic));

        // Gathers all the gaps before asserting, so one failure lists every missing name.
        var missing = needed.Where(n => atlas.getItem(n + ".png") is null).ToList();
        Assert.Empty(missing);
    }
}
