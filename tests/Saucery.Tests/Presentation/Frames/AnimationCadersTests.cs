/*
 * Plays an AnimationCaders strip on a Sprite2D and checks which rectangle of the sheet is on show
 * after a given time. Make builds the object and each test then drives time through the host's
 * steps, reading the result back from the sprite and its mesh. No texture is set, so rectangles
 * and texture coordinates can be compared as plain pixel numbers.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Presentation;
using Saucery.Tests.Support;

namespace Saucery.Tests.Presentation.Frames;

public sealed class AnimationCadersTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    private (AnimationCaders Anim, Sprite2D Sprite) Make(float width)
    {
        var obj = _game.Make("sheet");
        // The object is inactive while its components are added and configured, and is activated
        // last, so that the animation does not start on half-set fields.
        obj.SetActive(false);
        obj.AddComponent<MeshFilter>();
        obj.AddComponent<MeshRenderer>();
        var sprite = obj.AddComponent<Sprite2D>();
        sprite.size = new Vector2(width, 100);
        // No texture: the rectangle stays in pixels.
        sprite.textureCoords = new Rect(0, 0, width, 100);
        var anim = obj.AddComponent<AnimationCaders>();
        anim.texSize = new Vector2(512, 512);
        anim.cadersPadding = 2;
        anim.cadersNumber = 8;
        anim.speed = 10;
        obj.SetActive(true);
        return (anim, sprite);
    }

    [Fact]
    public void The_sixth_frame_of_100_wide_frames_starts_the_second_row_on_the_same_quad()
    {
        var (anim, sprite) = Make(100);
        _game.Host.Step();
        var mesh = sprite.meshFilter!.SharedMesh;
        var seen = new List<Rect>();

        // Collects each new rectangle once, however many steps it stays on show; the limit of 60
        // steps ends the loop if the animation stalls.
        for (int i = 0; i < 60 && seen.Count < 7; i++)
        {
            _game.Host.Step();
            if (seen.Count == 0 || seen[^1] != sprite.TextureCoords) seen.Add(sprite.TextureCoords);
        }

        Assert.Equal(new Rect(0, 0, 100, 100), seen[0]);
        // Each frame advances 100 + 2 pixels, so frame 4 starts at 4 * 102 = 408 and frame 5 wraps
        // to y = 102.
        Assert.Equal(new Rect(408, 0, 100, 100), seen[4]);
        Assert.Equal(new Rect(0, 102, 100, 100), seen[5]);
        Assert.Equal(new Rect(102, 102, 100, 100), seen[6]);
        Assert.Same(mesh, sprite.meshFilter!.SharedMesh);
        Assert.Equal(1 - 202f, sprite.meshFilter.SharedMesh!.Uv[0].Y); // bottom of the second row, v from the bottom
        Assert.True(anim.currFloat < anim.cadersNumber);
    }

    [Fact]
    public void A_sprite_wider_than_the_texture_runs_along_the_first_row()
    {
        var (_, sprite) = Make(600);

        // At speed 10, 0.35 seconds gives position 3.5, which shows frame 3 at 3 * (600 + 2).
        _game.Host.StepSeconds(0.35f);

        Assert.Equal(0, sprite.TextureCoords.Y);
        Assert.Equal(3 * 602, sprite.TextureCoords.X);
    }

    [Fact]
    public void Without_a_sprite_it_says_so_and_stays_idle()
    {
        var obj = _game.Make("bare");
        obj.AddComponent<AnimationCaders>();
        _game.Host.Step(5);
        Assert.Contains(_game.Host.Log.Lines, l => l.Message == "no sprite2D!");
    }
}
