using Saucery.Engine;
using Saucery.Presentation;
using Saucery.Tests.Support;

namespace Saucery.Tests.GameFlow;

/// <summary>What the framing pages need of the content: the dimming overlay and the interface atlas.</summary>
internal static class PageFixtures
{
    private static readonly string[] ShellFiles =
        ["DARKNESS.json", "materials/darkness.json", "materials/interface.json", "interface.plist", "interface.png"];

    public static void AddShellResources(GameHost game)
    {
        foreach (var file in ShellFiles)
        {
            var target = Path.Combine(game.ContentRoot, "resources", file);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Path.Combine(GameHost.RepoContent, "resources", file), target, overwrite: true);
        }
    }

    /// <summary>An atlas picture of the interface, a child of the parent.</summary>
    public static SceneObject Picture(string name, SceneObject parent)
    {
        var obj = ResourceManager.createSprite(ResourceManager.InterfaceMaterial, "star-empty", name);
        obj.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return obj;
    }
}
