/*
 * Draws the cast as SVG text and writes it out as one picture per friend and pose, plus a face for
 * each. Write asks Draw for a whole figure, and Draw stacks tail, legs, arms, body, outfit and
 * head in that order, since later SVG elements cover earlier ones. Head works around its own (0,
 * 0), so it serves both the figures and the faces. A Motion given to Draw replaces the pose's
 * limbs and head tilt, while the pose still picks the face and whether the friend sits. Nothing is
 * kept between calls.
 */
using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

/// <summary>
/// The four friends, built from shared parts: a big round head, a small round body, stubby
/// limbs drawn as thick outlined strokes, big eyes with two highlights and rosy cheeks.
/// </summary>
public static class CastArt
{
    /// <summary>
    /// Sleep is more than a face: Draw takes it to mean sitting, with a wider body, soles in front
    /// and no standing legs.
    /// </summary>
    public enum Pose { Idle, Happy, Walk, Carry, Sad, Sleep }

    /// <summary>
    /// The switches on this type end in different defaults: a kind without an arm of its own gets
    /// the bear's tail, the mouse's dress, no headwear and no ears. A new kind therefore draws
    /// without an error and has to be added to each switch by hand.
    /// </summary>
    public enum Kind { Bear, Cat, Bunny, Mouse, Duck }

    /// <summary>
    /// Name starts the file names. Fur colours the body, head and limbs, Light the belly, muzzle
    /// and tops of the feet, and Inner the inside of the ears and the soles.
    /// </summary>
    public sealed record Friend(string Name, Kind Kind, string Fur, string Light, string Inner);

    public static readonly Friend Bruno = new("bruno", Kind.Bear, "#C07F45", "#F3D3A6", "#E9A77A");
    public static readonly Friend Mila = new("mila", Kind.Cat, "#F6A256", "#FFF1DE", P.Pink);
    public static readonly Friend Pip = new("pip", Kind.Bunny, "#D8D2EA", "#FFFFFF", P.Pink);
    public static readonly Friend Tina = new("tina", Kind.Mouse, "#B5B3C6", "#ECEAF4", P.Pink);

    public static readonly Friend Dot = new("dot", Kind.Duck, "#FFD84D", "#FFF3B8", P.Orange);

    /// <summary>
    /// Write walks this list, so a friend added here gets five poses and a face.
    /// </summary>
    public static readonly Friend[] All = [Bruno, Mila, Pip, Tina, Dot];

    /// <summary>
    /// Draw's figure spans y -40 to 318. Write moves it down by 40, so it fills 0 to 358 and leaves
    /// 12 units under the feet.
    /// </summary>
    public const double Width = 240, Height = 370;

    /// <summary>
    /// One frame of a movement: feet lifted (negative y) and pushed forward, the hands' places,
    /// the body raised or lowered, the head's tilt, the pupils' glance (sideways, and up) and a lean about the feet.
    /// </summary>
    public sealed record Motion(double LeftLift, double RightLift, double LeftStep, double RightStep,
        (double X, double Y) LeftHand, (double X, double Y) RightHand, double Bob, double Tilt, double Look, double Lean, bool ArmsInFront = false, double LookUp = 0);

    public static void Write(string dir)
    {
        var f = new ArtFiles(dir, "CastArt.cs");
        foreach (var friend in All)
        {
            // Sleep is left out here because only Pip gets that picture, written on its own after
            // the loop.
            foreach (var pose in new[] { Pose.Idle, Pose.Happy, Pose.Walk, Pose.Carry, Pose.Sad })
            {
                f.Write($"{friend.Name}-{pose.ToString().ToLowerInvariant()}", Width, Height, Group(Draw(friend, pose), 0, 40));
            }
        }
        f.Write("pip-sleep", Width, Height, Group(Draw(Pip, Pose.Sleep), 0, 40));
        foreach (var friend in All)
        {
            // The head sits low, at y 150, because the bunny's ear reaches about 146 above its
            // centre. The half-width of 95 just holds the mouse's ears, which reach 58 + 34 = 92
            // to each side.
            f.Write($"{friend.Name}-face", 190, 240, Group(Head(friend, Pose.Happy), 95, 150, 1));
        }
    }

    /// <summary>A friend in a pose, 240 wide, feet at y 318, ears and hats reaching up to y -40.</summary>
    public static string Draw(Friend c, Pose pose, Motion? m = null)
    {
        bool bunny = c.Kind == Kind.Bunny;
        double bodyRx = bunny ? 62 : 50, bodyRy = bunny ? 60 : 56;
        // Height of the body's centre. Tail, legs, outfit and shoulders are all placed from it, so
        // moving it moves them together; the head and the hands have places of their own.
        double by = 236;
        bool sitting = pose == Pose.Sleep;
        // For Pip this gives a body 62 x 1.22 = 75.6 by 60 x 1.04 = 62.4, centred at y 250. The
        // head is lowered separately, by 10.
        if (sitting)
        {
            // Sat down after a big lunch: rounder, feet out in front.
            bodyRx *= 1.22;
            bodyRy *= 1.04;
            by += 14;
        }
        var s = new System.Text.StringBuilder();

        s.Append(Tail(c, by));
        // Legs and feet.
        double lf = m?.LeftLift ?? (pose == Pose.Walk ? -10 : 0), rf = m?.RightLift ?? (pose == Pose.Walk ? 6 : 0);
        double ls = m?.LeftStep ?? 0, rs = m?.RightStep ?? 0;
        string feet = c.Kind == Kind.Duck ? P.Orange : c.Fur;
        var legs = new System.Text.StringBuilder();
        if (!sitting)
        {
            // Bob moves only the hip end of each leg. The body is shifted by the same amount at
            // the end, so the legs stay joined to it while the feet keep to the ground.
            legs.Append(Limb($"M96 {N(by + 30 + (m?.Bob ?? 0))} L{N(92 + ls)} {N(by + 62 + lf)}", c.Fur, 24));
            legs.Append(Limb($"M144 {N(by + 30 + (m?.Bob ?? 0))} L{N(148 + rs)} {N(by + 62 + rf)}", c.Fur, 24));
            legs.Append(Ellipse(88 + ls, by + 68 + lf, 22, 13, feet, 4));
            legs.Append(Ellipse(152 + rs, by + 68 + rf, 22, 13, feet, 4));
            legs.Append(Ellipse(86 + ls, by + 66 + lf, 10, 5, c.Light, 0));
            legs.Append(Ellipse(154 + rs, by + 66 + rf, 10, 5, c.Light, 0));
        }
        // Set apart from the rest because the bob at the end must move the body, arms and head but
        // not these.
        string tailAndLegs = s.ToString() + legs;
        s.Clear();

        // Arms behind the body for the poses that swing them out.
        var (l, r) = m is null ? Arms(pose) : (m.LeftHand, m.RightHand);
        // Carry and Sleep have their arms in front whatever the motion says; its flag can only add
        // to that.
        bool armsInFront = pose == Pose.Carry || sitting || m?.ArmsInFront == true;
        if (!armsInFront)
        {
            // The curve's control point is the middle between shoulder and hand, pushed 8 outwards
            // to bend the elbow. For the idle left arm, from (82, 202) to (62, 262), that is (64,
            // 232).
            s.Append(Limb($"M82 {N(by - 34)} Q{N((82 + l.X) / 2 - 8)} {N((by - 34 + l.Y) / 2)} {N(l.X)} {N(l.Y)}", c.Fur, 24));
            s.Append(Limb($"M158 {N(by - 34)} Q{N((158 + r.X) / 2 + 8)} {N((by - 34 + r.Y) / 2)} {N(r.X)} {N(r.Y)}", c.Fur, 24));
            s.Append(Circle(l.X, l.Y, 13, c.Fur, 4));
            s.Append(Circle(r.X, r.Y, 13, c.Fur, 4));
        }

        s.Append(Ellipse(120, by, bodyRx, bodyRy, c.Fur));
        s.Append(Ellipse(120, by + 12, bodyRx * 0.62, bodyRy * 0.66, c.Light, 0));
        s.Append(Outfit(c, by, bodyRx, bodyRy));
        if (sitting)
        {
            // Soles towards us.
            foreach (double fx in new[] { 70.0, 170.0 })
            {
                s.Append(Ellipse(fx, by + 52, 20, 26, feet, 4, fx < 120 ? 20 : -20));
                s.Append(Ellipse(fx, by + 58, 10, 12, c.Inner, 0, fx < 120 ? 20 : -20));
                s.Append(Circle(fx - 8, by + 38, 4.5, c.Inner, 0) + Circle(fx, by + 34, 4.5, c.Inner, 0) + Circle(fx + 8, by + 38, 4.5, c.Inner, 0));
            }
        }

        if (armsInFront)
        {
            // Drawn after the body and outfit so that the arms lie over them, from shoulders set
            // slightly lower and further in toward the curve's outer bend.
            s.Append(Limb($"M80 {N(by - 30)} Q78 {N(by + 4)} {N(l.X)} {N(l.Y)}", c.Fur, 24));
            s.Append(Limb($"M160 {N(by - 30)} Q162 {N(by + 4)} {N(r.X)} {N(r.Y)}", c.Fur, 24));
            s.Append(Circle(l.X, l.Y, 13, c.Fur, 4));
            s.Append(Circle(r.X, r.Y, 13, c.Fur, 4));
        }

        // Any motion decides the tilt, even with a value of 0: a sad friend with such a motion
        // holds its head straight. The pose's own angle counts only without one.
        double tilt = m?.Tilt ?? pose switch { Pose.Sad => 7, Pose.Walk => -4, Pose.Happy => -3, Pose.Sleep => 10, _ => 0 };
        s.Append(Group(Head(c, pose, m?.Look ?? 0, m?.LookUp ?? 0), 120, 112 + (pose == Pose.Happy ? -6 : 0) + (sitting ? 10 : 0), 1, tilt));
        if (pose == Pose.Sleep)
        {
            s.Append(Group(Zed(), 196, 28, 1));
        }
        // A still pose is done here, with no wrapping group; a bob or lean of 0 likewise adds
        // none.
        if (m is null) return tailAndLegs + s;
        // The body rides on the legs; the whole friend leans about the point between the feet.
        string whole = tailAndLegs + (m.Bob != 0 ? Group(s.ToString(), 0, m.Bob) : s.ToString());
        // The turn is in degrees about (120, 318), the ground between the feet, and takes in the
        // tail and legs too, so the soles stay put while the head swings furthest.
        return m.Lean != 0 ? $"<g transform=\"rotate({N(m.Lean)} 120 318)\">{whole}</g>" : whole;
    }

    /// <summary>
    /// Hand places for still poses, in the same coordinates as the body. The pairs mirror each
    /// other about x 120 (46 and 194 for Happy), except in Walk, where one hand is 32 higher than
    /// the other.
    /// </summary>
    private static ((double X, double Y) L, (double X, double Y) R) Arms(Pose pose) => pose switch
    {
        Pose.Happy => ((46, 150), (194, 150)),
        Pose.Walk => ((64, 264), (178, 232)),
        Pose.Carry => ((104, 242), (136, 242)),
        Pose.Sad => ((90, 272), (150, 272)),
        Pose.Sleep => ((104, 240), (136, 240)),
        _ => ((62, 262), (178, 262)),
    };

    /// <summary>
    /// An outlined limb is one path stroked twice: the dark stroke is 8 wider and lies below, so 4
    /// of it show on each side. The order of the two must stay.
    /// </summary>
    internal static string Limb(string d, string fur, double width) =>
        PathStroke(d, P.Outline, width + 8) + PathStroke(d, fur, width);

    /// <summary>
    /// The mouse's thin tail repeats the two strokes itself, 10 under 4, which leaves an edge of 3
    /// where Limb would leave 4. The bear uses the default arm.
    /// </summary>
    private static string Tail(Friend c, double by) => c.Kind switch
    {
        Kind.Cat => Limb($"M160 {N(by + 30)} Q214 {N(by + 20)} 206 {N(by - 40)} Q204 {N(by - 64)} 190 {N(by - 70)}", c.Fur, 16) + Circle(190, by - 70, 9, c.Light, 4),
        Kind.Mouse => PathStroke($"M160 {N(by + 34)} Q222 {N(by + 40)} 214 {N(by - 20)} Q210 {N(by - 50)} 228 {N(by - 60)}", P.Outline, 10) + PathStroke($"M160 {N(by + 34)} Q222 {N(by + 40)} 214 {N(by - 20)} Q210 {N(by - 50)} 228 {N(by - 60)}", P.Pink, 4),
        Kind.Bunny => Circle(176, by + 30, 18, P.White),
        Kind.Duck => Path($"M150 {N(by + 10)} Q184 {N(by - 4)} 190 {N(by - 24)} Q186 {N(by + 24)} 156 {N(by + 36)} Z", c.Fur),
        _ => Circle(166, by + 30, 12, c.Fur),
    };

    /// <summary>
    /// Each outfit is painted from the bottom up, so trousers come before bib, pocket, straps and
    /// buttons. The straps are a 12-wide dark stroke under a 6-wide blue one, giving an edge of 3.
    /// The mouse uses the default arm.
    /// </summary>
    private static string Outfit(Friend c, double by, double rx, double ry) => c.Kind switch
    {
        // Gardener's dungarees.
        Kind.Bear => Path($"M78 {N(by - 4)} H162 Q168 {N(by + 44)} 120 {N(by + 56)} Q72 {N(by + 44)} 78 {N(by - 4)} Z", P.Blue) +
                     Rect(96, by - 28, 48, 30, 8, P.Blue) + Rect(108, by - 22, 24, 14, 4, P.BlueDark, 3) +
                     PathStroke($"M98 {N(by - 26)} L84 {N(by - 50)} M142 {N(by - 26)} L156 {N(by - 50)}", P.Outline, 12) +
                     PathStroke($"M98 {N(by - 26)} L84 {N(by - 50)} M142 {N(by - 26)} L156 {N(by - 50)}", P.Blue, 6) +
                     Circle(100, by - 24, 4, P.Yellow, 2.5) + Circle(140, by - 24, 4, P.Yellow, 2.5),
        // Cook's apron and neckerchief.
        Kind.Cat => Path($"M90 {N(by - 34)} H150 L160 {N(by + 40)} Q120 {N(by + 58)} 80 {N(by + 40)} Z", P.White) +
                    Rect(104, by + 4, 32, 20, 6, P.Cream, 3) + PathStroke($"M104 {N(by + 12)} H136", P.Red, 2.5) +
                    Path($"M92 {N(by - 52)} Q120 {N(by - 36)} 148 {N(by - 52)} L132 {N(by - 26)} Q120 {N(by - 20)} 108 {N(by - 26)} Z", P.Red),
        // The hungry one's striped scarf over a round belly.
        Kind.Bunny => Path($"M82 {N(by - 52)} Q120 {N(by - 34)} 158 {N(by - 52)} L160 {N(by - 38)} Q120 {N(by - 20)} 80 {N(by - 38)} Z", P.Green) +
                      Path($"M136 {N(by - 36)} L150 {N(by + 4)} L134 {N(by + 8)} L126 {N(by - 30)} Z", P.Green) +
                      PathStroke($"M96 {N(by - 44)} L98 {N(by - 32)} M120 {N(by - 40)} L120 {N(by - 28)} M144 {N(by - 44)} L142 {N(by - 32)} M134 {N(by - 14)} L146 {N(by - 16)}", P.YellowLight, 4),
        // The little sailor's collar.
        Kind.Duck => Path($"M84 {N(by - 50)} Q120 {N(by - 30)} 156 {N(by - 50)} L150 {N(by - 20)} Q120 {N(by - 4)} 90 {N(by - 20)} Z", P.Blue) +
                     PathStroke($"M92 {N(by - 34)} Q120 {N(by - 18)} 148 {N(by - 34)}", P.White, 3.5) +
                     Path($"M120 {N(by - 22)} L108 {N(by - 2)} L120 {N(by + 4)} L132 {N(by - 2)} Z", P.Red, 3),
        // Helper's pink dress.
        _ => Path($"M88 {N(by - 40)} H152 L170 {N(by + 46)} Q120 {N(by + 60)} 70 {N(by + 46)} Z", P.Pink) +
             Circle(104, by + 10, 5, P.White, 0) + Circle(136, by + 14, 5, P.White, 0) + Circle(120, by + 34, 5, P.White, 0) + Circle(100, by + 38, 4, P.White, 0) + Circle(142, by + 38, 4, P.White, 0),
    };

    /// <summary>The head around (0, 0), radius about 70, with ears, face and headwear.</summary>
    public static string Head(Friend c, Pose pose, double look = 0, double lookUp = 0)
    {
        var s = new System.Text.StringBuilder();
        // Ears go first so that the head's circle covers their lower ends. The duck has no case
        // and so no ears.
        switch (c.Kind)
        {
            case Kind.Bear:
                s.Append(Circle(-52, -48, 24, c.Fur) + Circle(-52, -48, 13, c.Inner, 0));
                s.Append(Circle(52, -48, 24, c.Fur) + Circle(52, -48, 13, c.Inner, 0));
                break;
            case Kind.Cat:
                s.Append(Path("M-64 -20 L-56 -86 L-14 -60 Z", c.Fur) + Path("M-54 -34 L-50 -72 L-26 -58 Z", c.Inner, 0));
                s.Append(Path("M64 -20 L56 -86 L14 -60 Z", c.Fur) + Path("M54 -34 L50 -72 L26 -58 Z", c.Inner, 0));
                break;
            case Kind.Bunny:
                s.Append(Ellipse(-26, -96, 17, 50, c.Fur, 4, -8) + Ellipse(-26, -92, 8, 36, c.Inner, 0, -8));
                // This ear is drawn standing on its own origin and then turned there, so it swings
                // from its root at (28, -52): 18 degrees as a rule, 42 when sad, which makes it
                // flop.
                s.Append(Group(Ellipse(0, -46, 17, 50, c.Fur) + Ellipse(0, -42, 8, 36, c.Inner, 0), 28, -52, 1, pose == Pose.Sad ? 42 : 18));
                break;
            case Kind.Mouse:
                s.Append(Circle(-58, -42, 34, c.Fur) + Circle(-58, -42, 22, c.Inner, 0));
                s.Append(Circle(58, -42, 34, c.Fur) + Circle(58, -42, 22, c.Inner, 0));
                break;
        }
        s.Append(Circle(0, 0, 70, c.Fur));
        s.Append(Shine(-30, -40, 16, 8, -30, 0.35));
        // The duck's beak takes the place of the light muzzle, nose and mouth.
        if (c.Kind != Kind.Duck)
        {
            s.Append(Ellipse(0, 30, c.Kind == Kind.Bear ? 32 : 26, c.Kind == Kind.Bear ? 24 : 20, c.Light, 0));
        }
        // The opacity is slipped in at the end of the finished tag, which works only while Ellipse
        // returns a single element closed with "/>".
        s.Append(Ellipse(-42, 24, 12, 8, P.Cheek, 0).Replace("/>", " fill-opacity=\"0.85\"/>"));
        s.Append(Ellipse(42, 24, 12, 8, P.Cheek, 0).Replace("/>", " fill-opacity=\"0.85\"/>"));
        s.Append(Eyes(pose, look, lookUp));
        if (c.Kind == Kind.Duck)
        {
            s.Append(Beak(pose));
        }
        else
        {
            string nose = c.Kind == Kind.Bear ? P.Outline : P.Cheek;
            s.Append(Ellipse(0, 18, c.Kind == Kind.Bear ? 10 : 7, c.Kind == Kind.Bear ? 7 : 5, nose, 3));
            s.Append(Shine(-3, 16, 3, 1.6, 0, 0.8));
            s.Append(Mouth(c, pose));
        }
        if (c.Kind == Kind.Cat || c.Kind == Kind.Mouse)
        {
            s.Append(PathStroke("M-30 26 L-58 20 M-30 32 L-58 36 M30 26 L58 20 M30 32 L58 36", P.Outline, 2.5, 0.7));
        }
        // Comes last because hats and bows overlap the head and ears.
        s.Append(Headwear(c));
        return s.ToString();
    }

    /// <summary>
    /// Happy and sleeping eyes are closed arcs, curved up and down respectively, and ignore both
    /// glances. The other poses draw open eyes.
    /// </summary>
    private static string Eyes(Pose pose, double lookX = 0, double lookUp = 0)
    {
        switch (pose)
        {
            case Pose.Happy:
                return PathStroke("M-38 -2 Q-25 -18 -12 -2 M12 -2 Q25 -18 38 -2", P.Outline, 6);
            case Pose.Sleep:
                return PathStroke("M-38 -6 Q-25 6 -12 -6 M12 -6 Q25 6 38 -6", P.Outline, 5);
            default:
                var s = "";
                // Here look is the pupils' height, not the sideways glance: 4 lowers them for Sad,
                // -2 raises them for Walk. A negative value also moves them 3 to the left, so
                // Walk's left pupil is centred at (-27, -5).
                double look = pose == Pose.Sad ? 4 : pose == Pose.Walk ? -2 : 0;
                foreach (double x in new[] { -25.0, 25.0 })
                {
                    s += Ellipse(x, -6, 15, 19, P.White, 3.5);
                    // A positive lookUp is taken away because y grows downwards. Nothing clips the
                    // pupils: a sideways glance of more than about 3 to the right carries them
                    // over the edge of the white.
                    double y = look - lookUp;
                    s += Ellipse(x + 1 + (look < 0 ? -3 : 0) + lookX, -3 + y, 10.5, 13, "#2E2433", 0);
                    s += Circle(x - 3 + lookX, -9 + y, 4.5, P.White, 0) + Circle(x + 4 + lookX, 2 + y, 2, P.White, 0);
                }
                // The brows rise toward the middle, and a single tear hangs under the left-hand
                // eye.
                if (pose == Pose.Sad)
                {
                    s += PathStroke("M-38 -27 Q-28 -30 -14 -38 M38 -27 Q28 -30 14 -38", P.Outline, 4.5);
                    s += Path("M-36 14 Q-42 26 -36 30 Q-30 26 -36 14 Z", P.Sky, 2.5);
                }
                return s;
        }
    }

    private static string Mouth(Friend c, Pose pose)
    {
        // Only the bunny has teeth, and only the default mouth uses them. They are drawn before
        // the lip line, which then crosses their top edge.
        string teeth = c.Kind == Kind.Bunny ? Rect(-7, 27, 14, 10, 3, P.White, 2.5) + Line(0, 28, 0, 36, 1.8) : "";
        return pose switch
        {
            Pose.Happy => Path("M-16 28 Q0 30 16 28 Q14 50 0 50 Q-14 50 -16 28 Z", "#B8354A", 3.5) + Ellipse(0, 44, 8, 4, P.Cheek, 0),
            Pose.Sad => PathStroke("M-10 38 Q0 30 10 38", P.Outline, 4),
            Pose.Sleep => Ellipse(0, 34, 5, 4, "#B8354A", 3),
            _ => teeth + PathStroke("M-14 28 Q-7 35 0 28 Q7 35 14 28", P.Outline, 4),
        };
    }

    /// <summary>
    /// Sleep has no beak of its own and gets the ordinary one.
    /// </summary>
    private static string Beak(Pose pose) => pose switch
    {
        Pose.Happy => Path("M-26 20 Q0 2 26 20 Q0 28 -26 20 Z", P.Orange, 3.5) + Path("M-20 24 Q0 26 20 24 Q12 46 0 46 Q-12 46 -20 24 Z", "#B8354A", 3.5) + Ellipse(0, 40, 7, 3.5, P.Cheek, 0),
        Pose.Sad => Path("M-22 26 Q0 8 22 26 Q0 36 -22 26 Z", P.Orange, 3.5) + PathStroke("M-14 30 Q0 36 14 30", P.OrangeDark, 3),
        _ => Path("M-26 20 Q0 2 26 20 Q0 30 -26 20 Z", P.Orange, 3.5) + Path("M-20 24 Q0 40 20 24 Z", P.OrangeDark, 3.5) + Shine(-8, 14, 6, 2.5, 0, 0.6),
    };

    /// <summary>
    /// The cook's hat needs its order: the band, three puffs over it, then a plain white strip from
    /// y -78 to -74 that hides the puffs' outlines where they meet the band. The bunny wears
    /// nothing and gets an empty string.
    /// </summary>
    internal static string Headwear(Friend c) => c.Kind switch
    {
        // A straw hat with a red band.
        Kind.Bear => Ellipse(0, -52, 76, 16, "#F2C94C") + Path("M-42 -56 Q-40 -104 0 -104 Q40 -104 42 -56 Z", "#F2C94C") +
                     Path("M-42 -64 Q0 -56 42 -64 L42 -56 Q0 -48 -42 -56 Z", P.Red, 3) +
                     PathStroke("M-60 -50 Q0 -40 60 -50", "#D9A93A", 3) + PathStroke("M-20 -96 Q0 -100 20 -96", "#D9A93A", 3),
        // A puffy cook's hat.
        Kind.Cat => Rect(-34, -78, 68, 26, 8, P.White) + Circle(-26, -96, 22, P.White) + Circle(26, -96, 22, P.White) + Circle(0, -108, 26, P.White) +
                    Fill("M-30 -78 H30 V-74 H-30 Z", P.White) + PathStroke("M-12 -76 V-58 M12 -76 V-58", P.CreamDark, 3),
        // A curl of down on top.
        Kind.Duck => PathStroke("M-6 -68 Q-16 -90 -2 -96 M4 -68 Q6 -92 20 -90", P.Outline, 11) + PathStroke("M-6 -68 Q-16 -90 -2 -96 M4 -68 Q6 -92 20 -90", c.Fur, 5),
        // A yellow bow between the ears.
        Kind.Mouse => Path("M0 -66 L-22 -80 L-22 -54 Z", P.Yellow, 3.5) + Path("M0 -66 L22 -80 L22 -54 Z", P.Yellow, 3.5) + Circle(0, -66, 6, P.Orange, 3),
        _ => "",
    };

    /// <summary>
    /// Two letters drawn as glyph outlines, so the picture needs no font; the second is smaller and
    /// sits up and to the right, as if drifting off.
    /// </summary>
    private static string Zed() =>
        $"<path d=\"{Glyphs.TextPath("z", 0, 0, 34)}\" fill=\"{P.Sky}\" stroke=\"{P.Outline}\" stroke-width=\"2\"/>" +
        $"<path d=\"{Glyphs.TextPath("z", 22, -26, 24)}\" fill=\"{P.Sky}\" stroke=\"{P.Outline}\" stroke-width=\"2\"/>";
}
