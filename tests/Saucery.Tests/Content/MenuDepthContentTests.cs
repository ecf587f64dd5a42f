using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.Shell;
using Saucery.Tests.Support;

namespace Saucery.Tests.Content;

/// <summary>
/// Where the menus stand along the view once opened: every part in front of the camera's near
/// plane, and a level menu's dim between the level (its interface included) and the menu's panel,
/// so nothing of the level draws over the dim and nothing of the menu under it.
/// </summary>
public sealed class MenuDepthContentTests : IDisposable
{
    private readonly GameHost _game = new(realContent: true);

    public void Dispose() => _game.Dispose();

    private static IEnumerable<float> DrawnDepths(SceneObject root) =>
        root.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(r => r.SceneObject.Transform.Position.Z);

    private float NearPlane => _game.Camera!.Transform.Position.Z + _game.Camera.NearClipPlane;

    [Theory]
    [InlineData("MENU-INTRO")]
    [InlineData("MENU-WIN")]
    [InlineData("MENU-FAIL")]
    [InlineData("MENU-PAUSE")]
    [InlineData("MENU-EXIT")]
    public void A_level_menu_dims_the_whole_level_and_stands_in_front_of_its_dim(string template)
    {
        var page = _game.Make("page");
        var ui = SceneObject.Instantiate(_game.Context.Resources.Load<SceneObject>("INTERFACE")!);
        ui.Transform.SetParent(page.Transform, worldPositionStays: false);
        var menu = PUBLIC.OpenMenu(template);

        float dim = ObjBase.findWithNameDeep(menu, "bg")!.Transform.Position.Z;
        var content = DrawnDepths(ObjBase.findWithNameDeep(menu, "CONTENT")!).ToList();

        Assert.All(DrawnDepths(menu), z => Assert.True(z > NearPlane, $"{template}: a part at z {z} is behind the near plane {NearPlane}"));
        Assert.True(content.Max() < dim, $"{template}: a part of the panel at z {content.Max()} is behind the dim at {dim}");
        Assert.True(dim < DrawnDepths(ui).Min(), $"{template}: the interface at z {DrawnDepths(ui).Min()} draws over the dim at {dim}");
        Assert.True(dim < 0, $"{template}: the level's own plane (z 0 and behind) must lie behind the dim at {dim}");
    }

    [Fact]
    public void The_parental_gate_stands_in_front_of_the_near_plane()
    {
        MenuEnterCode.EnterCode(null, null, null);
        var gate = PUBLIC.menuList.First(m => m?.Name == MenuEnterCode.TemplateName)!;

        Assert.All(DrawnDepths(gate), z => Assert.True(z > NearPlane, $"the gate has a part at z {z}, behind the near plane {NearPlane}"));
    }
}
