using static Saucery.ContentTools.StoryVideo;

namespace Saucery.ContentTools;

/// <summary>
/// The eight story videos, each the beat between a level and the next: the friends acting it out
/// on the game's backgrounds, and the story picture of the puzzle level it leads to or comes from,
/// looked over slowly. No words: the players cannot read yet.
/// </summary>
public static class VideoScripts
{
    private const string Field = "bg-field/bg-field", Garden = "bg-garden/bg-garden", Kitchen = "bg-kitchen/bg-kitchen", Dining = "bg-dining/bg-dining";
    private const double BgW = 1366, BgH = 768, PicW = 640, PicH = 480;

    /// <summary>The whole background's design screen, and the whole story picture.</summary>
    private static readonly View Screen = new(683, 384, 1024);
    private static readonly View Picture = new(320, 240, 640);

    /// <summary>Where the friends stand on the garden, kitchen and dining backgrounds.</summary>
    private const double Floor = 740;

    public static IReadOnlyList<StoryVideo> All { get; } =
    [
        // After the harvest: Bruno pulls the full cart along the field path, Tina pushes; then the picture of them hauling it home.
        new(1, new Tune("Mallet", 60, 120, [[0], [3], [4], [0], [5], [3], [4], [0]], 41),
            new Shot(Field, BgW, BgH, 7.0, new View(560, 384, 1024), new View(780, 404, 970),
                [
                    new Actor("bruno", 40, 950, 606, 0.78, 0.2, 5.8, Act.Wave, 5.9, 7.0, "kitchen/cart-full", -250, 0, 1.2, false),
                    new Actor("tina", -420, 520, 606, 0.74, 0.3, 6.0, Act.Hop, 6.0, 7.0),
                ]),
            new Shot(Story("1A"), PicW, PicH, 6.6, new View(250, 290, 440), Picture)),

        // After filling the Cook's cart: Pip and Tina run to the apple tree and hop; then the two of them up in it, waving.
        new(2, new Tune("Flute", 67, 126, [[0], [3], [4], [0], [5], [3], [4], [0]], 52),
            new Shot(Garden, BgW, BgH, 6.8, Screen, Bottom(600, 900),
                [
                    new Actor("pip", 1420, 620, Floor, 1.05, 0.3, 4.4, Act.Hop, 4.4, 6.8),
                    new Actor("tina", 1620, 870, Floor, 1.0, 0.6, 4.8, Act.Hop, 4.8, 6.8),
                ],
                [new Prop("nature/tree-apple", 330, 716, 1.35)]),
            new Shot(Story("2A"), PicW, PicH, 6.8, new View(330, 175, 400), Picture)),

        // After sorting the harvest on the table: Bruno's pick of the best, then he carries the basket in and waves to Tina.
        new(3, new Tune("Mallet", 65, 112, [[0], [5], [3], [4], [0], [3], [4], [0]], 63),
            new Shot(Story("3A"), PicW, PicH, 6.8, new View(250, 260, 480), new View(350, 215, 440)),
            new Shot(Garden, BgW, BgH, 7.0, new View(600, 384, 1024), Bottom(683, 900),
                [
                    new Actor("bruno", -60, 540, Floor, 1.05, 0.4, 4.4, Act.Wave, 4.6, 6.2, "kitchen/basket-full", 0, 45, 0.85),
                    new Actor("tina", 1500, 850, Floor, 1.0, 1.2, 4.6, Act.Wave, 4.8, 6.4),
                ])),

        // After the good vegetables are picked: the Cook's bowl of unpeeled ones, then Mila at work and Dot hopping to help.
        new(4, new Tune("MusicBox", 62, 108, [[0], [4], [5], [3], [4], [0]], 74),
            new Shot(Story("4A"), PicW, PicH, 6.4, new View(370, 300, 440), Picture),
            new Shot(Kitchen, BgW, BgH, 7.0, Screen, Bottom(660, 880),
                [
                    new Actor("mila", 500, 500, Floor, 1.1, 0, 0, Act.Work, 1.2, 5.2),
                    new Actor("dot", 1500, 920, Floor, 1.0, 0.6, 3.8, Act.Hop, 3.9, 5.8),
                ],
                [new Prop("kitchen/bowl-veg", 720, 556, 1.4)])),

        // After the peeling: the Cook raises her knife, then Pip bounds in for the slicing and Mila waves him over.
        new(5, new Tune("Mallet", 64, 132, [[0], [3], [1], [4], [0], [3], [4], [0]], 85),
            new Shot(Story("5A"), PicW, PicH, 6.4, Picture, new View(300, 205, 480)),
            new Shot(Kitchen, BgW, BgH, 7.0, new View(640, 384, 1024), Bottom(700, 880),
                [
                    new Actor("mila", 900, 900, Floor, 1.1, 0, 0, Act.Wave, 1.0, 3.0),
                    new Actor("pip", -120, 500, Floor, 1.05, 0.6, 3.8, Act.Hop, 3.9, 5.3),
                ],
                [new Prop("kitchen/board", 690, 560, 1.2), new Prop("food/pumpkin", 700, 536, 0.75)])),

        // After the slicing: the pots steam on the stove, then Mila stirs the steaming pot while Dot hops beside her.
        new(6, new Tune("Flute", 65, 116, [[0], [5], [3], [4], [0], [3], [1], [4]], 96),
            new Shot(Story("6A"), PicW, PicH, 6.6, new View(240, 265, 480), new View(400, 240, 480)),
            new Shot(Kitchen, BgW, BgH, 7.0, Screen, Bottom(683, 900),
                [
                    new Actor("mila", 200, 500, Floor, 1.1, 0.3, 2.6, Act.Work, 2.7, 5.4),
                    new Actor("dot", 980, 980, Floor, 1.0, 0, 0, Act.Hop, 1.8, 5.4),
                ],
                [new Prop("kitchen/pot", 740, 556, 1.3)],
                [new Steam(740, 400, 1.2)])),

        // After the cooking: the dishes on the table, then the friends come to the dining room, hungry and happy.
        new(7, new Tune("Mallet", 60, 138, [[0], [3], [4], [0]], 107),
            new Shot(Story("7A"), PicW, PicH, 6.4, new View(320, 300, 440), Picture),
            new Shot(Dining, BgW, BgH, 7.4, Screen, Bottom(683, 980),
                [
                    new Actor("pip", -100, 370, Floor, 0.95, 0.2, 3.6, Act.Hop, 3.6, 5.7),
                    new Actor("tina", -360, 580, Floor, 0.9, 0.5, 4.2, Act.Wave, 4.3, 5.8),
                    new Actor("bruno", 1500, 1000, Floor, 1.0, 0.3, 3.8, Act.Wave, 4.0, 5.6),
                    new Actor("dot", 1700, 790, Floor, 0.9, 0.6, 4.4, Act.Hop, 4.4, 5.8),
                ],
                [
                    new Prop("kitchen/plate-soup", 420, 526, 1.2), new Prop("kitchen/pie", 683, 530, 1.2),
                    new Prop("kitchen/plate-salad", 950, 526, 1.2),
                ])),

        // After lunch: Pip asleep, round and happy; the friends tiptoe in, and a carrot waits on the table for the hunt.
        new(8, new Tune("MusicBox", 67, 84, [[0], [5], [3], [4]], 118, false),
            new Shot(Story("8A"), PicW, PicH, 6.6, Picture, new View(320, 225, 400)),
            new Shot(Dining, BgW, BgH, 7.4, Screen, Bottom(683, 940),
                [
                    new Actor("pip", 660, 660, Floor, 1.05, 0, 0, Act.Sleep, 0, 0),
                    new Actor("bruno", -140, 380, Floor, 1.0, 0.4, 4.6, Act.Wave, 4.8, 5.8),
                    new Actor("mila", 1520, 950, Floor, 1.0, 0.7, 4.8, Act.Idle, 0, 0),
                ],
                [new Prop("food/carrot", 1110, 528, 0.7)])),
    ];

    /// <summary>A closer view of a background that keeps its bottom edge, so the friends' feet stay in the picture.</summary>
    private static View Bottom(double x, double w) => new(x, BgH - (w * 3 / 8), w);

    private static string Story(string level) => "story/story-" + level;
}
