/*
 * Runs the art writers one after another on the calling thread, handing each a folder built from
 * one or both of two roots. No result passes between the calls, so anything they share goes
 * through those folders. An exception stops the run and leaves the later writers uncalled.
 */
namespace Saucery.ContentTools;

public static class ArtGenerator
{
    /// <summary>
    /// Path.Combine only joins text, so "art" gives "art/interface" without creating that folder. A
    /// null resourcesDir first throws at CraftClips, after the twelve calls before it have run.
    /// </summary>
    public static void Run(string artDir, string resourcesDir)
    {
        Art.InterfaceArt.Write(Path.Combine(artDir, "interface"));
        Art.FoodArt.Write(Path.Combine(artDir, "food"));
        Art.KitchenArt.Write(Path.Combine(artDir, "kitchen"));
        Art.CastArt.Write(Path.Combine(artDir, "cast"));
        Art.SceneArt.Write(artDir);
        // Shares the "interface" folder with InterfaceArt, so file names from the two must not
        // clash.
        Art.LevelPics.Write(Path.Combine(artDir, "interface"));
        Art.StoryPics.Write(Path.Combine(artDir, "story"));
        Art.JigsawArt.Write(artDir);
        Art.CardArt.Write(artDir);
        Art.NatureArt.Write(Path.Combine(artDir, "nature"));
        Art.CraftArt.Write(Path.Combine(artDir, "craft"));
        Art.CastFrames.Write(Path.Combine(artDir, "cast-frames"));
        // The "anim" folder is also given to MazeClips, HarvestArt and SortingArt; rename it in
        // all four calls together.
        Art.CraftClips.Write(Path.Combine(resourcesDir, "anim"));
        Art.MazeArt.Write(Path.Combine(artDir, "maze"));
        Art.MazeClips.Write(Path.Combine(resourcesDir, "anim"));
        Art.SelectArt.Write(artDir);
        Art.CatchArt.Write(Path.Combine(artDir, "catch"));
        Art.HarvestArt.Write(Path.Combine(artDir, "harvest"), Path.Combine(resourcesDir, "anim"));
        Art.CollectionArt.Write(Path.Combine(artDir, "collection"));
        Art.ThrowArt.Write(Path.Combine(artDir, "throw"));
        Art.IconArt.Write(artDir, resourcesDir);
        Art.OtherAppsArt.Write(artDir, resourcesDir);
        Art.SkipButtonArt.Write(artDir, resourcesDir);
        Art.RiddleArt.Write(Path.Combine(artDir, "riddles"));
        Art.EffectsArt.Write(Path.Combine(artDir, "effects"));
        Art.SortingArt.Write(Path.Combine(artDir, "sorting"), Path.Combine(resourcesDir, "anim"));
        Art.StoveArt.Write(Path.Combine(artDir, "stove"));
        Art.PeelingArt.Write(Path.Combine(artDir, "peeling"));
        Art.HiddenArt.Write(Path.Combine(artDir, "hidden"));
        Art.HeatingArt.Write(Path.Combine(artDir, "heating"));
        Art.SongArt.Write(Path.Combine(artDir, "song"));
        Art.LadybirdArt.Write(Path.Combine(artDir, "ladybird"));
        Art.DishesArt.Write(Path.Combine(artDir, "dishes"));
        Art.BlockArt.Write(Path.Combine(artDir, "blocks"));
    }
}
