/*
 * Checks that a sprite which cannot be drawn leads to one error that says where and why. The first
 * test builds a small scene from JSON, with one sound sprite beside one faulty sprite, and loads
 * it. The second asks ResourceManager for sprites in the real content and then changes a picture
 * name during play. Both step the host several frames before they count errors, so a message
 * repeated each frame would be caught.
 */
using Saucery.Engine;
using Saucery.Presentation;
using Saucery.Tests.Support;

namespace Saucery.Tests.Presentation;

/// <summary>A sprite that draws nothing says why once: at load for a scene's sprite, at its first frame for one the game makes.</summary>
public sealed class MissingPictureTests
{
    private const string Atlas = "test-sprites";

    /// <summary>
    /// Each case gives a description for the failure message, the components of the faulty object
    /// as JSON, and the fragments its error must contain. The fragments name the component at
    /// fault, so a missing material is blamed on MeshRenderer and not on the sprite.
    /// </summary>
    public static TheoryData<string, string, string[]> Faults => new()
    {
        { "a picture the atlas lacks",
          """{ "type": "MeshRenderer", "SharedMaterial": "materials/test-sprites" }, { "type": "MeshFilter" }, { "type": "SpriteTextureMap2D", "pictureName": "sqare.png" }""",
          ["SpriteTextureMap2D", "pictureName", "\"sqare.png\"", "test-sprites"] },
        { "a renderer with no material",
          """{ "type": "MeshRenderer" }, { "type": "MeshFilter" }, { "type": "SpriteTextureMap2D", "pictureName": "square.png" }""",
          ["MeshRenderer", "SharedMaterial"] },
        { "a material with no texture",
          """{ "type": "MeshRenderer", "SharedMaterial": "materials/bare" }, { "type": "MeshFilter" }, { "type": "SpriteTextureMap2D", "pictureName": "square.png" }""",
          ["SpriteTextureMap2D", "pictureName", "\"bare\"", "no texture"] },
        { "no renderer at all",
          """{ "type": "MeshFilter" }, { "type": "SpriteTextureMap2D", "pictureName": "square.png" }""",
          ["SpriteTextureMap2D", "pictureName", "MeshRenderer"] },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_sprite_of_a_scene_that_draws_nothing_is_named_once(string why, string components, string[] fragments)
    {
        using var game = new GameHost(withCamera: false);
        // This game does not run on the real content, so the atlas picture, its description and
        // its material are copied into the game's own content root before the scene loads.
        foreach (var file in new[] { "test-sprites.png", "test-sprites.plist", "materials/test-sprites.json" })
        {
            var target = Path.Combine(game.ContentRoot, "resources", file);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Path.Combine(GameHost.RepoContent, "resources", file), target);
        }
        game.AddResource("materials/bare.json", """{ "shader": "transparent" }""");
        // Two dollar signs make a doubled brace the mark for an inserted value, so the single
        // braces of the JSON stay as they are. The object named Good is the control: the single
        // error allowed below must belong to Blank.
        game.AddScene("sprites", $$"""
            { "objects": [ { "name": "Shelf", "children": [
                { "name": "Good", "components": [ { "type": "MeshRenderer", "SharedMaterial": "materials/test-sprites" }, { "type": "MeshFilter" },
                                                  { "type": "SpriteTextureMap2D", "pictureName": "square.png" } ] },
                { "name": "Blank", "components": [ {{components}} ] } ] } ] }
            """);

        Assert.NotNull(game.Host.LoadScene("sprites"));
        game.Host.Step(10);

        var error = Assert.Single(game.Host.Log.Errors);
        foreach (var fragment in fragments.Prepend("Shelf/Blank").Prepend("sprites.json"))
            Assert.True(error.Contains(fragment, StringComparison.Ordinal), $"{why}: \"{fragment}\" missing from: {error}");
    }

    [Fact]
    public void A_missing_picture_the_game_asks_for_is_named_once_per_sprite_and_name()
    {
        using var game = new GameHost(realContent: true);
        var first = ResourceManager.createSprite(Atlas, "nope", "first");
        ResourceManager.createSprite(Atlas, "nope", "second");
        game.Host.Step(10);

        // The range cuts out the first quoted text of each error with its quotes, which is the
        // sprite's name. Sorting makes the check independent of the order of the reports.
        Assert.Equal(["\"first\"", "\"second\""], game.Host.Log.Errors.Select(e => e[e.IndexOf('"')..(e.IndexOf('"', e.IndexOf('"') + 1) + 1)]).Order());
        Assert.All(game.Host.Log.Errors, e => Assert.Contains("no frame \"nope.png\" in the atlas \"test-sprites\"", e, StringComparison.Ordinal));

        // Emptied so that the count below covers only the name changes that follow.
        game.Host.Log.Clear();
        var sprite = first.GetComponent<SpriteTextureMap2D>()!;
        sprite.setPictureName("gone.png");
        game.Host.Step(10);
        sprite.setPictureName("square.png");
        game.Host.Step(10);

        var error = Assert.Single(game.Host.Log.Errors);
        Assert.Contains("\"gone.png\"", error, StringComparison.Ordinal);
        // A failed name does not stick: once a known picture is set, the sprite has its atlas
        // entry again.
        Assert.NotNull(sprite.mapItem);
    }
}
