using System.Numerics;
using Raylib_cs;
using Saucery.Engine;

namespace Saucery.Desktop;

/// <summary>
/// Draws the engine's full-screen video over the frame: white, the picture fitted into it, and the
/// skip button in its corner. The texture is updated once for each new frame the player shows.
/// </summary>
public sealed class VideoOverlay(ILog log, string? skipButtonFile) : IDisposable
{
    /// <summary>The skip button picture, drawn by the content tools.</summary>
    public const string SkipButtonPicture = "video-skip";

    private Texture2D _picture;
    private Texture2D _skip;
    private bool _skipTried;
    private int _serial = -1;
    private bool _wasPlaying;

    /// <summary>A video covered the whole window at the last <see cref="Prepare"/>: the scene under it need not be drawn.</summary>
    public bool Covers => _wasPlaying;

    /// <summary>True when the video layer changed since the last frame drawn, so the frame must be drawn.</summary>
    public bool Prepare(EngineContext context)
    {
        if (context.Video is not FullScreenVideo video) return false;
        bool playing = video.IsPlaying;
        bool changed = playing != _wasPlaying || (playing && video.FrameSerial != _serial);
        _wasPlaying = playing;
        if (!playing) return changed;
        if (video.FrameSerial != _serial && video.Frame is { } frame) Upload(frame);
        _serial = video.FrameSerial;
        return changed;
    }

    private unsafe void Upload(VideoFrame frame)
    {
        if (!Raylib.IsTextureValid(_picture) || _picture.Width != frame.Width || _picture.Height != frame.Height)
        {
            if (Raylib.IsTextureValid(_picture)) Raylib.UnloadTexture(_picture);
            var image = Raylib.GenImageColor(frame.Width, frame.Height, Raylib_cs.Color.White);
            _picture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(_picture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(_picture, TextureWrap.Clamp);
        }
        fixed (byte* pixels = frame.Pixels) Raylib.UpdateTexture(_picture, pixels);
    }

    /// <summary>Call after the scene is drawn, before EndDrawing; draws nothing when no video plays.</summary>
    public void Draw(EngineContext context)
    {
        if (context.Video is not FullScreenVideo { IsPlaying: true } video) return;
        float height = context.Screen.Height;
        Raylib.DrawRectangle(0, 0, context.Screen.Width, context.Screen.Height, Raylib_cs.Color.White);
        if (video.Frame is not null && Raylib.IsTextureValid(_picture))
        {
            // The player's rectangles count from the bottom-left; the window's from the top-left.
            var r = video.PictureRect;
            Raylib.DrawTexturePro(_picture, new Rectangle(0, 0, _picture.Width, _picture.Height),
                new Rectangle(r.X, height - r.YMax, r.Width, r.Height), Vector2.Zero, 0, Raylib_cs.Color.White);
        }
        var skip = SkipTexture();
        var b = video.SkipButtonRect;
        if (skip is { } texture)
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height),
                new Rectangle(b.X, height - b.YMax, b.Width, b.Height), Vector2.Zero, 0, Raylib_cs.Color.White);
        else
            Raylib.DrawCircle((int)b.Center.X, (int)(height - b.Center.Y), b.Width / 2, new Raylib_cs.Color(230, 90, 60, 255));
    }

    private Texture2D? SkipTexture()
    {
        if (!_skipTried)
        {
            _skipTried = true;
            if (skipButtonFile is not null && File.Exists(skipButtonFile))
            {
                _skip = Raylib.LoadTexture(skipButtonFile);
                Raylib.SetTextureFilter(_skip, TextureFilter.Bilinear);
            }
            if (!Raylib.IsTextureValid(_skip)) log.Warning($"the skip button picture {skipButtonFile} could not be loaded; a plain circle stands in");
        }
        return Raylib.IsTextureValid(_skip) ? _skip : null;
    }

    public void Dispose()
    {
        if (Raylib.IsTextureValid(_picture)) Raylib.UnloadTexture(_picture);
        if (Raylib.IsTextureValid(_skip)) Raylib.UnloadTexture(_skip);
    }
}
