/*
 * Checks how atlas and texture sprites turn a picture name or rectangle into a four-cornered mesh,
 * and how ResourceManager puts sprites, numbers and buttons together from them. Most tests create
 * an object through ResourceManager and then read its corners, texture coordinates or child
 * objects. A sprite gets its atlas from its renderer's material and its frame from the picture
 * name, so it stays empty until both are there. Number sprites look for one fixed material name,
 * which UseTestAtlasAsInterface must register before any is created.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Presentation;
using Saucery.Tests.Support;

namespace Saucery.Tests.Presentation;

/// <summary>Sprites drawn from the hand-made test atlas content/resources/test-sprites.</summary>
public sealed class SpriteTests : IDisposable
{
    private const string Atlas = "test-sprites";
    /// <summary>
    /// Real content is switched on because the test atlas is read from the content folder.
    /// </summary>
    private readonly GameHost _game = new(realContent: true);

    public void Dispose() => _game.Dispose();

    private static SpriteTextureMap2D Sprite(SceneObject obj) => obj.GetComponent<SpriteTextureMap2D>()!;

    /// <summary>
    /// The corners run bottom left, top left, top right, bottom right. This is the mesh's own
    /// array, so writing to it changes the mesh.
    /// </summary>
    private static Vector3[] Corners(SceneObject obj) => obj.GetComponent<MeshFilter>()!.SharedMesh!.Vertices;

    [Fact]
    public void A_trimmed_frame_puts_the_untrimmed_centre_on_the_origin()
    {
        var obj = ResourceManager.createSprite(Atlas, "trimmed");
        var sprite = Sprite(obj);

        Assert.Equal(new Vector2(64, 60), sprite.size);
        // The origin as a fraction of the trimmed frame: half the size less the offset (1, -2),
        // over the size. That is (32 - 1) / 64 = 0.484375 across and (30 + 2) / 60 up.
        Assert.Equal(0.484375f, sprite.zero.X, 6);
        Assert.Equal(32f / 60f, sprite.zero.Y, 6);
        var c = Corners(obj);
        // Corner 0 is minus that fraction times the size, so (-31, -32); adding 64 by 60 gives the
        // opposite corner (33, 28).
        Assert.Equal(new Vector3(-31, -32, 0), c[0]);
        Assert.Equal(new Vector3(-31, 28, 0), c[1]);
        Assert.Equal(new Vector3(33, 28, 0), c[2]);
        Assert.Equal(new Vector3(33, -32, 0), c[3]);
        // Two triangles share the diagonal from corner 0 to corner 2.
        Assert.Equal([0, 1, 2, 0, 2, 3], obj.GetComponent<MeshFilter>()!.SharedMesh!.Triangles);
        Assert.Equal(new Vector2(70, 64), sprite.getSourceSize());
        Assert.Equal(new Vector2(1, -2), sprite.getOffset());
    }

    [Fact]
    public void Texture_coordinates_follow_the_frame_and_a_rotated_frame_starts_at_its_top_left()
    {
        var square = ResourceManager.createSprite(Atlas, "square");
        var uv = square.GetComponent<MeshFilter>()!.SharedMesh!.Uv;
        // square: {{2,2},{32,32}} of 128 × 128, v measured from the bottom.
        Assert.Equal(new Vector2(2 / 128f, 1 - 34 / 128f), uv[0]);
        Assert.Equal(new Vector2(2 / 128f, 1 - 2 / 128f), uv[1]);
        Assert.Equal(new Vector2(34 / 128f, 1 - 2 / 128f), uv[2]);
        Assert.Equal(new Vector2(34 / 128f, 1 - 34 / 128f), uv[3]);

        var rotated = ResourceManager.createSprite(Atlas, "rotated");
        var ruv = rotated.GetComponent<MeshFilter>()!.SharedMesh!.Uv;
        // The region is 20 wide and 40 high on the texture, but the sprite is 40 by 20. The
        // sprite's left edge, corners 0 to 1, runs along the top of the region, which turns the
        // picture upright again.
        Assert.Equal(new Vector2(70 / 128f, 1 - 2 / 128f), ruv[0]); // corner 0: top-left of the region
        Assert.Equal(new Vector2(90 / 128f, 1 - 2 / 128f), ruv[1]);
        Assert.Equal(new Vector2(90 / 128f, 1 - 42 / 128f), ruv[2]);
        Assert.Equal(new Vector2(70 / 128f, 1 - 42 / 128f), ruv[3]);
        Assert.Equal(new Vector2(40, 20), Sprite(rotated).size);
    }

    [Fact]
    public void SetSize_changes_the_scale_and_keeps_the_frame_size()
    {
        var obj = ResourceManager.createSprite(Atlas, "trimmed");
        var sprite = Sprite(obj);
        var mesh = obj.GetComponent<MeshFilter>()!.SharedMesh;

        // The size asked for is stored as a scale, 128 / 64 = 2 and 120 / 60 = 2, so getSize goes
        // on reporting the frame. The corners and the origin scale with it: -31 * 2 = -62.
        sprite.setSize(new Vector2(128, 120));

        Assert.Equal(new Vector2(64, 60), sprite.getSize());
        Assert.Equal(new Vector2(2, 2), sprite.scale);
        Assert.Equal(new Vector3(-62, -64, 0), Corners(obj)[0]);
        Assert.Same(mesh, obj.GetComponent<MeshFilter>()!.SharedMesh); // rewritten in place
    }

    [Fact]
    public void Setting_the_built_name_again_does_nothing_even_after_the_mesh_changed()
    {
        var obj = ResourceManager.createSprite(Atlas, "square");
        var sprite = Sprite(obj);
        var corners = Corners(obj);
        // Spoils one corner as a marker: a rebuild would overwrite it, so finding it intact after
        // the same name is set shows that the mesh was left alone.
        corners[0] = new Vector3(99, 99, 0);

        sprite.setPictureName("square.png");
        Assert.Equal(new Vector3(99, 99, 0), Corners(obj)[0]);

        // A different name does rebuild, and is then remembered as the last one built.
        sprite.setPictureName("trimmed.png");
        Assert.Equal(new Vector3(-31, -32, 0), Corners(obj)[0]);
        Assert.Equal("trimmed.png", sprite.lastPictureName);
    }

    [Fact]
    public void A_sprite_without_its_frame_is_empty_and_retries_until_it_can_be_drawn()
    {
        var obj = _game.Make("late");
        var renderer = obj.AddComponent<MeshRenderer>();
        obj.AddComponent<MeshFilter>();
        var sprite = obj.AddComponent<SpriteTextureMap2D>();
        // The name is set before there is a material. This failed attempt must not count as built,
        // or the shortcut for an unchanged name would block the later retry.
        sprite.setPictureName("square.png");
        _game.Host.Step(3);
        Assert.Equal(Vector2.Zero, sprite.size);
        Assert.Null(sprite.mapItem);
        Assert.All(Corners(obj), c => Assert.Equal(Vector3.Zero, c));

        // Nothing but the material changes here; the sprite has to notice it by itself in the next
        // step.
        renderer.SharedMaterial = ResourceManager.getMaterial(Atlas);
        _game.Host.Step();

        Assert.Equal(new Vector2(32, 32), sprite.size);
        Assert.Equal(new Vector3(16, 16, 0), Corners(obj)[2]);
    }

    [Fact]
    public void CreateSprite_names_the_object_and_adds_the_extension_once()
    {
        var obj = ResourceManager.createSprite(Atlas, "square");
        // Without a given name, the object's name ends in a number of one to three digits, so code
        // should not look such sprites up by exact name.
        Assert.Matches(@"^SPR-square-\d{1,3}$", obj.Name);
        Assert.Equal("square.png", Sprite(obj).pictureName);

        var named = ResourceManager.createSprite(Atlas, "square.png", "mine");
        Assert.Equal("mine", named.Name);
        Assert.Equal("square.png", Sprite(named).pictureName);
    }

    [Fact]
    public void Materials_are_cached_by_name_and_a_missing_one_is_tried_again()
    {
        var first = ResourceManager.getMaterial(Atlas);
        Assert.Same(first, ResourceManager.getMaterial(Atlas));
        Assert.Equal(Atlas, first!.MainTexture!.Name);
        Assert.Null(ResourceManager.getMaterial("no-such-material"));
        // A failed lookup leaves no entry in the cache, which is why a later request can still
        // succeed.
        Assert.DoesNotContain(ResourceManager.matList, m => m.Name == "no-such-material");
    }

    private static string Picture(SceneObject obj) => Sprite(obj).pictureName;

    // Number sprites draw from the material named "interface"; the cache finds materials by name.
    private static void UseTestAtlasAsInterface() =>
        ResourceManager.matList.Add(new Material(ResourceManager.getMaterial(Atlas)!) { Name = ResourceManager.InterfaceMaterial });

    [Fact]
    public void CreateNumberSpr_builds_the_digits_left_to_right_under_the_first()
    {
        // The number frames of the test atlas are 10 units wide.
        UseTestAtlasAsInterface();
        // Each digit is a child of the digit to its left, so moving or destroying the first one
        // affects the whole number.
        var three = ResourceManager.createNumberSpr(305)!;

        Assert.Equal("num-3.png", Picture(three));
        var zero = three.Transform.GetChild(0).SceneObject;
        Assert.Equal("num-0.png", Picture(zero));
        var five = zero.Transform.GetChild(0).SceneObject;
        Assert.Equal("num-5.png", Picture(five));
        Assert.Equal(new Vector3(10, 0, 0), zero.Transform.LocalPosition);
        // The local steps of 10 add up along the chain, so the third digit stands at 20 in the
        // world.
        Assert.Equal(new Vector3(20, 0, 0), five.Transform.Position);

        var nought = ResourceManager.createNumberSpr(0)!;
        Assert.Equal("num-0.png", Picture(nought));
        Assert.Equal(0, nought.Transform.ChildCount);
        // Negative numbers have no sprite: the result is null and callers must check for it.
        Assert.Null(ResourceManager.createNumberSpr(-1));
    }

    /// <summary>
    /// Zero, the powers of ten and their neighbour 99 are where a digit count is most easily off by
    /// one; 305 and 10101 have zeros inside that must not be dropped.
    /// </summary>
    public static TheoryData<int, string> Numbers => new() { { 0, "0" }, { 7, "7" }, { 10, "10" }, { 99, "99" }, { 100, "100" }, { 305, "305" }, { 1000, "1000" }, { 10101, "10101" } };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Both_number_sprites_show_every_digit_with_the_leading_one_of_a_power_of_ten(int n, string digits)
    {
        UseTestAtlasAsInterface();
        var expected = digits.Select(d => "num-" + d + ".png").ToArray();

        var row = new List<string>();
        // Follows the first child from digit to digit until one has no children, which reads the
        // number from left to right.
        for (var digit = ResourceManager.createNumberSpr(n); digit is not null; digit = digit.Transform.ChildCount > 0 ? digit.Transform.GetChild(0).SceneObject : null)
            row.Add(Picture(digit));
        Assert.Equal(expected, row);

        var number = ResourceManager.createSpriteNumber2D(n, "num-");
        // The slots start with the units at index 0, the opposite of reading order, hence the
        // Reverse. Slots beyond the last digit must be null.
        Assert.Equal(expected, number.sprs.Take(digits.Length).Reverse().Select(s => Picture(s!)));
        Assert.All(number.sprs.Skip(digits.Length), Assert.Null);
    }

    [Fact]
    public void SpriteNumber2D_keeps_the_units_digit_when_the_number_shrinks()
    {
        UseTestAtlasAsInterface();
        var number = ResourceManager.createSpriteNumber2D(305, "num-");
        var units = number.sprs[0]!;
        Assert.Equal(["num-3.png", "num-0.png", "num-5.png"], new[] { 2, 1, 0 }.Select(i => Picture(number.sprs[i]!)));
        // Three digits of 10 units make a width of 30. The digit centres lie at -10, 0 and 10, so
        // the hundreds digit in slot 2 is at -10.
        Assert.Equal(new Vector2(30, 14), number.getSize());
        // Centred: the row of digit centres sits on the component.
        Assert.Equal(-10f, number.sprs[2]!.Transform.Position.X, 4);

        // Going from 305 to 7 reuses the units object with a new picture and drops the other two.
        // This holds straight after the call, with no step in between.
        number.setValue(7);

        Assert.Same(units, number.sprs[0]);
        Assert.False(units.IsDestroyed);
        Assert.Equal("num-7.png", Picture(units));
        Assert.Null(number.sprs[1]);
        Assert.Null(number.sprs[2]);
        Assert.Equal(1, number.SceneObject.Transform.ChildCount);
    }

    [Fact]
    public void CreateButton_is_touchable_over_its_picture()
    {
        var button = ResourceManager.createButton(Atlas, "square", "PRESSED")!;
        var box = button.GetComponent<BoxCollider>()!;

        // The touch area takes its width and height from the picture's frame.
        Assert.Equal(new Vector3(32, 32, 1), box.Size);
        Assert.Equal("PRESSED", button.GetComponent<Saucery.Framework.TouchObject>()!.onTapMessage);
        // Half of 32 is 16, so a point 15 off the centre on both axes lies just inside the corner
        // of the box.
        Assert.Same(button, Saucery.Framework.TouchObject.hitObject(new Vector2(512 + 15, 384 - 15)));
    }

    [Fact]
    public void A_texture_sprite_takes_its_rectangle_in_pixels_and_keeps_fractions()
    {
        var obj = _game.Make("whole");
        obj.AddComponent<MeshRenderer>().SharedMaterial = ResourceManager.getMaterial(Atlas);
        obj.AddComponent<MeshFilter>();
        var sprite = obj.AddComponent<Sprite2D>();
        sprite.size = new Vector2(200, 100);

        // The two members differ only in the case of their first letter: TextureCoords is in
        // pixels, while textureCoords holds fractions of the texture. On 128 pixels, 32 becomes
        // 0.25, 64 becomes 0.5 and 128 becomes 1.
        sprite.TextureCoords = new Rect(32, 0, 64, 128);
        sprite.Redraw();

        Assert.Equal(new Rect(0.25f, 0, 0.5f, 1), sprite.textureCoords);
        Assert.Equal(new Rect(32, 0, 64, 128), sprite.TextureCoords);
        var mesh = obj.GetComponent<MeshFilter>()!.SharedMesh!;
        // The corners come from size alone, 200 by 100 around the centre; the chosen rectangle
        // only affects the texture coordinates.
        Assert.Equal(new Vector3(-100, -50, 0), mesh.Vertices[0]);
        Assert.Equal(new Vector2(0.25f, 0), mesh.Uv[0]);
        Assert.Equal(new Vector2(0.75f, 1), mesh.Uv[2]);

        // With no texture there is nothing to divide by, so both members hold the same numbers.
        var bare = _game.Make("bare").AddComponent<Sprite2D>();
        bare.TextureCoords = new Rect(1, 2, 3, 4);
        Assert.Equal(new Rect(1, 2, 3, 4), bare.textureCoords); // no texture: the pixels stay
    }
}
