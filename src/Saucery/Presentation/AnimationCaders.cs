using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Presentation;

/// <summary>Moves the texture rectangle of its object's <see cref="Sprite2D"/> over a grid of frames in one texture.</summary>
public class AnimationCaders : ObjBase
{
    /// <summary>The texture size in pixels.</summary>
    public Vector2 texSize = new(512, 512);
    public int cadersNumber = 1;
    /// <summary>Pixels between frames.</summary>
    public int cadersPadding = 2;
    /// <summary>Frames a second.</summary>
    public int speed = 10;

    [RuntimeOnly] public Rect firstTexCoords;
    [RuntimeOnly] public float currFloat;
    [RuntimeOnly] public Sprite2D? spr;
    [RuntimeOnly] public int shownCader = -1;

    protected override void OnStart()
    {
        var log = Context.Log;
        log.Info("Animation start!");
        spr = SceneObject.GetComponent<Sprite2D>();
        if (spr is null)
        {
            log.Info("no sprite2D!");
            return;
        }
        firstTexCoords = spr.TextureCoords;
        log.Info(SceneObject.Name);
    }

    protected override void OnUpdate()
    {
        if (spr is null || frozen) return;
        int frame = (int)currFloat;
        // The quad is rebuilt only when the frame changes, not on every step.
        if (frame != shownCader)
        {
            shownCader = frame;
            spr.TextureCoords = FrameGrid.FrameRect(frame, firstTexCoords, spr.size, texSize.X, cadersPadding);
            // The existing quad is rewritten in place; a new one is made only when there is none.
            if (spr.meshFilter?.SharedMesh is { VertexCount: 4 } mesh) SpriteQuad.ResizeMesh(mesh, spr.size, spr.zero, spr.textureCoords, rotated: false);
            else spr.Redraw();
        }
        currFloat = FrameGrid.Advance(currFloat, Time.Delta, speed, cadersNumber);
    }
}
