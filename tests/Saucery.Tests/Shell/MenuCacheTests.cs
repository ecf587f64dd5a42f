/*
 * Checks how PUBLIC.OpenMenu keeps menus in menuList and hands the same object out again while it
 * lives. Each opening places the menu in front of the camera, and a reused one also gets its turn
 * and position back. A destroyed menu is built anew from its resource. The tests open a small JSON
 * menu whose TestMenu component counts its activations.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Shell;
using Saucery.Tests.Support;

namespace Saucery.Tests.Shell;

public sealed class MenuCacheTests : IDisposable
{
    private readonly GameHost _game = new();

    public MenuCacheTests()
    {
        // The object is called menu-root in the resource, so the name MENU-WIN seen on the opened
        // menu comes from OpenMenu.
        _game.AddResource("MENU-WIN.json", """{ "objects": [ { "name": "menu-root", "components": [ { "type": "TestMenu" } ] } ] }""");
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Opening_a_menu_that_still_exists_moves_and_reuses_it()
    {
        var first = PUBLIC.OpenMenu("MENU-WIN");
        Assert.Equal("MENU-WIN", first.Name);
        Assert.Same(_game.Camera!.SceneObject, first.Parent);
        Assert.Equal(new Vector3(0, 0, 0), first.Transform.Position); // 10 units in front of the camera at z -10
        Assert.Equal(1, first.GetComponent<TestMenu>()!.Activations);

        _game.Camera.Transform.Position = new Vector3(100, 0, -10);
        var again = PUBLIC.OpenMenu("MENU-WIN");

        Assert.Same(first, again);
        Assert.Equal(new Vector3(100, 0, 0), again.Transform.Position);
        Assert.Equal(2, again.GetComponent<TestMenu>()!.Activations);
    }

    [Fact]
    public void A_reused_menu_that_was_slid_away_comes_back_in_front_of_the_camera()
    {
        var first = PUBLIC.OpenMenu("MENU-WIN");
        // a closing menu slides off and turns; the camera stays where it is
        first.Transform.Position = new Vector3(0, -30, 4);
        first.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f);

        var again = PUBLIC.OpenMenu("MENU-WIN");

        Assert.Same(first, again);
        // Position and turn are set again from the camera, although the camera itself has not
        // moved since the first opening.
        Assert.Equal(new Vector3(0, 0, 0), again.Transform.Position);
        Assert.Equal(_game.Camera!.Transform.Rotation, again.Transform.Rotation);
    }

    [Fact]
    public void A_destroyed_menu_is_made_anew_and_dead_entries_read_as_null()
    {
        var first = PUBLIC.OpenMenu("MENU-WIN");
        SceneObject.DestroyImmediate(first);
        Assert.Null(PUBLIC.menuList[0]);

        var second = PUBLIC.OpenMenu("MENU-WIN");
        Assert.NotSame(first, second);
        // The new menu takes the place of the dead entry, so the list does not grow.
        Assert.Equal([second], PUBLIC.menuList);
    }

    [Fact]
    public void A_hiding_menu_is_switched_off_and_a_depth_menu_moves_along_the_view()
    {
        var hidden = PUBLIC.OpenMenu("MENU-WIN", hide: true);
        Assert.False(hidden.ActiveSelf);
        Assert.True(hidden.GetComponent<TestMenu>()!.hideble);

        var near = PUBLIC.OpenMenu("MENU-WIN", 3f);
        // Camera z -10 plus the depth 3 gives -7; without a depth the distance is 10.
        Assert.Equal(-7f, near.Transform.Position.Z);
    }
}

public sealed class TestMenu : Saucery.Framework.ObjBase, IMenu
{
    public int Activations;

    /// <summary>
    /// Set by OpenMenu when it is called with hide; the tests only read it.
    /// </summary>
    public bool hideble { get; set; }

    public void Activate() => Activations++;
}
