using SkiaSharp;
using static Saucery.ContentTools.StoryVideo;

namespace Saucery.ContentTools;

/// <summary>Draws one frame of a story video at a time: the shots showing, their backdrops, props and friends.</summary>
public sealed class VideoFrames(StoryVideo video, VideoArt art)
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    /// <summary>Steam: a few puffs on one cycle, each rising this far while it fades out.</summary>
    private const int PuffCount = 3;
    private const double PuffCycle = 2.4, PuffRise = 150;

    /// <summary>A carried thing is put down this quickly, this far to the friend's side.</summary>
    private const double SetDown = 0.4, SetDownDx = 140;

    public void Draw(SKCanvas canvas, int frame)
    {
        double t = frame / (double)VideoTimeline.Fps;
        canvas.Clear(SKColors.Black);
        foreach (var (index, local, alpha) in VideoTimeline.Showing(video, t))
        {
            var shot = video.Shots[index];
            var view = VideoTimeline.Camera(shot, local, index == video.Shots.Length - 1);
            using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)Math.Round(alpha * 255)) };
            bool faded = alpha < 1;
            if (faded)
            {
                canvas.SaveLayer(layer);
            }
            else
            {
                canvas.Save();
            }
            DrawShot(canvas, shot, view, local);
            canvas.Restore();
        }
    }

    /// <summary>How many output pixels one backdrop unit takes at the closest view of the shot.</summary>
    public static double MaxZoom(Shot shot) => VideoTimeline.Width / Math.Min(shot.From.W, shot.To.W);

    private void DrawShot(SKCanvas canvas, Shot shot, View view, double t)
    {
        float zoom = (float)(VideoTimeline.Width / view.W);
        double sharp = MaxZoom(shot);
        canvas.Scale(zoom);
        canvas.Translate((float)-(view.X - (view.W / 2)), (float)-(view.Y - (view.H / 2)));
        DrawImage(canvas, art.Get(shot.Backdrop, sharp), 0, 0, shot.BackdropW, shot.BackdropH);
        foreach (var p in shot.Things)
        {
            DrawBottomAt(canvas, p.Picture, p.X, p.Y, p.Scale, sharp, 1);
        }
        foreach (var s in shot.Puffs)
        {
            for (int k = 0; k < PuffCount; k++)
            {
                double u = ((t / PuffCycle) + (k / (double)PuffCount)) % 1;
                double fade = Math.Sin(Math.PI * u);
                double sway = 10 * Math.Sin((u * 5) + k);
                DrawBottomAt(canvas, "effects/puff", s.X + sway, s.Y - (PuffRise * u), s.Scale * (0.6 + (0.6 * u)), sharp, fade * 0.8);
            }
        }
        foreach (var a in shot.Cast)
        {
            var (x, y, frame) = VideoTimeline.Pose(a, t);
            var (px, py) = PropAt(a, x, y, t);
            if (a.Prop is { } behind && !a.PropInFront)
            {
                DrawBottomAt(canvas, behind, px, py, a.PropScale * a.Scale, sharp, 1);
            }
            var image = art.Get("cast-frames/" + frame, a.Scale * sharp);
            double w = VideoTimeline.CastW * a.Scale, h = VideoTimeline.CastH * a.Scale;
            DrawImage(canvas, image, x - (w / 2), y - (VideoTimeline.CastFeetY * a.Scale), w, h);
            if (a.Prop is { } front && a.PropInFront)
            {
                DrawBottomAt(canvas, front, px, py, a.PropScale * a.Scale, sharp, 1);
            }
        }
    }

    /// <summary>
    /// Where a friend's thing stands: a pulled one on the ground beside him; a carried one (lifted)
    /// bobs along in his paws while he walks and is set down beside him when he stops.
    /// </summary>
    private static (double X, double Bottom) PropAt(Actor a, double x, double y, double t)
    {
        if (a.PropLift <= 0)
        {
            return (x + (a.PropDx * a.Scale), a.Y);
        }
        double down = VideoTimeline.Ease((t - a.WalkEnd) / SetDown);
        double held = y - (a.PropLift * a.Scale);
        return (x + ((a.PropDx + (down * SetDownDx)) * a.Scale), held + ((a.Y - held) * down));
    }

    private void DrawBottomAt(SKCanvas canvas, string picture, double x, double bottom, double scale, double sharp, double alpha)
    {
        if (alpha <= 0.004)
        {
            return;
        }
        var image = art.Get(picture, scale * sharp);
        // The picture was drawn at its scale rounded up to a quarter: size it back to the wanted one.
        double drawn = VideoArt.Quantise(scale * sharp);
        double w = image.Width * scale / drawn, h = image.Height * scale / drawn;
        DrawImage(canvas, image, x - (w / 2), bottom - h, w, h, alpha);
    }

    private static void DrawImage(SKCanvas canvas, SKImage image, double x, double y, double w, double h, double alpha = 1)
    {
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)Math.Round(alpha * 255)) };
        canvas.DrawImage(image, SKRect.Create((float)x, (float)y, (float)w, (float)h), Sampling, alpha < 1 ? paint : null);
    }
}
