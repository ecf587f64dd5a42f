/*
 * Runs narration, effects and music in turn, deriving their paths from the tools, scenes and
 * resources folders.
 */
namespace Saucery.ContentTools;

public static class SoundCommand
{
    public static void Run(string toolsDir, string scenesDir, string resourcesDir)
    {
        Narration.Run(Path.Combine(toolsDir, "narration.tsv"), scenesDir, Path.Combine(resourcesDir, "sounds"));
        Effects.Run(Path.Combine(resourcesDir, "sounds", "fx"));
        Music.Run(Path.Combine(resourcesDir, "music"));
    }
}
