/*
 * Drives the touch system from scripted fingers and a scripted mouse, then checks the hooks of
 * TouchObject, the lists of TouchObjectController and the static queries. A test sets up input
 * first and then steps the host, because contacts are read during a step. Button places a Probe on
 * a box that Screen can aim at, and the controller comes into being with a touchable component.
 * Ids in the lists are the InstanceId of the object hit. The last tests cover conversion, hit
 * testing, TouchObjectExtended and MousePointer.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Tests.Support;

namespace Saucery.Tests.Framework;

public sealed class TouchTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    private ScriptedInput Input => _game.Host.Input;

    /// <summary>Counts each hook per frame it was called in.</summary>
    private sealed class Probe : TouchObject
    {
        /// <summary>
        /// Raised by the hooks below, so a test can tell a hook that ran once from one that ran in
        /// each frame.
        /// </summary>
        public int Touches, Taps, GlobalTouches, Updates;
        public readonly List<Vector2> Slides = new();
        public readonly List<Vector2> GlobalSlides = new();
        public override void onTouchAction() => Touches++;
        public override void onTapAction() => Taps++;
        public override void onSlideAction(Vector2 delta) => Slides.Add(delta);
        public override void onGlobalSlideAction(Vector2 delta) => GlobalSlides.Add(delta);
        public override void onGlobalTouchAction() => GlobalTouches++;
        public override void Update_This() => Updates++;
    }

    /// <summary>A 100 × 100 touchable box centred on a world point.</summary>
    private Probe Button(string name, float x, float y)
    {
        var obj = _game.Make(name);
        obj.Transform.Position = new Vector3(x, y, 0);
        // Half the size is 50, so a point less than 50 units from the centre along x and y hits
        // the box.
        obj.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
        return obj.AddComponent<Probe>();
    }

    // The design screen is centred on the origin, one unit per pixel: world (x, y) is screen (512 + x, 384 + y).
    private static Vector2 Screen(float x, float y) => new(512 + x, 384 + y);

    /// <summary>
    /// Null until a touchable component exists, so a test must make a button before it reads this.
    /// </summary>
    private TouchObjectController Controller => TouchObject.touchObjectController!;

    [Fact]
    public void A_held_finger_touches_every_frame_and_taps_only_when_it_began()
    {
        var button = Button("b", 0, 0);
        int tapped = 0, touchedWithId = 0;
        button.onTapActionExternId = id => tapped = id;
        button.onTouchActionExternId = _ => touchedWithId++;

        Input.TouchBegin(0, Screen(0, 0));
        _game.Host.Step(4);

        Assert.Equal(4, button.Touches);
        Assert.Equal(4, touchedWithId);
        Assert.Equal(1, button.Taps);
        Assert.Equal(button.SceneObject.InstanceId, tapped);
    }

    [Fact]
    public void A_tap_sends_the_tap_message_upwards_unless_switched_off()
    {
        ObjBase.initROOT();
        var listener = _game.Make("listener", ObjBase.Root).AddComponent<Recorder>();
        var button = Button("b", 0, 0);
        // The listener is another child of Root and not a parent of the button, so a message it
        // catches has gone beyond the button's own line of parents.
        button.SceneObject.Transform.SetParent(ObjBase.Root!.Transform);
        button.onTapMessage = "BUTTON-TAPPED";

        Input.Click(Screen(10, 10));
        _game.Host.Step(2);
        // The second click still runs onTapAction, which is why Taps reaches 2 while one message
        // is caught.
        button.onTapMessageOn = false;
        Input.Click(Screen(10, 10));
        _game.Host.Step(2);

        Assert.Equal(["BUTTON-TAPPED"], listener.Caught);
        Assert.Equal(2, button.Taps);
    }

    [Fact]
    public void Two_fingers_fill_the_lists_and_a_third_only_adds_its_point()
    {
        var left = Button("left", -200, 0);
        var right = Button("right", 200, 0);
        var middle = Button("middle", 0, 200);

        Input.TouchBegin(0, Screen(-200, 0)).TouchBegin(1, Screen(200, 0)).TouchBegin(2, Screen(0, 200));
        _game.Host.Step();

        Assert.Equal([left.SceneObject.InstanceId, right.SceneObject.InstanceId], Controller.touchIDs);
        Assert.Equal([left.SceneObject.InstanceId, right.SceneObject.InstanceId], Controller.tapIDs);
        Assert.Equal([left.SceneObject, right.SceneObject], Controller.touchObjs);
        Assert.Equal(0, middle.Taps);
        // The third finger's point is kept, as world (0, 200), although the object under it is in
        // none of the lists.
        Assert.Equal(3, TouchObject.getTouchPointList()!.Length);
        Assert.Equal(new Vector2(0, 200), TouchObject.getTouchPointList()![2]);
    }

    [Fact]
    public void Two_fingers_on_one_object_put_its_id_in_twice()
    {
        var button = Button("b", 0, 0);

        Input.TouchBegin(0, Screen(-10, 0)).TouchBegin(1, Screen(10, 0));
        _game.Host.Step();

        // The ids are listed per finger and not merged per object, so callers must expect
        // duplicates.
        Assert.Equal([button.SceneObject.InstanceId, button.SceneObject.InstanceId], TouchObject.getTouchedIds()!);
    }

    [Theory]
    [InlineData(10f, false)]
    [InlineData(10.5f, true)]
    public void A_finger_slides_only_beyond_ten_pixels(float distance, bool slides)
    {
        var button = Button("b", 0, 0);
        var bystander = Button("far", 300, 300);

        Input.TouchBegin(0, Screen(0, 0));
        // The press gets a frame of its own, so the move in the next one is measured from where
        // the finger began.
        _game.Host.Step();
        Input.TouchMove(0, Screen(distance, 0));
        _game.Host.Step();

        // The limit itself does not count: 10 is no slide, 10.5 is, and the hook then gets the
        // whole distance, not the part beyond the limit.
        Assert.Equal(slides, TouchObject.isSlideID(button.SceneObject.InstanceId));
        Assert.Equal(slides ? [new Vector2(distance, 0)] : Array.Empty<Vector2>(), button.Slides);
        // The global slide reaches every touchable component, under the finger or not.
        Assert.Equal(slides ? 1 : 0, bystander.GlobalSlides.Count);
        Assert.Empty(bystander.Slides);
    }

    [Fact]
    public void The_mouse_slides_from_zero_length_then_by_its_movement_every_held_frame()
    {
        var button = Button("b", 0, 0);

        Input.MouseDown(Screen(0, 0));
        _game.Host.Step();
        // A mouse press lists the object as sliding at once, with zero movement, while a finger
        // first has to pass its limit.
        Assert.Equal(Vector2.Zero, Controller.slide);
        Assert.Equal([button.SceneObject.InstanceId], Controller.slideIDs);
        Assert.Empty(button.Slides); // a zero slide calls no slide hook

        Input.MouseMove(Screen(3, 4));
        _game.Host.Step();
        // The move is 5 pixels long, which a finger would not slide by.
        Assert.Equal(new Vector2(3, 4), Controller.slide);
        Assert.Equal([new Vector2(3, 4)], button.Slides);

        _game.Host.Step(); // held still
        // The id stays listed because the mouse button is down, but the movement is zero again, so
        // Slides keeps its one entry.
        Assert.Equal([button.SceneObject.InstanceId], Controller.slideIDs);
        Assert.Single(button.Slides);
        Assert.Equal(1, button.Taps);
    }

    [Fact]
    public void A_tap_on_empty_space_counts_as_a_tap_of_no_object()
    {
        var button = Button("b", 0, 0);

        Input.Click(Screen(400, -300));
        _game.Host.Step();

        Assert.True(TouchObject.isTapID());
        // 0 stands for no object, as in hitID for a miss. The touch list leaves such a contact
        // out, so the two lists can differ in length.
        Assert.Equal([0], Controller.tapIDs);
        Assert.False(TouchObject.isTapID(button.SceneObject.InstanceId));
        Assert.Empty(Controller.touchIDs);
        Assert.Equal(1, button.GlobalTouches);
    }

    [Fact]
    public void A_frozen_component_gets_no_hook_at_all()
    {
        var button = Button("b", 0, 0);
        _game.Host.Step();
        int updates = button.Updates;
        button.freeze();

        Input.TouchBegin(0, Screen(0, 0));
        _game.Host.Step(3);

        Assert.Equal((0, 0, 0, updates), (button.Touches, button.Taps, button.GlobalTouches, button.Updates));
    }

    [Fact]
    public void After_the_last_contact_the_points_stay_but_the_screen_point_is_gone()
    {
        Button("b", 0, 0);
        // World (50, 60) lies outside the box, whose half height is 50, so the finger is over no
        // object and the test is about the point alone.
        Input.TouchBegin(0, Screen(50, 60));
        _game.Host.Step();
        Assert.Equal(Screen(50, 60), TouchObject.getTouchPointScreen());
        Assert.Equal(new Vector2(50, 60), TouchObject.getTouchPoint());

        Input.TouchEnd(0);
        _game.Host.Step(2);

        Assert.False(TouchObject.isGlobalTouch());
        Assert.Equal(TouchObject.NULL_VECTOR2, TouchObject.getTouchPointScreen());
        // The points of the last contact are kept after the release, so a list that is not null
        // does not mean a finger is down; isGlobalTouch tells that.
        Assert.Equal([new Vector2(50, 60)], TouchObject.getTouchPointList()!);
        Assert.Null(TouchObject.getTouchedIds());
        Assert.Null(TouchObject.getTouchedObjects());
    }

    [Fact]
    public void Queries_without_a_controller_answer_no_contact()
    {
        // No touchable component has been made, so there is no controller and the static queries
        // must answer without one.
        Assert.Null(TouchObject.touchObjectController);
        Assert.False(TouchObject.isGlobalTouch());
        Assert.False(TouchObject.isTapID());
        Assert.Equal(TouchObject.NULL_VECTOR2, TouchObject.getTouchPointScreen());
        Assert.Equal(TouchObject.NULL_VECTOR2, TouchObject.getTouchPoint());
        Assert.Null(TouchObject.getTouchPointList());
    }

    [Fact]
    public void The_controller_is_made_again_when_its_object_is_gone()
    {
        Button("b", 0, 0);
        var first = Controller;
        SceneObject.DestroyImmediate(first.SceneObject);
        // The static property reads as null once the object is destroyed, and the next step makes
        // a new controller for the button still there.
        Assert.Null(TouchObject.touchObjectController);

        _game.Host.Step();

        Assert.NotNull(TouchObject.touchObjectController);
        Assert.NotSame(first, TouchObject.touchObjectController);
        Assert.Equal(TouchObjectController.ObjectName, Controller.SceneObject.Name);
    }

    /// <summary>
    /// The rows cover an odd width and a doubled screen. At 1081 the half is 540, not 540.5, so x =
    /// 540 gives exactly 0. At 2048 × 1536 the rate is 768 / 1536 = 0.5, so the corner gives (0 -
    /// 1024) × 0.5 = -512 and (0 - 768) × 0.5 = -384.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 0f, 0f, -512f, -384f)]
    [InlineData(1081, 768, 540f, 384f, 0f, 0f)]
    [InlineData(2048, 1536, 1024f, 768f, 0f, 0f)]
    [InlineData(2048, 1536, 0f, 0f, -512f, -384f)]
    public void ScreenToWorld2_uses_integer_halves_of_the_screen(int width, int height, float px, float py, float wx, float wy)
    {
        _game.Context.Screen.Width = width;
        _game.Context.Screen.Height = height;

        Assert.Equal(new Vector2(wx, wy), TouchObject.screenToWorld2(new Vector2(px, py)));
        Assert.Equal(768f / height, TouchObject.getRate());
        // This conversion scales x and y without moving the origin to the centre and leaves z
        // alone; at height 1536, (10, 20, 7) becomes (5, 10, 7).
        Assert.Equal(new Vector3(10 * 768f / height, 20 * 768f / height, 7), TouchObject.screenToWorld3(new Vector3(10, 20, 7)));
    }

    [Fact]
    public void Hit_tests_find_objects_by_ray_and_by_sphere()
    {
        var button = Button("b", 0, 0);

        Assert.Equal(button.SceneObject.InstanceId, TouchObject.hitID(Screen(49, 0)));
        Assert.Equal(0, TouchObject.hitID(Screen(70, 0)));
        // x = 70 is 20 beyond the edge at 50, which a sphere of radius 30 reaches.
        Assert.Same(button.SceneObject, TouchObject.hitObject(Screen(70, 0), 30f));
    }

    [Fact]
    public void An_extended_object_with_one_sound_plays_it_on_every_tap()
    {
        var obj = _game.Make("x");
        obj.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
        var clip = new AudioClip("boing", 0.1f);
        var extended = obj.AddComponent<TouchObjectExtended>();
        extended.audioActions = [clip];

        for (int i = 0; i < 4; i++)
        {
            Input.Click(Screen(0, 0));
            _game.Host.Step(2);
            // Lets the quarter second pass in which the same clip would not start again.
            _game.Host.StepSeconds(0.3f);
        }

        Assert.Equal(4, ((SilentAudio)_game.Context.Audio).PlayCount);
    }

    [Fact]
    public void An_extended_object_without_random_cycles_its_sounds_in_order()
    {
        var extended = _game.Make("x").AddComponent<TouchObjectExtended>();
        var a = new AudioClip("a", 0.1f);
        var b = new AudioClip("b", 0.1f);
        extended.audioActions = [a, b];

        var order = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            // Called directly, so no collider or input is needed; audioAction then holds the clip
            // chosen for this tap.
            extended.onTapAction();
            order.Add(extended.audioAction!.Name);
        }

        Assert.Equal(["a", "b", "a", "b"], order);
    }

    [Fact]
    public void The_mouse_pointer_follows_the_mouse_and_triggers_once_per_press()
    {
        var obj = _game.Make("pointer");
        var animator = obj.AddComponent<Animator>();
        var pointer = obj.AddComponent<MousePointer>();

        Input.MouseMove(Screen(100, 50));
        _game.Host.Step();
        Assert.Equal(new Vector3(100, 50, -9), obj.Transform.Position);

        Input.MouseDown(Screen(100, 50));
        _game.Host.Step(3);
        Assert.True(animator.IsTriggerSet(MousePointer.TapTrigger));
        Assert.True(pointer.isTouched);
        // The press was held for three frames, yet it is logged once.
        Assert.Single(_game.Host.Log.Lines, l => l.Message == "pointer tap");

        Input.MouseUp();
        _game.Host.StepSeconds(0.6f);
        Assert.False(pointer.isTouched);
    }
}
