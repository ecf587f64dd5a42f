/*
 * Makes the small framed pictures for the level map, one SVG per level. Write runs two passes into
 * the same folder: the first takes the scenes composed in Scenes, leaving out names that end in A,
 * and the second shrinks the pictures of StoryPics. Both go through Framed, whose clip path has to
 * be supplied in the definitions of the file being written. Scenes puts a background from SceneArt
 * behind cast, food and kitchen drawings, and Scene hands out one of its results unframed.
 */
using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;
using C = Saucery.ContentTools.Art.CastArt;

namespace Saucery.ContentTools.Art;

/// <summary>
/// The level map's pictures: each level's scene at a glance, 200 x 150 in a rounded frame.
/// The A rows' pictures are their story pictures made small.
/// </summary>
public static class LevelPics
{
    public const double W = 200, H = 150;

    /// <summary>
    /// Story pictures are written with their own Source instead of this class's name, hence a new
    /// ArtFiles for each.
    /// </summary>
    public static void Write(string dir)
    {
        var f = new ArtFiles(dir, "LevelPics.cs");
        // The id must stay the same as the one in Framed's url(#pic), and the clip must go into
        // the definitions of both passes.
        string clip = $"<clipPath id=\"pic\"><rect x=\"0\" y=\"0\" width=\"{N(W)}\" height=\"{N(H)}\" rx=\"12\"/></clipPath>";
        // Names such as pic-3A are skipped here because the second pass supplies the A rows, but
        // Scene can still return them.
        foreach (var (name, scene) in Scenes().Where(s => !s.Key.EndsWith('A')))
        {
            // Pic keeps only the Body of its background, so the sky definitions have to be added
            // here.
            f.Write(name, W, H, Framed(scene), SceneArt.SkyDefs("sky") + clip);
        }
        foreach (var story in StoryPics.All)
        {
            var (body, defs) = story.Draw();
            // The scale comes from the widths alone, so a story picture fills the frame exactly
            // only if it has the same 4 to 3 shape.
            new ArtFiles(dir, story.Source).Write("pic-" + story.Level, W, H, Framed(Group(body, 0, 0, W / StoryPics.W)), defs + clip);
        }
    }

    /// <summary>A level's scene as drawn for its 200 x 150 picture, before the frame.</summary>
    public static string Scene(string name) => Scenes()[name];

    /// <summary>
    /// The border is painted outside the clipped group, over the scene. Its line is 3 wide and set
    /// in by 1.5, so it covers 0 to 3 from the edge and is not cut by the canvas.
    /// </summary>
    private static string Framed(string scene) =>
        $"<g clip-path=\"url(#pic)\">{scene}</g>" +
        $"<rect x=\"1.5\" y=\"1.5\" width=\"{N(W - 3)}\" height=\"{N(H - 3)}\" rx=\"11\" fill=\"none\" stroke=\"{P.Outline}\" stroke-width=\"3\"/>";

    /// <summary>
    /// Builds the whole set anew on every call, even when Scene wants a single entry. Names are
    /// matched with case, and Scene throws on one that is not here.
    /// </summary>
    private static Dictionary<string, string> Scenes()
    {
        var scenes = new Dictionary<string, string>(StringComparer.Ordinal);
        var garden = SceneArt.Garden();
        var kitchen = SceneArt.Kitchen();
        var glade = SceneArt.Glade();
        var dining = SceneArt.Dining();

        // Scales the background to the picture's height and moves it 33 left; the clip in Framed
        // cuts off what hangs over. The scaled background must be at least 233 wide to reach the
        // right edge. Content is laid on top in 200 x 150 coordinates, and a name used twice makes
        // Add throw.
        void Pic(string name, (string Body, string Defs) place, string content) =>
            scenes.Add(name, Group(place.Body, -33, 0, H / SceneArt.H) + content);

        // The front edge of the dining table, drawn over the friends so they stand behind it.
        string tableFront = Rect(-4, 100, 208, 20, 4, P.Red, 2) + string.Concat(Enumerable.Range(0, 17).Select(i => Rect(2 + (i * 12), 104, 6, 6, 1, P.White, 0).Replace("/>", " fill-opacity=\"0.5\"/>"))) +
            Fill("M-4 114 H204 V120 H-4 Z", P.RedDark, 0.4);

        // A flipped friend is moved right by its scaled width, to make up for the mirroring, so x
        // means the left edge either way.
        string Friend(C.Friend c, C.Pose pose, double x, double y, double s = 0.32, bool flip = false) =>
            Group(C.Draw(c, pose), x + (flip ? C.Width * s : 0), y, s, 0, flip);

        Pic("pic-1", garden, Friend(C.Bruno, C.Pose.Idle, 6, 44) + Group(FoodArt.Pumpkin(), 82, 96, 0.3) + Group(FoodArt.Cabbage(), 128, 98, 0.28) + Group(FoodArt.Carrot(), 168, 78, 0.3) + Group(FoodArt.Turnip(), 110, 70, 0.25));
        Pic("pic-2", garden, Friend(C.Bruno, C.Pose.Happy, 4, 44, 0.3) + Group(KitchenArt.Cart("", 0), 66, 92, 0.35) + Friend(C.Mila, C.Pose.Idle, 140, 42, 0.3) + Group(FoodArt.Apple(P.Red, ""), 96, 60, 0.28) + Group(FoodArt.Carrot(), 80, 40, 0.25, 40));
        Pic("pic-3", glade, Group(KitchenArt.Basket(Group(FoodArt.Plum(P.Yellow, ""), 30, 4, 0.6) + Group(FoodArt.Plum(P.Yellow, ""), 70, -2, 0.6) + Group(FoodArt.Plum(P.Yellow, ""), 110, 6, 0.6), 10), 12, 84, 0.4) +
            Friend(C.Pip, C.Pose.Happy, 110, 40, 0.3) + Group(FoodArt.Plum(P.Plum, ""), 92, 100, 0.35) + Group(FoodArt.Plum(P.Plum, ""), 80, 60, 0.3) + Group(FoodArt.Plum(P.Yellow, ""), 40, 40, 0.3));
        Pic("pic-3A", garden, Friend(C.Bruno, C.Pose.Carry, 60, 40, 0.3) + Group(FoodArt.Carrot(), 66, 124, 0.3, -84) + Group(FoodArt.Potato(), 8, 108, 0.35) + Group(FoodArt.Tomato(), 158, 94, 0.28) + Group(FoodArt.Cucumber(), 118, 124, 0.3, -6) + Group(InterfaceArt.StarFull(0, 0, 14, 2), 170, 30));
        // The worm sits inside the apple's group, so it moves and shrinks with it: its scale is
        // 0.6 * 0.34, about 0.2, and its origin lands near (174, 98).
        Pic("pic-4", garden, Group(FoodArt.Carrot(), 18, 56, 0.45) + Group(FoodArt.CarrotCrooked(), 62, 56, 0.45) + Group(FoodArt.Tomato(true), 110, 82, 0.38) + Group(FoodArt.Apple(P.Red, "") + Group(FoodArt.Worm(), 72, 40, 0.6), 150, 84, 0.34) + Group(InterfaceArt.StarFull(0, 0, 14, 2), 36, 46));
        Pic("pic-5", kitchen, Group(KitchenArt.Board(), 20, 96, 0.7) + Group(FoodArt.Potato(peeled: true), 50, 78, 0.5) + Group(FoodArt.Peel(P.Potato, P.PotatoDark), 120, 100, 0.6) + Group(FoodArt.Peel(P.Potato, P.PotatoDark), 14, 116, 0.5, -30) + Group(KitchenArt.Knife(), 110, 60, 0.45, 30) + Group(FoodArt.Carrot(), 150, 40, 0.35, 20));
        Pic("pic-6", kitchen, Group(FoodArt.Cucumber(), 20, 40, 0.35, -20) + Group(FoodArt.Tomato(), 120, 20, 0.32) + Group(FoodArt.Carrot(), 90, 60, 0.3, 60) +
            Group(FoodArt.Slice(P.GreenDark, "#DDF2B0", P.GreenDark, seeds: true), 20, 100, 0.5) + Group(FoodArt.Slice(P.Orange, P.Yellow, P.OrangeDark), 140, 100, 0.5) + Group(FoodArt.TomatoHalf(), 70, 104, 0.3) +
            PathStroke("M14 36 Q100 70 190 30", P.White, 5, 0.9));
        // The pot is lined up with the stove's left hob: the hob's centre falls at (58, 56.4),
        // while the pot's middle is at x 55.9 and its base at y 60.5. The negative y lets the
        // steam rise out of the frame, where the clip cuts it.
        Pic("pic-6A", kitchen, Group(KitchenArt.Stove(), 10, 36, 0.6) + Group(KitchenArt.Pot(), 16, 0, 0.42) + Group(KitchenArt.Pan(), 104, 30, 0.4) + Group(KitchenArt.Steam(), 30, -30, 0.45) + Group(KitchenArt.Steam(), 126, -20, 0.35));
        Pic("pic-7", kitchen, Group(KitchenArt.Stove(), 40, 40, 0.4) + Group(KitchenArt.Pot(), 52, 14, 0.5) + Group(KitchenArt.Flame(1.1), 10, 100, 0.35) + Group(KitchenArt.Flame(0.8), 150, 100, 0.35) + Group(KitchenArt.Steam(), 70, -20, 0.4));
        Pic("pic-7A", dining, Group(KitchenArt.Soup(), 10, 84, 0.4) + Group(KitchenArt.Pie(), 66, 76, 0.32) + Group(KitchenArt.Plate(Group(FoodArt.Slice(P.Orange, P.Yellow, P.OrangeDark), 56, -12, 0.7) + Group(FoodArt.TomatoHalf(), 80, -18, 0.5), 20), 130, 80, 0.4) + Group(KitchenArt.Steam(), 20, 40, 0.3));
        // The order matters: friends, then the table front that hides their lower halves, then the
        // dishes in front of it.
        Pic("pic-8", dining, Friend(C.Pip, C.Pose.Happy, 4, 40, 0.28) + Friend(C.Dot, C.Pose.Idle, 68, 48, 0.25) + Friend(C.Bruno, C.Pose.Happy, 130, 40, 0.28) + tableFront +
            Group(KitchenArt.Plate(Group(FoodArt.Carrot(), 60, 40, 0.4, -80), 20), 10, 112, 0.3) + Group(KitchenArt.Soup(), 74, 118, 0.3) + Group(KitchenArt.Plate(Group(FoodArt.PotatoHalf(), 50, 10, 0.5), 20), 138, 112, 0.3));
        Pic("pic-8A", dining, Friend(C.Pip, C.Pose.Sleep, 40, 20, 0.36) + Group(KitchenArt.Plate("", 0), 130, 118, 0.35) + Group(KitchenArt.Plate("", 0), 10, 120, 0.3));
        // The magnifying glass is drawn around the ring's centre, so (150, 20) is where that
        // centre goes. The handle starts at (14, 14), about 19.8 out, right on the ring of radius
        // 20.
        Pic("pic-9", dining, Group(FoodArt.Carrot(), 30, 40, 0.3, -30) + Group(FoodArt.Carrot(), 160, 60, 0.28, 40) + Group(FoodArt.Carrot(), 96, 110, 0.26, 80) + Friend(C.Pip, C.Pose.Idle, 60, 36, 0.28) +
            Group(Circle(0, 0, 20, "none", 3) + Line(14, 14, 28, 28, 5), 150, 20, 1));
        // The spade's blade starts at y 66 and is painted over the end of the handle at 70, which
        // joins the two.
        Pic("pic-9A", garden, Friend(C.Bruno, C.Pose.Walk, 20, 40, 0.3) + Group(Rect(0, 0, 8, 70, 4, P.WoodDark) + Path("M-12 66 H20 L16 96 Q4 104 -8 96 Z", P.Metal), 110, 58, 0.7, 20) + Group(FoodArt.Sprout(), 130, 110, 0.5) + Group(FoodArt.Sprout(), 160, 104, 0.45) + Group(FoodArt.Potato(dirty: true), 150, 124, 0.25));
        Pic("pic-10", garden, Group(FoodArt.Cabbage(), 60, 60, 0.55) + Group(FoodArt.Caterpillar(), 100, 50, 0.4) + Group(FoodArt.Caterpillar(), 10, 110, 0.35) + Group(FoodArt.Caterpillar(), 130, 116, 0.3));
        Pic("pic-10A", glade, Friend(C.Bruno, C.Pose.Walk, 60, 36, 0.32) + Group(KitchenArt.Basket(""), 120, 90, 0.3));
        Pic("pic-11", glade, Friend(C.Bruno, C.Pose.Walk, 66, 40, 0.3) + Group(KitchenArt.Basket(""), 118, 104, 0.26) + Group(FoodArt.Strawberry(), 30, 20, 0.3) + Group(FoodArt.Strawberry(), 120, 10, 0.28) + Group(FoodArt.Strawberry(), 160, 50, 0.3) + Group(FoodArt.Strawberry(), 20, 80, 0.28));
        // Repeats the berry layout of the basket-berries picture in KitchenArt, so a change to one
        // does not reach the other. Mila is the one friend drawn flipped.
        Pic("pic-11A", kitchen, Friend(C.Bruno, C.Pose.Carry, 10, 40, 0.3) + Group(KitchenArt.Basket(Group(FoodArt.Strawberry(), 24, 10, 0.6) + Group(FoodArt.Strawberry(), 64, 2, 0.65) + Group(FoodArt.Strawberry(), 104, 10, 0.6), 10), 30, 96, 0.3) + Friend(C.Mila, C.Pose.Happy, 110, 40, 0.3, true));
        Pic("pic-12", kitchen, Friend(C.Mila, C.Pose.Idle, 70, 36, 0.3) + Group(FoodArt.Onion(), 10, 80, 0.3) + Group(FoodArt.Potato(), 20, 120, 0.3) + Group(FoodArt.Apple(P.Red, ""), 150, 70, 0.3) + Group(FoodArt.Beet(), 160, 100, 0.28) + Group(KitchenArt.Pot(), 6, 30, 0.3) + Group(FoodArt.Tomato(), 140, 24, 0.25) + Group(FoodArt.Carrot(), 40, 50, 0.25, -30));
        // Dot comes last among the friends and so stands in front where they overlap. The pie
        // follows the table front, since it would otherwise be partly covered by it.
        Pic("pic-12A", dining, Friend(C.Pip, C.Pose.Happy, -6, 44, 0.24) + Friend(C.Mila, C.Pose.Happy, 36, 30, 0.24) + Friend(C.Bruno, C.Pose.Happy, 104, 30, 0.24) + Friend(C.Tina, C.Pose.Happy, 146, 44, 0.24) + Friend(C.Dot, C.Pose.Happy, 70, 40, 0.2) + tableFront + Group(KitchenArt.Pie(), 44, 84, 0.5));
        return scenes;
    }
}
