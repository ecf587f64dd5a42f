using static Saucery.ContentTools.Art.Svg;
using M = Saucery.ContentTools.Art.CastArt.Motion;

namespace Saucery.ContentTools.Art;

/// <summary>
/// The friends' flip-book sets: frames "name-set-1", "name-set-2"... drawn on one canvas with the
/// feet in one place, so a set played forward and back (1, 2, 3, 2, 1...) stays on its spot. The
/// canvas is taller than a still picture to leave room above the head for the jump.
/// </summary>
public static class CastFrames
{
    public const double Width = CastArt.Width, Height = 410;

    /// <summary>How far the drawing sits down the canvas: the ears' top at y 40 when standing.</summary>
    private const double Ground = 80;

    /// <summary>Stand, breathe in, breath held, blink: played forward and back, resting on the first.</summary>
    public static readonly M[] Idle =
    [
        new(0, 0, 0, 0, (62, 262), (178, 262), 0, 0, 0, 0),
        new(0, 0, 0, 0, (60, 259), (180, 259), -2, 1, 1, 0),
        new(0, 0, 0, 0, (58, 256), (182, 256), -4, 2, 2, 0),
        new(0, 0, 0, 0, (58, 256), (182, 256), -4, 2, 2, 0),
    ];

    /// <summary>The frame of <see cref="Idle"/> drawn with the eyes shut.</summary>
    public const int BlinkFrame = 4;

    /// <summary>Crouch, spring up, wave at the top of the hop one way, then the other.</summary>
    public static readonly (M Motion, double Rise)[] Happy =
    [
        (new(0, 0, -2, 2, (56, 196), (184, 196), 10, -2, 0, 0), 0),
        (new(-14, -14, -4, 4, (44, 140), (196, 140), -4, -3, 0, 0), 22),
        (new(-18, -18, -4, 4, (46, 150), (214, 104), -6, -6, 0, -2), 36),
        (new(-18, -18, -4, 4, (46, 150), (188, 92), -6, -2, 0, 2), 36),
    ];

    /// <summary>Head down, lower still, then a sniff looking up a little.</summary>
    public static readonly M[] Sad =
    [
        new(0, 0, 0, 0, (90, 272), (150, 272), 2, 7, 0, 0),
        new(0, 0, 0, 0, (94, 276), (146, 276), 4, 10, 0, 0),
        new(0, 0, 0, 0, (92, 268), (148, 268), 0, 4, 0, 0, false, 2),
    ];

    /// <summary>Bending to the ground, halfway, tugging up with a smile.</summary>
    public static readonly (M Motion, CastArt.Pose Face)[] Work =
    [
        (CraftArt.WorkCycle[0], CastArt.Pose.Idle),
        (new(0, 0, -5, 4, (160, 258), (188, 248), 5, 3, 3, 1, true), CastArt.Pose.Idle),
        (CraftArt.WorkCycle[1], CastArt.Pose.Happy),
    ];

    /// <summary>Asleep sitting down, then a slow breath.</summary>
    public static readonly M[] Sleep =
    [
        new(0, 0, 0, 0, (104, 240), (136, 240), 0, 10, 0, 0),
        new(0, 0, 0, 0, (102, 236), (138, 236), -3, 12, 0, 0),
    ];

    public static void Write(string dir)
    {
        var f = new ArtFiles(dir, "CastFrames.cs");
        foreach (var c in CastArt.All)
        {
            for (int i = 0; i < Idle.Length; i++)
            {
                string body = CastArt.Draw(c, CastArt.Pose.Idle, Idle[i]);
                if (i + 1 == BlinkFrame) body += ShutEyes(c, Idle[i]);
                Frame(f, c, "idle", i, body);
            }
            for (int i = 0; i < Happy.Length; i++)
                Frame(f, c, "happy", i, CastArt.Draw(c, CastArt.Pose.Happy, Happy[i].Motion), Happy[i].Rise);
            for (int i = 0; i < Sad.Length; i++)
                Frame(f, c, "sad", i, CastArt.Draw(c, CastArt.Pose.Sad, Sad[i]));
            // Left foot forward, passing, right foot forward: forward and back makes the whole cycle.
            for (int i = 0; i < 3; i++)
                Frame(f, c, "walk", i, CastArt.Draw(c, CastArt.Pose.Walk, CraftArt.WalkCycle[i]));
            for (int i = 0; i < Work.Length; i++)
                Frame(f, c, "work", i, CastArt.Draw(c, Work[i].Face, Work[i].Motion));
            for (int i = 0; i < Sleep.Length; i++)
                Frame(f, c, "sleep", i, CastArt.Draw(c, CastArt.Pose.Sleep, Sleep[i]));
        }
    }

    private static void Frame(ArtFiles f, CastArt.Friend c, string set, int index, string body, double rise = 0) =>
        f.Write($"{c.Name}-{set}-{index + 1}", Width, Height, Group(body, 0, Ground - rise));

    /// <summary>Lids over the open eyes, placed as the standing head is: at (120, 112), tilted and bobbing with it.</summary>
    private static string ShutEyes(CastArt.Friend c, M m)
    {
        string lids = Ellipse(-25, -6, 18, 22, c.Fur, 0) + Ellipse(25, -6, 18, 22, c.Fur, 0) +
            PathStroke("M-38 -6 Q-25 6 -12 -6 M12 -6 Q25 6 38 -6", Palette.Outline, 5);
        return Group(Group(lids, 120, 112, 1, m.Tilt), 0, m.Bob);
    }
}
