namespace Saucery.ContentTools;

/// <summary>
/// One story video: its shots, laid end to end with a cross-fade between them, and the tune under
/// them. Everything is given in the art's own units, so the friends stand on the backdrop's ground
/// and move with the camera.
/// </summary>
public sealed record StoryVideo(int Number, StoryVideo.Tune Music, params StoryVideo.Shot[] Shots)
{
    public string Name => "quillbury-" + Number;

    /// <summary>What the camera sees: the centre and the width of the view, in the backdrop's units (4:3).</summary>
    public readonly record struct View(double X, double Y, double W)
    {
        public double H => W * 3 / 4;
    }

    /// <summary>How a friend spends the time after walking: a flip-book set of the cast frames.</summary>
    public enum Act { Idle, Wave, Hop, Work, Sleep }

    /// <summary>
    /// A friend: stands at FromX, walks to ToX between WalkStart and WalkEnd (feet on the line Y),
    /// then does Act from ActStart to ActEnd and stands idle after. A carried or pulled thing
    /// (Prop, a picture under content/art) goes along, Dx from his feet, drawn behind him or in front.
    /// </summary>
    public sealed record Actor(string Friend, double FromX, double ToX, double Y, double Scale,
        double WalkStart, double WalkEnd, Act Act, double ActStart, double ActEnd,
        string? Prop = null, double PropDx = 0, double PropLift = 0, double PropScale = 1, bool PropInFront = true);

    /// <summary>A still thing set on the backdrop, its bottom middle at X, Y.</summary>
    public sealed record Prop(string Picture, double X, double Y, double Scale);

    /// <summary>Puffs of steam rising from X, Y and fading, over and over.</summary>
    public sealed record Steam(double X, double Y, double Scale);

    /// <summary>
    /// One shot: a backdrop picture (a background or a story picture, under content/art) seen
    /// through a camera moving from From to To with an easing, and what stands on it.
    /// </summary>
    public sealed record Shot(string Backdrop, double BackdropW, double BackdropH, double Length, View From, View To,
        Actor[]? Actors = null, Prop[]? Props = null, Steam[]? Steams = null)
    {
        public IReadOnlyList<Actor> Cast => Actors ?? [];

        public IReadOnlyList<Prop> Things => Props ?? [];

        public IReadOnlyList<Steam> Puffs => Steams ?? [];
    }

    /// <summary>The tune under the pictures: the music synthesiser's voices in this key and pace.</summary>
    public sealed record Tune(string Lead, int Tonic, double Bpm, int[][] Chords, uint Seed, bool Drums = true);
}
